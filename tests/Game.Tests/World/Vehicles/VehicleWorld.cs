/*
 * Gives vehicle tests a network and a scene without a server. The constructor installs its own
 * client as the global RealtimeNetwork, opens an offline room and loads an empty district scene;
 * derived constructors run after that and can instantiate networked objects at once. Dispose puts
 * the earlier client back.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.World.Vehicles;

/// <summary>An offline room whose client owns what it creates, inside a district scene that the road lookup knows.</summary>
public abstract class VehicleWorld : WorldTest
{
    private readonly RealtimeClient client = new(new InProcessTransport(), new RealtimeClientSettings());
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the client that was
    /// installed before Install replaces it.
    /// </summary>
    private readonly IRealtimeClient previous = RealtimeNetwork.Instance;

    protected RealtimeClient Client => client;

    protected VehicleWorld()
    {
        RealtimeNetwork.Install(client);
        client.Pool = new TemplateNetworkPool();
        client.OfflineMode = true;
        client.Service();
        Assert.True(client.CreateRoom("offline"));
        client.Service();
        var district = SceneNamesConverter.GetSceneName(SceneName.DevTestRoad_GS);
        SceneManager.Register(district, _ => { });
        SceneManager.LoadScene(district);
        Tick();
    }

    public override void Dispose()
    {
        // The client is shut down while still installed; then the static references are restored,
        // and the base world goes last.
        client.Disconnect();
        client.Service();
        client.Dispose();
        RealtimeNetwork.Install(previous);
        PlayerNetwork.LocalPlayerInstance = null;
        base.Dispose();
    }
}
