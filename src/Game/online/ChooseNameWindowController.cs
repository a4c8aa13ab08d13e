using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

/// <summary>The choose-name window: creates the account with a first nickname, or changes the nickname of an existing one.</summary>
public sealed class ChooseNameWindowController : Component
{
    public const string NicknameLengthMessageLocKey = "Account_NicknameLength";
    public const string NicknameEmptyMessageLocKey = "Account_UsernameCannotBeEmpty";
    public const string NicknameAlreadyExistsMessageLocKey = "Account_UsernameAlreadyExists";
    public const string NicknameAlreadyUsedMessageLocKey = "Account_NicknameAlreadyUsed";

    public MessageBoxPanel? messageBox;
    public InputField? nickInput;
    public GameObject? chooseNameWindow;
    public GameObject? closePanelButton;
    public GameObject? loadingOverlay;

    private bool isTryingToSaveNickName;

    public delegate void NameChosenDelegate();

    /// <summary>A first account was made on a device whose performance test is already recorded.</summary>
    public event NameChosenDelegate? OnNameChosen;

    /// <summary>A first account was made on a device without a recorded performance test.</summary>
    public event Action? OnCreateFirstAccount;

    public event Action? OnAccountCreated;

    public bool IsTryingToSaveNickName => isTryingToSaveNickName;

    protected override void Awake() => isTryingToSaveNickName = false;

    protected override void OnDisable() => SetActive(loadingOverlay, false);

    /// <summary>One save at a time: a second press while one is under way does nothing.</summary>
    public async void SaveNameClicked()
    {
        SetActive(loadingOverlay, true);
        if (isTryingToSaveNickName)
        {
            SetActive(loadingOverlay, false);
            return;
        }
        isTryingToSaveNickName = true;
        var name = nickInput.Alive() ? nickInput.Text : "";
        if (name.Length == 0)
        {
            ShowSaveError(NicknameEmptyMessageLocKey);
            return;
        }
        if (CloudDatabase.Instance is not { RootReference: not null } database)
        {
            ShowSaveError(NicknameLengthMessageLocKey);
            return;
        }
        if (await IsTakenByAnother(database, name))
        {
            ShowSaveError(NicknameAlreadyExistsMessageLocKey);
            return;
        }
        _ = ChangeUsername(name);
        SetActive(loadingOverlay, false);
    }

    // a named player's own name, or the index entry of his rename cut short, is no other player's: the rename itself answers
    private static async Task<bool> IsTakenByAnother(CloudDatabase database, string name)
    {
        var renaming = database.UserName.Length > 0;
        if (renaming && name == database.UserName)
            return false;
        return await database.UserExists(name) && !(renaming && await database.GetUserId(name) == database.UserId);
    }

    /// <summary>Creates the account when the gateway has no nickname yet, else renames it.</summary>
    public async Task ChangeUsername(string name)
    {
        try
        {
            if (CloudDatabase.Instance is not { } database)
                return;
            if (database.UserName.Length == 0)
                await TryAddUser(name);
            else
                await ChangeNickname(name);
        }
        catch (DatabaseException e)
        {
            Log.Warning("ChooseNameWindowController: the nickname was not saved: {0}", e.Code);
            ShowMessage(NicknameLengthMessageLocKey);
        }
        finally
        {
            isTryingToSaveNickName = false;
        }
    }

    public async Task<bool> TryAddUser(string name)
    {
        if (!await CloudDatabase.Instance!.AddUser(name))
        {
            ShowMessage(NicknameLengthMessageLocKey);
            return false;
        }
        PlayerNameSetup.SetupNickname(name, true);
        // the account exists from now on, so its record is stored at once rather than at the next timed save
        PlayerSaveController.Save();
        if (GamePrefs.DevicePerformanceTested)
        {
            OnNameChosenFunc();
        }
        else
        {
            SetActive(chooseNameWindow, false);
            OnCreateFirstAccount?.Invoke();
            AnalyticsController.OnFirstAccountCreated();
        }
        OnAccountCreated?.Invoke();
        AnalyticsController.OnAccountCreated();
        return true;
    }

    public async Task ChangeNickname(string name)
    {
        var database = CloudDatabase.Instance!;
        if (name == database.UserName)
        {
            ShowMessage(NicknameAlreadyUsedMessageLocKey);
            return;
        }
        if (!await database.ChangeUsername(name))
        {
            ShowMessage(NicknameLengthMessageLocKey);
            return;
        }
        if (PlayerSave.Instance is { } save)
            save.Nickname = name;
        SetActive(chooseNameWindow, false);
    }

    public void OnNameChosenFunc()
    {
        SetActive(chooseNameWindow, false);
        OnNameChosen?.Invoke();
    }

    public void SetCloseButtonActive(bool active) => SetActive(closePanelButton, active);

    private void ShowSaveError(string key)
    {
        ShowMessage(key);
        isTryingToSaveNickName = false;
        SetActive(loadingOverlay, false);
    }

    private void ShowMessage(string key)
    {
        if (messageBox.Alive())
            messageBox.ShowErrorMessage(LocalizationController.Instance.GetStringValue(key));
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target.Alive())
            target.SetActive(active);
    }
}
