using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>The profile window: the account link button for guests, and the way to the delete confirmation.</summary>
public sealed class PlayerProfileWindowController : Component
{
    public GameObject? DeleteAccountConfirmationWidow;
    public GameObject? linkToGoogleButton;
    public bool enableAccountLinkingButton = true;

    protected override void OnEnable()
    {
        UpdateUi();
        if (GamePrefs.OpenedAccountManager)
            return;
        AnalyticsController.SendOpenAccountManagerAnalytic();
        GamePrefs.OpenedAccountManager = true;
    }

    public void UpdateUi()
    {
        if (!enableAccountLinkingButton || !linkToGoogleButton.Alive())
            return;
        linkToGoogleButton.SetActive(!AccountManager.IsSignedGoogle());
    }

    public void ShowWindow() => GameObject.SetActive(true);

    public void HideWindow() => GameObject.SetActive(false);

    public void OnCancelChangingNameWasClicked() => HideWindow();

    public void OnCancelProfileWindowWasClicked() => HideWindow();

    public void OnDeleteButtonClicked()
    {
        if (DeleteAccountConfirmationWidow.Alive())
            DeleteAccountConfirmationWidow.SetActive(true);
        HideWindow();
    }

    public void LoadPrivacyPolicyLink() => Application.OpenUrl(GlobalSettings.PrivacyPolicyLink);
}
