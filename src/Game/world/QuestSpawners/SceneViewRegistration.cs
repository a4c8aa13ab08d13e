using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.QuestSpawners;

/// <summary>Gives a scene object a fixed network view id while it exists, so every client's copy takes the same calls.</summary>
public sealed class SceneViewRegistration : Component
{
    public int viewId;

    private NetworkView? view;

    protected override void Awake()
    {
        if (GetComponent<NetworkObject>() is { } network)
            view = RealtimeNetwork.RegisterSceneView(viewId, network);
    }

    protected override void OnDestroy()
    {
        if (view is not null)
            RealtimeNetwork.UnregisterSceneView(view);
    }
}
