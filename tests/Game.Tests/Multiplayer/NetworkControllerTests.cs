/*
 * Drives the NetworkController through connecting, renaming and disconnecting against the
 * in-process realtime service. OpenScene puts up the account gateway first and then loads a scene
 * that holds the keeper, and the tests pump frames until the client's state shows the result. The
 * region, the nickname and the user id of the sign-in are then read from GamePrefs and from the
 * client.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Online;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Multiplayer;

public sealed class NetworkControllerTests : RoomServiceWorld
{
    private CloudDatabase database = null!;

    // the progress rules read the account of the gateway here, not the fixture's fake
    public NetworkControllerTests() => GameServices.Install((IAccountSession)new LiveCloudDatabase());

    private void OpenScene(string name)
    {
        // The gateway and its user name exist before the scene loads, so the keeper has a name to
        // sign in with from its first frame.
        database = new GameObject("Database").AddComponent<CloudDatabase>();
        database.SetUsername("Walker");
        SceneManager.Register(name, _ => new GameObject("Keeper").AddComponent<NetworkController>());
        SceneManager.LoadScene(name);
        Pump();
    }

    /// <summary>
    /// The service runs the region test. With nothing remembered, test is stored on connecting; a
    /// remembered gone is kept although the client ends up in test.
    /// </summary>
    [Theory]
    [InlineData("", "test")]
    [InlineData("gone", "gone")]
    public void TheKeeperConnects_RemembersTheFirstRegion_AndJoinsTheLobby(string remembered, string rememberedAfter)
    {
        GamePrefs.NetworkRegion = remembered;
        OpenScene(SceneNamesConverter.MainMenuName);

        PumpUntil(() => Me.InLobby);

        Assert.Equal(rememberedAfter, GamePrefs.NetworkRegion);
        Assert.Equal(("Walker", "Walker"), (Me.NickName, Me.AuthValues.UserId));
        Assert.True(Logs.Contains(LogLevel.Info, "Connected to: test ping: "));
    }

    [Fact]
    public void ANicknameChange_DisconnectsTheClient_AndTheNextAttemptSignsInAfreshUnderTheNewName()
    {
        OpenScene(SceneNamesConverter.MainMenuName);
        PumpUntil(() => Me.InLobby);

        database.SetUsername("Runner");
        NetworkController.OnUsernameChanged();
        PumpUntil(() => Me.State == ClientState.Disconnected);
        // The flag is up between the disconnect and the next attempt, and down again once that
        // attempt has reached the lobby.
        Assert.True(NetworkController.ConnectUsingSettings);

        PumpUntil(() => Me.InLobby);
        Assert.Equal("Runner", Me.AuthValues.UserId);
        Assert.False(NetworkController.ConnectUsingSettings);
    }

    [Fact]
    public void ARenameOfTheAccount_ReconnectsUnderTheNewName_WhileLoadingTheSameNameDoesNot()
    {
        var save = NewSave();
        OpenScene(SceneNamesConverter.MainMenuName);
        PumpUntil(() => Me.InLobby);

        // Walker is already the name in use, so setting it must leave the client in the lobby.
        save.Nickname = "Walker";
        Pump();
        Assert.True(Me.InLobby);

        database.SetUsername("Runner");
        save.Nickname = "Runner";
        Assert.Equal("Runner", Me.NickName);
        PumpUntil(() => Me.State == ClientState.Disconnected);
        PumpUntil(() => Me.InLobby);
        Assert.Equal("Runner", Me.AuthValues.UserId);
    }

    [Fact]
    public void TheRegionLabel_ShowsTheConnectedRegion_AndDashesOnceDisconnected()
    {
        OpenScene(SceneNamesConverter.MainMenuName);
        var label = new GameObject("RegionInfo");
        // Kept inactive until infoText is assigned, so the displayer is first enabled with its
        // text in place.
        label.SetActive(false);
        var text = label.AddComponent<RichText>();
        label.AddComponent<NetworkServerInfoDisplayer>().infoText = text;
        label.SetActive(true);
        Assert.Equal("", text.Text);

        PumpUntil(() => Me.InLobby);
        Assert.EndsWith(": test", text.Text, StringComparison.Ordinal);

        Me.Disconnect();
        PumpUntil(() => Me.State == ClientState.Disconnected);
        Assert.EndsWith(": ---", text.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void InAPlayScene_TheKeeperStaysOff()
    {
        OpenScene(SceneNamesConverter.GameCannionName);

        // 120 rounds of 1/60 second give the keeper two seconds of game time in which it could
        // have tried to connect.
        Pump(120);

        Assert.Equal(ClientState.Disconnected, Me.State);
        Assert.False(Logs.Contains(LogLevel.Info, "trying to connect"));
    }
}
