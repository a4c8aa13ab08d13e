using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

/// <summary>
/// After sign-in: reads the nickname, takes the server time and, for a player with a nickname, installs his
/// progress or an empty record. A failed read is retried behind a message box, never taken for a new player.
/// </summary>
public sealed class PlayerNameSetup : Component
{
    public SignInController? signInController;
    public MessageBoxPanel? messageBox;
    public string messageOnSetupFailed = "Your progress could not be read from the server. Trying again...";
    public string messageOnSetupFailedLocKey = "Online_ProgressReadFailed";
    public float retryDelaySeconds = 5f;

    public event Action? OnFinishedSetupAfterAuth;

    protected override void Awake()
    {
        if (signInController.Alive())
            signInController.OnUserAuthSignedEvent += OnUserAuthSuccess;
    }

    protected override void OnDestroy()
    {
        if (signInController is not null)
            signInController.OnUserAuthSignedEvent -= OnUserAuthSuccess;
    }

    public static void SetupNickname(string nickname, bool createUser)
    {
        if (createUser)
            PlayerSave.InitializeEmptySave(nickname);
        CloudDatabase.Instance?.SetUsername(nickname);
    }

    public void OnUserAuthSuccess() => _ = OnAuthSuccessPlayerNameSetup();

    public async Task OnAuthSuccessPlayerNameSetup()
    {
        while (true)
        {
            try
            {
                await SetupAfterAuth();
                break;
            }
            catch (Exception e) when (e is DatabaseException or InvalidDataException)
            {
                // an empty record here would overwrite the player's hosted progress at the next save
                Log.Warning("PlayerNameSetup: setup after sign-in failed ({0}); trying again in {1} s", e.Message, retryDelaySeconds);
                if (messageBox.Alive())
                    messageBox.ShowErrorMessage(ScreenText.Of(messageOnSetupFailedLocKey, messageOnSetupFailed));
            }
            await Task.Delay(TimeSpan.FromSeconds(retryDelaySeconds), Time.Clock);
            if (!this.Alive())
                return;
        }
        OnFinishedSetupAfterAuth?.Invoke();
    }

    private static async Task SetupAfterAuth()
    {
        var database = CloudDatabase.Instance ?? throw new InvalidOperationException("No database gateway exists.");
        var nickname = await database.GetUserName(database.UserId);
        Log.Info("OnUserAuthSuccess");
        Log.Info("Signed username exists: {0}", !string.IsNullOrEmpty(nickname));
        await database.SetServerTime();
        if (string.IsNullOrEmpty(nickname))
            return;
        SetupNickname(nickname, false);
        if (await PlayerSaveController.Load())
            PlayerSave.Instance!.Nickname = nickname;
        else
            PlayerSave.InitializeEmptySave(nickname);
    }
}
