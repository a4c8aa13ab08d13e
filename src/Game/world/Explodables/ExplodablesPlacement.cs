using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.Explodables;

/// <summary>
/// A district's explodable objects: the room's master makes them as room objects once the district is in place, so
/// every player sees and hits the same ones, and takes them away with the district.
/// </summary>
public sealed class ExplodablesPlacement : Component
{
    public string template = ExplodableTemplates.Barrel;
    public List<Vector3> positions = [];

    private readonly List<NetworkView> placed = [];

    public const float RoomWaitSeconds = 10f;

    protected override void Start() => StartRoutine(Place());

    private System.Collections.IEnumerator Place()
    {
        var waited = 0f;
        while (!RealtimeNetwork.InRoom && waited < RoomWaitSeconds)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        if (!RealtimeNetwork.InRoom || !RealtimeNetwork.IsMasterClient)
            yield break;
        foreach (var position in positions)
        {
            if (RealtimeNetwork.InstantiateRoomObject(template, position, Quaternion.Identity) is { } view)
                placed.Add(view);
        }
    }

    protected override void OnDestroy()
    {
        if (!RealtimeNetwork.InRoom || !RealtimeNetwork.IsMasterClient)
            return;
        foreach (var view in placed)
            RealtimeNetwork.Destroy(view);
        placed.Clear();
    }
}
