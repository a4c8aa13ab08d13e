using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>
/// The room-wide view the quick chat calls through. The service keeps a scene view for the life of its client, so
/// one view per client stands for every quick-chat controller that comes and goes with the game scene.
/// </summary>
public sealed class QuickChatView : INetworkObject
{
    // clear of the quest zones' scene views, which count up from 900
    public const int ViewId = 990;

    private static readonly QuickChatView shared = new();
    private static IRealtimeClient? registeredWith;

    private readonly List<object> receivers = [];
    private NetworkView? view;

    public IReadOnlyList<object> RpcReceivers => receivers;

    public IReadOnlyList<IStreamObserver> ObservedComponents => [];

    public void OnNetworkInstantiate(NetworkView attached) => view = attached;

    /// <summary>Makes the controller the one that receives the room's phrases.</summary>
    public static void Attach(PredefinedChatController controller)
    {
        Ensure();
        shared.receivers.Clear();
        shared.receivers.Add(controller);
    }

    public static void Detach(PredefinedChatController controller) => shared.receivers.Remove(controller);

    public static void Rpc(string method, RpcTarget target, params object?[] args)
    {
        Ensure();
        shared.view?.Rpc(method, target, args);
    }

    private static void Ensure()
    {
        var client = RealtimeNetwork.Instance;
        if (registeredWith == client)
            return;
        registeredWith = client;
        // a client met before keeps the view it was given then
        if (client.GetView(ViewId) is { } held && held.Object == shared)
        {
            shared.view = held;
            return;
        }
        shared.view = null;
        client.RegisterSceneView(ViewId, shared);
    }
}
