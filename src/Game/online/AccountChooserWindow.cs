using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Game.Online;

/// <summary>
/// The device's account chooser on the desktop: one row per account of this machine, a field and a button to add
/// one, and a way back that cancels. The device sign-in asks the one alive in the scene to pick.
/// </summary>
public sealed class AccountChooserWindow : Component, IAccountPickerPresenter
{
    public const string RowTemplate = "AccountChooserRow";
    public const int MaxNameLength = 24;

    public GameObject? window;
    public Transform? rows;
    public InputField? newAccountName;

    private TaskCompletionSource<LocalAccount?>? pending;
    private Func<string, LocalAccount>? createAccount;

    public static AccountChooserWindow? Current { get; private set; }

    public Task<LocalAccount?> PickAsync(IReadOnlyList<LocalAccount> accounts, Func<string, LocalAccount> create)
    {
        pending?.TrySetResult(null);
        pending = new TaskCompletionSource<LocalAccount?>();
        createAccount = create;
        FillRows(accounts);
        newAccountName?.SetTextWithoutNotify("");
        window?.SetActive(true);
        return pending.Task;
    }

    /// <summary>Adds an account named as typed, or by the default name when the field is blank, and picks it.</summary>
    public void OnCreateButton()
    {
        if (createAccount is null)
            return;
        var typed = (newAccountName?.Text ?? "").Trim();
        var name = typed.Length == 0 ? HeadlessAccountPicker.DefaultDisplayName : typed[..Math.Min(typed.Length, MaxNameLength)];
        Finish(createAccount(name));
    }

    public void OnCancelButton() => Finish(null);

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
        pending?.TrySetResult(null);
    }

    private void FillRows(IReadOnlyList<LocalAccount> accounts)
    {
        if (rows is null)
            return;
        foreach (var old in rows.Children.ToList())
            GameObject.Destroy(old.GameObject);
        for (var i = 0; i < accounts.Count; i++)
        {
            var account = accounts[i];
            var row = GameObject.Instantiate(RowTemplate, rows);
            row.Name = RowTemplate + i;
            // names come from the machine's accounts file, so they are shown as they stand, never as markup
            if (row.GetComponentInChildren<RichText>(includeInactive: true) is { } label)
                label.Text = RichTextMarkup.Escape(account.DisplayName);
            if (row.GetComponent<Button>() is { } button)
                button.OnClick += () => Finish(account);
        }
    }

    private void Finish(LocalAccount? account)
    {
        window?.SetActive(false);
        var done = pending;
        pending = null;
        createAccount = null;
        done?.TrySetResult(account);
    }
}
