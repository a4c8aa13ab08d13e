using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer;

/// <summary>
/// Services the realtime client once a frame and keeps it ready for play: the object pool installed, the game's record
/// types registered, and in offline mode the offline room opened.
/// </summary>
public sealed class RealtimeServicePump : Component
{
    public const string OfflineRoomName = "OfflineRoom";

    private bool roomRequested;

    /// <summary>The pump of the process, made on first use and kept across scene loads.</summary>
    public static RealtimeServicePump Ensure()
    {
        var found = FindFirstObjectByType<RealtimeServicePump>();
        if (found.Alive())
            return found;
        var made = GameObject.CreateObjectWith<RealtimeServicePump>("RealtimeServicePump");
        DontDestroyOnLoad(made.GameObject);
        return made;
    }

    protected override void Awake()
    {
        RealtimeNetwork.Instance.Pool ??= new TemplateNetworkPool();
        NetworkRecordTypes.RegisterOnce();
    }

    protected override void Update()
    {
        var client = RealtimeNetwork.Instance;
        client.Service();
        if (client.InRoom)
        {
            roomRequested = false;
            return;
        }
        // the offline room belongs to a map: a player leaving one, or back in the menu, stays out of it
        if (InGameConnectionManager.ExitGameCalled || SceneManager.GetActiveScene().Name is SceneNamesConverter.MainMenuName or SceneNamesConverter.SplashScreenName)
        {
            roomRequested = false;
            return;
        }
        if (!client.OfflineMode || !client.IsConnectedAndReady || roomRequested)
            return;
        roomRequested = client.CreateRoom(OfflineRoomName);
    }
}
