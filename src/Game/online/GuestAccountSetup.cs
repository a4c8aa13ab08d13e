using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>Gives a signed-in player without a nickname a free guest name, his account and an empty record when the menu opens.</summary>
public sealed class GuestAccountSetup : Component
{
    public const int MaxNickNameLength = 12;
    public float retryDelaySeconds = 1f;

    private bool creating;

    protected override void Awake() => SceneManager.ActiveSceneChanged += OnActiveSceneChanged;

    protected override void OnDestroy() => SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;

    public async Task GenerateNicknameAsync()
    {
        var database = CloudDatabase.Instance ?? throw new InvalidOperationException("No database gateway exists.");
        var generator = new NameGenerator(MaxNickNameLength);
        while (true)
        {
            generator.GenerateNewNickName();
            var name = generator.NickName;
            if (!await database.UserExists(name) && await database.AddUser(name))
            {
                PlayerNameSetup.SetupNickname(name, true);
                // the account exists from now on, so its record is stored at once rather than at the next timed save
                PlayerSaveController.Save();
                return;
            }
            await Task.Delay(TimeSpan.FromSeconds(retryDelaySeconds), Time.Clock);
            if (!this.Alive())
                return;
        }
    }

    private void OnActiveSceneChanged(Scene? previous, Scene scene)
    {
        if (creating || scene.Name != SceneNamesConverter.MainMenuName || PlayerSave.HasInstance)
            return;
        if (CloudDatabase.Instance is not { UserId.Length: > 0, UserName.Length: 0 })
            return;
        creating = true;
        _ = CreateAccount();
    }

    private async Task CreateAccount()
    {
        try
        {
            await GenerateNicknameAsync();
        }
        finally
        {
            creating = false;
        }
    }
}
