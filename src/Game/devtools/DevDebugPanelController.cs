/*
 * Turns button presses into calls on the realtime network, the player's save and the panel's own
 * objects. The master line is written only by OnMasterChange, which runs on enabling, on scene
 * loads and on the two room callbacks. SelectMapImage leaves its choice in selectedScene, which
 * JoinDevelopmentRoom reads later, so a map has to be picked before the room is joined. Panel
 * references may be unset, and the handlers then skip that step.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// The developer panel's pages: master-client line and switching, progress grants, cloud save and load, clearing the save.
/// Every operation is a button handler.
/// </summary>
public sealed class DevDebugPanelController : Component, IRealtimeCallbacks
{
    public const string NotInLobbyText = "You need to be in lobby scene";
    public const string NotInRoomText = "You need to be in room";
    public const string RoomRefusedText = "Error";
    public const byte DevelopmentRoomPlayers = 20;

    public MessageBoxPanel? messageBox;
    public GameObject? optionsPanel;
    public GameObject? lobbyPanel;
    public SceneName selectedScene = SceneName.GameCannion;
    public GameObject? inRoomOptionPanel;
    public TextLabel? masterText;
    public Button? changeMapCanyon;
    public Image? selectedMapImage;
    public RealtimeStatsWindow? networkStatsGui;
    public PerformanceOverlay? performanceOverlay;

    /// <summary>
    /// The colour the marked button had before it turned green, kept so that the next selection can
    /// put it back.
    /// </summary>
    private Color unmarkedColor = Color.White;

    protected override void Awake()
    {
        // Subscribed from Awake to OnDestroy, not just while enabled, so a scene load refreshes
        // the line on a disabled panel too. OnDestroy must unsubscribe, or the event would go on
        // calling a destroyed component.
        SceneManager.SceneLoaded += OnSceneLoaded;
        SelectMapImage(SceneName.GameCannion);
    }

    protected override void OnEnable()
    {
        RealtimeNetwork.AddCallbackTarget(this);
        // Room callbacks arrive only while the panel is registered, so the line is rebuilt here to
        // catch a master change missed while it was disabled.
        OnMasterChange();
    }

    protected override void OnDisable() => RealtimeNetwork.RemoveCallbackTarget(this);

    protected override void OnDestroy() => SceneManager.SceneLoaded -= OnSceneLoaded;

    public void OnMasterClientSwitched(Services.Realtime.Client.Player newMaster) => OnMasterChange();

    public void OnJoinedRoom() => OnMasterChange();

    public void OnMasterChange()
    {
        if (masterText.Alive())
            masterText.Text = MasterLine();
    }

    public static string MasterLine()
    {
        if (!RealtimeNetwork.IsConnectedAndReady)
            return "";
        if (RealtimeNetwork.IsMasterClient)
            return "\nMaster";
        // With no master known the name is null and the line simply ends after "is".
        return "Local\nMaster is " + RealtimeNetwork.MasterClient?.NickName;
    }

    public void OnLobbyButton()
    {
        // Outside the main menu scene the player gets a message and both panels stay as they are.
        if (SceneManager.GetActiveScene().Name != SceneNamesConverter.GetSceneName(SceneName.MainMenu))
        {
            messageBox?.ShowErrorMessage(NotInLobbyText);
            return;
        }
        optionsPanel?.SetActive(false);
        lobbyPanel?.SetActive(true);
    }

    public void OnInRoomButton()
    {
        if (!RealtimeNetwork.InRoom)
        {
            messageBox?.ShowErrorMessage(NotInRoomText);
            return;
        }
        optionsPanel?.SetActive(false);
        inRoomOptionPanel?.SetActive(true);
    }

    /// <summary>Chooses the development room's map and marks its button green; only the maps this game has get one.</summary>
    public void SelectMapImage(SceneName scene)
    {
        // The old button gets its colour back before the new one is read. Choosing the same map
        // twice depends on this order: otherwise unmarkedColor would record green and the mark
        // could not be removed.
        if (selectedMapImage.Alive())
            selectedMapImage.color = unmarkedColor;
        selectedScene = scene;
        // Another scene is still stored as the choice, but it has no button, so nothing is marked.
        selectedMapImage = scene == SceneName.GameCannion && changeMapCanyon.Alive() ? changeMapCanyon.GetComponent<Image>() : null;
        if (!selectedMapImage.Alive())
            return;
        unmarkedColor = selectedMapImage.color;
        selectedMapImage.color = Color.Green;
    }

    public void OnNetworkStatsGuiSwitch() => networkStatsGui?.Switch();

    public void TogglePerformanceOverlay()
    {
        if (performanceOverlay.Alive())
            performanceOverlay.GameObject.SetActive(!performanceOverlay.GameObject.ActiveSelf);
    }

    /// <summary>Joins or makes a hidden room of the chosen map for up to twenty testers.</summary>
    public void JoinDevelopmentRoom(string roomName)
    {
        // A blank room name or absent settings end the attempt before any network call.
        if (MultiplayerSettings.instance is not { } settings || string.IsNullOrWhiteSpace(roomName))
        {
            messageBox?.ShowErrorMessage(RoomRefusedText);
            return;
        }
        // Starts from the options for the chosen map, then overrides the player limit, visibility
        // and lifetimes, so these assignments must follow this call.
        var options = settings.GetRoomOptions(selectedScene);
        options.MaxPlayers = DevelopmentRoomPlayers;
        options.IsVisible = false;
        options.IsOpen = true;
        options.PlayerTtl = settings.playerTtl;
        options.EmptyRoomTtl = settings.emptyRoomTtl;
        // the lobby loads the map only for a join it was told to expect
        FindFirstObjectByType<LobbyController>()?.EnableJoiningRoom();
        if (!RealtimeNetwork.JoinOrCreateRoom(roomName, options))
            messageBox?.ShowErrorMessage(RoomRefusedText);
    }

    public void ResetDailyRewardsProgress() => PlayerSave.Instance?.ResetRewardProgress();

    public void GiveExp(int amount)
    {
        if (PlayerSave.Instance is { } save)
            save.Experience += amount;
    }

    public void GiveCurrencyBasic(int amount) => PlayerSave.Instance?.GiveCurrency(amount, CurrencyType.Basic, false);

    public void GiveCurrencyPremium(int amount) => PlayerSave.Instance?.GiveCurrency(amount, CurrencyType.Premium, false);

    public void AddRespawnPoint() => PlayerSaveController.AddRespawnPoints(1);

    public void SaveInCloud() => PlayerSaveController.Save();

    /// <summary>
    /// As an async void handler it gives its caller nothing to await, so the two handled exception
    /// kinds are logged here.
    /// </summary>
    public async void LoadFromCloud()
    {
        try
        {
            await PlayerSaveController.Load();
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidDataException)
        {
            Log.Exception(e);
        }
    }

    public void ClearSaveAndThenCloseApp()
    {
        // The empty record has to be in place before Save is called. It takes the user name from
        // the cloud database object while that is alive.
        PlayerSave.InitializeEmptySave(CloudDatabase.Instance.Alive() ? CloudDatabase.Instance.UserName : "");
        PlayerSaveController.Save();
        Application.Quit();
    }

    public void ForceMasterOnThisClient()
    {
        if (RealtimeNetwork.LocalPlayer is { } local)
            RealtimeNetwork.SetMasterClient(local);
    }

    /// <summary>Hands the master role to the player after the current master, in actor order, wrapping round.</summary>
    public void ChangeMaster()
    {
        // Outside a room, or alone in one, there is nobody to hand the role to.
        if (RealtimeNetwork.CurrentRoom is not { } room || room.PlayerCount < 2)
            return;
        // Sorting by actor number gives repeated presses a fixed order to go through, whatever
        // order the room's collection yields.
        var players = room.Players.Values.OrderBy(p => p.ActorNumber).ToList();
        var master = players.FindIndex(p => p.ActorNumber == room.MasterClientId);
        // With actors 1, 3 and 4 and master 4, the index is 2 and (2 + 1) % 3 gives 0, so actor 1
        // is next. A master not in the list gives -1, which also leads to the first player.
        RealtimeNetwork.SetMasterClient(players[(master + 1) % players.Count]);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => OnMasterChange();
}
