using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// A development switch for measuring: once the local player stands in the map, the master spawns a crowd of
/// zombies around him as the area spawners do, and sets every one on him; they stand well inside the distance
/// at which a zombie gives up its target.
/// </summary>
public sealed class DevEnemyCrowd : Component
{
    public const string Kind = "ZombieWalker";
    public const float InnerRadius = 8f;
    public const float OuterRadius = 20f;

    /// <summary>How many the switch asked for; none when it was not given.</summary>
    public static int Requested { get; set; }

    public int count;

    private readonly Random random = new(7);

    /// <summary>Adds the crowd to a map's root when the switch asked for one.</summary>
    public static void AttachWhenAsked(Transform root)
    {
        if (Requested > 0)
            new GameObject("DevEnemyCrowd", root).AddComponent<DevEnemyCrowd>().count = Requested;
    }

    protected override void Update()
    {
        if (PlayerNetwork.LocalPlayerInstance is not { } player || !RealtimeNetwork.IsMasterClient || !RealtimeNetwork.InRoom)
            return;
        var centre = player.Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = InnerRadius + random.NextSingle() * (OuterRadius - InnerRadius);
            var at = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            if (Physics.Raycast(at + Vectors.Up * 20f, Vectors.Down, out var ground, 40f, 1 << (int)LayerType.WorldCollision))
                at = ground.Point;
            var data = EnemyInstantationDataController.CreateInstantationData(1, centre, OuterRadius * 2f, EnemyInstantationDataController.NoQuest);
            if (RealtimeNetwork.InstantiateRoomObject(Kind, at, Quaternion.Identity, 0, data)?.Object is NetworkObject created)
                created.GetComponent<AggroController>()?.AggroWithEvents(player.Transform);
        }
        Log.Info("DevEnemyCrowd: {0} zombies set on the player", count);
        Enabled = false;
    }
}
