/*
 * Signs a player in through BackendAuth and keeps the rest of the game in step with the current
 * user. Control starts at OnStart, on the back-end's success event: it takes the auth service,
 * restores the stored session and repeats the last kind of sign-in saved in GamePrefs, while the
 * button handlers enter the same path through SignIn. The sign-in methods do not touch
 * BackendAuthUser; changes of user go through AuthStateChanged, which compares ids, updates
 * BackendAuthUser and the database, and starts the announcement. Methods that use RequireAuth
 * throw until OnStart has run.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Client.Auth;

namespace Hollowtown.Game.Online;

/// <summary>
/// Signs the player in as a guest or with an account of the device, remembers which so later starts sign in again
/// by themselves, follows the current user and announces him once the start-up barrier is open.
/// </summary>
public sealed class SignInController : SceneSingleton<SignInController>
{
    /// <summary>
    /// The numbers are stored in GamePrefs.LastSignInType and cast back at the next start, so
    /// changing one would make saved values mean another kind.
    /// </summary>
    public enum SignInType
    {
        None = 0,
        GoogleSignIn = 1,
        Guest = 2,
    }

    public const int AuthAlreadyExistsErrorCode = (int)AuthErrorCode.CredentialAlreadyInUse;
    public const string GoogleProviderId = LocalAccountProvider.ProviderId;

    public GameObject? signInPanel;
    public GameObject? loadingOverlay;

    private BackendAuth? auth;
    /// <summary>
    /// Held in memory only, for ReauthenticateSignIn; it stays null until an account has been
    /// chosen in this run.
    /// </summary>
    private Credential? googleSignInCredential;

    public event Action? OnUserAuthSignedEvent;

    public readonly SceneEvent onsignIn = new();

    public readonly SceneEvent aftersignIn = new();

    /// <summary>
    /// Static, so it outlives this component; Awake clears it so that the first user found after a
    /// scene load counts as a change.
    /// </summary>
    public static BackendUser? BackendAuthUser { get; private set; }

    /// <summary>
    /// A failed SignInGoogle sets it and OnLinkExistingAccountToGoogle clears it; a plain sign-in
    /// does not clear it, so it can come from an earlier attempt.
    /// </summary>
    public static AuthException? LastGoogleBackendException { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // A second controller does not subscribe, otherwise the success event would start two
        // sign-ins.
        if (Instance != this)
            return;
        BackendAuthUser = null;
        BackendInit.BackendInitSuccessEvent += OnStart;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also suits a duplicate
        // that left Awake early.
        BackendInit.BackendInitSuccessEvent -= OnStart;
        if (auth is not null)
        {
            auth.StateChanged -= AuthStateChanged;
            auth.IdTokenChanged -= IdTokenChanged;
            auth = null;
        }
        base.OnDestroy();
    }

    public void OnStart()
    {
        SetShown(signInPanel, true);
        onsignIn.Invoke();
        auth = BackendApp.Auth;
        // The handlers are attached before the restore begins, so changes raised during it are
        // seen.
        auth.StateChanged += AuthStateChanged;
        auth.IdTokenChanged += IdTokenChanged;
        _ = ResumeThenSignIn(auth);
    }

    public void OnSignGuestButton() => SignIn(SignInType.Guest, false);

    public void OnSignGoogleButton() => SignIn(SignInType.GoogleSignIn, false);

    public void SignIn(SignInType kind, bool link) => _ = SignInAsync(kind, link);

    public async Task<bool> SignInGuest()
    {
        // This stands outside the try, so calling before OnStart throws instead of returning
        // false.
        var service = RequireAuth();
        try
        {
            // a guest kept from an earlier start stays the same player instead of becoming a new one
            if (service.CurrentUser is not { IsAnonymous: true })
                await service.SignInAnonymouslyAsync();
            Log.Info("User signed in successfully");
            return true;
        }
        catch (AuthException e)
        {
            Log.Error("SignInController: anonymous sign-in failed: {0}", e.Code);
            return false;
        }
    }

    public async Task<bool> SignInGoogle(bool link)
    {
        var service = RequireAuth();
        var picked = await GameServices.AccountSignIn.SignInAsync();
        if (picked.Status == AccountPickerStatus.Cancelled)
        {
            Log.Error("SignIn cancelled");
            return false;
        }
        // A success without a token counts as a failure, because the credential is built from the
        // token.
        if (picked.Status != AccountPickerStatus.Succeeded || picked.IdToken is null)
        {
            Log.Error("SignIn IsFaulted e: {0} message: {1}", picked.Status, "no identity token");
            return false;
        }
        Log.Info("SignInController: account chosen on the device");
        googleSignInCredential = Credential.FromLocalAccount(picked.IdToken);
        try
        {
            // Linking needs a current user to attach the credential to; with link true and nobody
            // signed in, this falls through to a plain sign-in.
            if (service.CurrentUser is { } user && link)
            {
                Log.Info("SignInController: linking the account to the current user");
                await user.LinkWithCredentialAsync(googleSignInCredential);
            }
            else
            {
                await service.SignInWithCredentialAsync(googleSignInCredential);
            }
            Log.Info("SignInController: signed in with the device account");
            return true;
        }
        catch (AuthException e)
        {
            LastGoogleBackendException = e;
            // When the credential already belongs to another user, the device-side sign-in is
            // undone too; other error codes leave it in place.
            if (e.ErrorCode == AuthAlreadyExistsErrorCode)
                GameServices.AccountSignIn.SignOut();
            Log.Error("SignInController: account sign-in failed: {0} code {1}", e.Message, e.ErrorCode);
            return false;
        }
    }

    public async Task<(bool Success, int ErrorCode)> OnLinkExistingAccountToGoogle()
    {
        // Cleared first so that the returned code belongs to this attempt. A cancelled picker
        // throws no AuthException and gives (false, 0), so 0 alone does not mean success.
        LastGoogleBackendException = null;
        var success = await SignInGoogle(true);
        if (success)
            GamePrefs.LastSignInType = (int)SignInType.GoogleSignIn;
        return (success, LastGoogleBackendException?.ErrorCode ?? 0);
    }

    public async Task ReauthenticateSignIn()
    {
        // All three are needed: a stored Google sign-in, a current user and a credential from this
        // run. If one is missing, the task completes without doing anything.
        if ((SignInType)GamePrefs.LastSignInType == SignInType.GoogleSignIn && BackendAuthUser is { } user && googleSignInCredential is { } credential)
            await user.ReauthenticateAsync(credential);
    }

    /// <summary>
    /// Looks through the providers attached to the user, not at the stored sign-in type. It throws,
    /// rather than returning false, when nobody is signed in.
    /// </summary>
    public bool IsSignedGoogle() =>
        RequireAuth().CurrentUser is { } user ? user.ProviderData.Any(p => p.ProviderId == GoogleProviderId)
        : throw new InvalidOperationException("No user is signed in.");

    public void OnSignInEnded(SignInType kind, bool success)
    {
        // A failure keeps the earlier stored kind, so the next start tries that one again; the
        // overlay is hidden either way.
        if (success)
            GamePrefs.LastSignInType = (int)kind;
        SetShown(loadingOverlay, false);
    }

    /// <summary>Leaves the signed-out user's session behind: a new start-up barrier on a fresh start scene.</summary>
    public static void OnSignOut()
    {
        BackendInit.DeleteInstance();
        GameServices.AccountSignIn.SignOut();
        // With None stored, the controller of the fresh start scene shows the panel and waits for
        // a button instead of signing in by itself.
        GamePrefs.LastSignInType = (int)SignInType.None;
        SceneManager.LoadSceneAsync(SceneNamesConverter.SplashScreenName);
    }

    private async Task ResumeThenSignIn(BackendAuth service)
    {
        // the service's stored session is the user it restores at start, as a device keeps its signed-in user
        await service.RestoreSessionAsync();
        // The component may have been destroyed during the await, and then its panel and routines
        // must not be used.
        if (!this.Alive())
            return;
        // Called directly in case the restore raised no event; if one was already handled, the ids
        // are equal and this returns at once.
        AuthStateChanged();
        var stored = (SignInType)GamePrefs.LastSignInType;
        if (stored != SignInType.None)
            SignIn(stored, false);
    }

    private async Task SignInAsync(SignInType kind, bool link)
    {
        var success = false;
        // SignInType.None matches no case, so success stays false and the call only hides the
        // overlay.
        switch (kind)
        {
            case SignInType.Guest:
                SetShown(loadingOverlay, true);
                success = await SignInGuest();
                break;
            case SignInType.GoogleSignIn:
                success = await SignInGoogle(link);
                break;
        }
        if (this.Alive())
            OnSignInEnded(kind, success);
    }

    private void AuthStateChanged(object? sender, EventArgs e) => AuthStateChanged();

    /// <summary>
    /// Acts only when the user id differs from the published one. From null to "a" signs in and
    /// announces; "a" to "a" returns; "a" to null signs out and reloads the start scene; "a" to "b"
    /// skips the sign-out branch and announces "b".
    /// </summary>
    private void AuthStateChanged()
    {
        if (auth is null)
            return;
        var current = auth.CurrentUser;
        if (current?.UserId == BackendAuthUser?.UserId)
            return;
        if (current is null && BackendAuthUser is not null)
        {
            Log.Info("User Signed out.");
            SetShown(signInPanel, true);
            // Cleared before OnSignOut, so a state event raised from inside it would find both ids
            // null and return.
            BackendAuthUser = null;
            OnSignOut();
        }
        BackendAuthUser = current;
        // The database gets its id before aftersignIn and the later announcement, so their
        // listeners find it set; signing out resets it to an empty text.
        if (CloudDatabase.Instance is { } database)
            database.UserId = current?.UserId ?? "";
        if (current is null)
            return;
        Log.Info("User Signed in.");
        SetShown(signInPanel, false);
        aftersignIn.Invoke();
        StartRoutine(AnnounceWhenBarrierOpens());
    }

    /// <summary>
    /// OnUserAuthSignedEvent can come well after aftersignIn, because it also waits until every
    /// start-up component is initialised.
    /// </summary>
    private IEnumerator AnnounceWhenBarrierOpens()
    {
        yield return new WaitUntil(() => BackendInit.AllComponentsInitialized);
        OnUserAuthSignedEvent?.Invoke();
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target.Alive())
            target.SetActive(shown);
    }

    private static void IdTokenChanged(object? sender, EventArgs e) => Log.Info("AuthIdTokenChanged");

    /// <summary>
    /// The field is null before OnStart and again after OnDestroy.
    /// </summary>
    private BackendAuth RequireAuth() => auth ?? throw new InvalidOperationException("Sign-in has not started.");
}
