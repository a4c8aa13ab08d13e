using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Client.Auth;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

/// <summary>The menu's account window: change the nickname, link a guest to an account, sign out, delete the account.</summary>
public sealed class AccountManager : Component
{
    public const int MaxNickNameLength = 12;
    public const float HideLinkinAccountMessageTime = 0.25f;
    public const string LinkingSuccessMessageLocKey = "Account_LinkingSuccess";
    public const string LinkingAccountExistsErrorLocKey = "Account_AlreadyAssigned";
    public const string LinkingAccountUnknownErrorLocKey = "Account_CannotLink";

    public GameObject? chooseNameWindow;
    public GameObject? chooseNameWindowInMenu;
    public GameObject? signOutGuestConfirmationWindow;
    public GameObject? linkingAccountInProgress;
    public GameObject? deleteAccountWindow;
    public GameObject? deleteAccountInProgress;
    public ChooseNameWindowController? chooseNameWindowController;
    public PlayerProfileWindowController? playerProfileWindowController;
    public MessageBoxPanel? messageBoxPanel;
    public float nicknameRetryDelaySeconds = 1f;

    /// <summary>Whether the signed-in user holds an account sign-in rather than being a guest alone.</summary>
    public static bool IsSignedGoogle() =>
        BackendApp.IsInstalled && BackendApp.Auth.CurrentUser is { } user && user.ProviderData.Any(provider => provider.ProviderId == SignInController.GoogleProviderId);

    public void ShowChangeNicknameWindow() => SetActive(chooseNameWindow, true);

    /// <summary>
    /// Gives a new player the first free guest name and creates his account with it through the nickname window.
    /// The window stays open meanwhile, without its close button, since the menu waits for the account.
    /// </summary>
    public async Task GenerateNicknameAsync()
    {
        SetActive(chooseNameWindow, true);
        if (chooseNameWindowController.Alive())
            chooseNameWindowController.SetCloseButtonActive(false);
        var generator = new NameGenerator(MaxNickNameLength);
        while (true)
        {
            generator.GenerateNewNickName();
            try
            {
                if (CloudDatabase.Instance is { } database && !await database.UserExists(generator.NickName))
                    break;
            }
            catch (DatabaseException e)
            {
                // an unanswered check proves nothing: another name is drawn after the pause
                Log.Warning("AccountManager: the guest name could not be checked: {0}", e.Code);
            }
            await Task.Delay(TimeSpan.FromSeconds(nicknameRetryDelaySeconds), Time.Clock);
            if (!this.Alive())
                return;
        }
        if (!this.Alive() || !chooseNameWindowController.Alive())
            return;
        if (chooseNameWindowController.nickInput.Alive())
            chooseNameWindowController.nickInput.Text = generator.NickName;
        await chooseNameWindowController.ChangeUsername(generator.NickName);
    }

    public void ShowPlayerProfileWindowController()
    {
        if (playerProfileWindowController.Alive())
            playerProfileWindowController.ShowWindow();
    }

    public void OnChangeNickButton()
    {
        if (chooseNameWindowController.Alive())
            chooseNameWindowController.SetCloseButtonActive(true);
        SetActive(chooseNameWindowInMenu, true);
        HideProfile();
    }

    public async void OnLinkAccountToGoogleButton()
    {
        SetActive(linkingAccountInProgress, true);
        // linking signs in through the start scene's controller; without it the link can't be made here
        if (!SignInController.Instance.Alive())
        {
            StartRoutine(ShowLinkingResult(false, 0));
            return;
        }
        var (linked, errorCode) = await SignInController.Instance.OnLinkExistingAccountToGoogle();
        if (!IsAlive)
            return;
        if (playerProfileWindowController.Alive())
            playerProfileWindowController.UpdateUi();
        StartRoutine(ShowLinkingResult(linked, errorCode));
    }

    /// <summary>A guest is asked first, since signing out loses his account; an account player is saved and signed out at once.</summary>
    public void OnSignOutButton()
    {
        if (IsSignedGoogle())
        {
            PlayerSaveController.Save();
            SignOut();
            return;
        }
        SetActive(signOutGuestConfirmationWindow, true);
    }

    public void OnConfirmSignOutButton()
    {
        PlayerSaveController.Save();
        SignOut();
    }

    public void SignOut()
    {
        BackpackController.Instance?.ClearBackpack();
        // the gateway forgets the user first, so what watched his records lets go before the service refuses it
        if (CloudDatabase.Instance is { } database)
        {
            database.UserId = "";
            database.SetUsername("");
        }
        BackendApp.Auth.SignOut();
        PlayerSave.InitializeEmptySave("");
        GC.Collect();
        // the start scene's sign-in controller, which reacts to the sign-out, no longer exists in the menu
        if (!SignInController.HasInstance)
            SignInController.OnSignOut();
    }

    public void OnDeleteAccountButton()
    {
        SetActive(deleteAccountWindow, true);
        HideProfile();
    }

    public void OnDeleteAccountCancelButton()
    {
        SetActive(deleteAccountWindow, false);
        ShowPlayerProfileWindowController();
    }

    public void OnSignOutCancelButton()
    {
        SetActive(signOutGuestConfirmationWindow, false);
        ShowPlayerProfileWindowController();
    }

    /// <summary>Deletes the account's records, then the account; a failing step ends it and the player stays signed in.</summary>
    public async void OnDeleteAccountConfirmButton()
    {
        SetActive(deleteAccountWindow, false);
        SetActive(deleteAccountInProgress, true);
        try
        {
            if (CloudDatabase.Instance is not { } database || BackendApp.Auth.CurrentUser is not { } user)
                return;
            await database.DeleteAccount();
            if (SignInController.Instance is { } signIn)
                await signIn.ReauthenticateSignIn();
            await user.DeleteAsync();
        }
        catch (Exception e) when (e is DatabaseException or AuthException)
        {
            Log.Warning("AccountManager: the account deletion stopped: {0}", e.Message);
            SetActive(deleteAccountInProgress, false);
            return;
        }
        SignOut();
    }

    public void LoadPrivacyPolicyLink() => Application.OpenUrl(GlobalSettings.PrivacyPolicyLink);

    private IEnumerator ShowLinkingResult(bool linked, int errorCode)
    {
        yield return new WaitSeconds(HideLinkinAccountMessageTime);
        SetActive(linkingAccountInProgress, false);
        var key = linked ? LinkingSuccessMessageLocKey
            : errorCode == SignInController.AuthAlreadyExistsErrorCode ? LinkingAccountExistsErrorLocKey
            : LinkingAccountUnknownErrorLocKey;
        if (messageBoxPanel.Alive())
            messageBoxPanel.ShowErrorMessage(LocalizationController.Instance.GetStringValue(key));
    }

    private void HideProfile()
    {
        if (playerProfileWindowController.Alive())
            playerProfileWindowController.HideWindow();
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target.Alive())
            target.SetActive(active);
    }
}
