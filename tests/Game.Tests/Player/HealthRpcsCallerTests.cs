/*
 * Sends hits through the game's own relay and room instead of a fake, with the map opened around a
 * local player. GiveDamage has to travel to the master and return as a result before health
 * changes. One test calls the RPC by name to deliver a record that must be refused.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.Player;

/// <summary>The player's hits through the real relay in the offline room, where this client is the master.</summary>
public sealed class HealthRpcsCallerTests : WorldTest
{
    private readonly PlayerHealth health;

    public HealthRpcsCallerTests()
    {
        health = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerHealth>()!;
    }

    [Fact]
    public void AHitGoesToTheMasterAndComesBackAsTheResultForEveryone()
    {
        var received = new List<int>();
        health.OnReceiveDamage += hit => received.Add(hit.damage);
        // 10 * 1.25 = 12.5 is cut to 12, leaving 88. Item id 300 does not fit in the record's
        // single byte and must not stop the hit.
        health.GiveDamage(new DamageInfo { damage = 10, headshot = true, headshotMultiplayer = 1.25f, byItemId = 300, damageType = DamageType.Range });
        Assert.Equal(88, health.Hp);
        Assert.Equal([12], received);
    }

    [Fact]
    public void HitsThatWouldHealAreDropped()
    {
        var view = PlayerNetwork.LocalPlayerInstance!.GetComponent<PlayerNetwork>()!.View!;
        // Bypasses GiveDamage and puts a raw record on the wire, as another client could. Damage
        // of -50 would add health if it were applied.
        view.Rpc("RpcGetHit", RpcTarget.MasterClient, new DamageInfoRpc(-50, 0, 0, 2, -1, default));
        Assert.Equal(100, health.Hp);
        Assert.True(Logs.Contains(LogLevel.Warning, "malformed hit"));
    }

    [Fact]
    public void TheOwnerMaySetHealthWithinRangeOnly()
    {
        health.ApplyHealthChange(0.25f);
        Assert.Equal(75, health.Hp);
        // The first change took a quarter of 100. This one would leave nothing, which is outside
        // the range an owner may set, so health stays at 75.
        health.ApplyHealthChange(1f);
        Assert.Equal(75, health.Hp);
    }
}
