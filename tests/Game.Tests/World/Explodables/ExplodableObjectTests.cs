/*
 * Checks a barrel that can be shot: its hit effects, the one blast when its hit points run out,
 * and whom that blast hurts. The constructor defines the layers, registers the templates and
 * builds a room pool, which SpawnBarrel draws on. Target makes something to be hurt, Shoot damages
 * the barrel, and Frames then has to run before results are read, since it services the realtime
 * client and ticks the engine.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Player;
using Hollowtown.Game.Tests.World.Enemies;
using Hollowtown.Game.World.Explodables;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.World.Explodables;

public sealed class ExplodableObjectTests : EnemyWorld
{
    public ExplodableObjectTests()
    {
        LayersConverter.DefineEngineLayers();
        ExplodableTemplates.Register();
        var root = new GameObject(MultiplayerSetup.ObjectName);
        // Inactive until its list holds the barrel, so the pool is not enabled while empty.
        root.SetActive(false);
        root.AddComponent<MultiplayerSetup>().templateAmounts.Add(new TemplateAmount { template = ExplodableTemplates.Barrel, amount = 2 });
        root.SetActive(true);
    }

    private static ExplodableObject SpawnBarrel(Vector3 position)
    {
        // Room objects are created by the master, which this client is because the base
        // constructor opened its own offline room.
        var view = RealtimeNetwork.InstantiateRoomObject(ExplodableTemplates.Barrel, position, Quaternion.Identity)!;
        return ((NetworkObject)view.Object!).GetComponent<ExplodableObject>()!;
    }

    private static TestHealth Target(Vector3 position, LayerType layer)
    {
        var target = new GameObject("Target") { Layer = (int)layer };
        target.Transform.Position = position;
        target.AddComponent<BoxCollider>();
        // A second collider under the same health: a blast that counted colliders instead of
        // healths would hurt this target twice.
        var second = new GameObject("Arm", target.Transform) { Layer = target.Layer };
        second.AddComponent<BoxCollider>();
        target.AddComponent<FakeHealthRpcsCaller>();
        return target.AddComponent<TestHealth>();
    }

    private static void Shoot(ExplodableObject barrel, int damage, Vector3 point) =>
        barrel.GiveDamage(new DamageInfo { damage = damage, byItemId = 5, damageType = DamageType.Range, hitPosition = point });

    private void Frames(int count = 3)
    {
        for (var i = 0; i < count; i++)
        {
            // The client is serviced before the tick, so messages it delivers are seen in that
            // same frame.
            Client.Service();
            Tick(1, 0.02f);
        }
    }

    [Fact]
    public void SixHitsUseTheFiveHitEffectsInTurn()
    {
        var barrel = SpawnBarrel(Vector3.Zero);
        Frames();
        Assert.Equal(5, barrel.hitEffects.Count);
        for (var i = 1; i <= 6; i++)
            Shoot(barrel, 1, new Vector3(i, 0f, 0f));
        Frames();

        // Each effect shows the X of its latest hit. The first hit uses index 1, the fifth wraps
        // to index 0, and the sixth takes index 1 again, replacing 1 with 6.
        Assert.Equal([5f, 6f, 2f, 3f, 4f], barrel.hitEffects.Select(effect => effect.Transform.Position.X));
        Assert.Equal(barrel.MaxHp - 6, barrel.Hp);
    }

    [Fact]
    public void TheKillingHitMakesOneBlastThatHitsEachHealthInRangeOnce()
    {
        var barrel = SpawnBarrel(Vector3.Zero);
        // Limits the blast to players, so the enemy only 2 m away must keep all its hit points.
        barrel.singleDamageAOE!.DamageTargetType = SingleDamageAOE.TargetType.Player;
        barrel.singleDamageAOE.damage = 40;
        var near = Target(new Vector3(3f, 0f, 0f), LayerType.Player);
        // Outside the blast, unlike the target at 3 m.
        var far = Target(new Vector3(9f, 0f, 0f), LayerType.Player);
        var enemy = Target(new Vector3(-2f, 0f, 0f), LayerType.NPC);
        Frames();

        Shoot(barrel, barrel.MaxHp, Vector3.Zero);
        Frames();
        // A shot at a barrel already blown up must not set off a second blast.
        Shoot(barrel, 10, Vector3.Zero);
        Frames();

        Assert.True(barrel.ExplosionCalled);
        Assert.Equal(0, barrel.Hp);
        // 100 - 40 = 60 means one hit; a second blast, or a hit for each collider, would leave 20.
        Assert.Equal(60, near.Hp);
        Assert.Equal(100, far.Hp);
        Assert.Equal(100, enemy.Hp);
        Assert.True(barrel.explosionParticle!.IsPlaying);
        Assert.All(barrel.hitEffects, effect => Assert.False(effect.IsPlaying));
    }

    [Fact]
    public void BothTargetsTakeTheBlastFromAMixedBarrel()
    {
        var barrel = SpawnBarrel(Vector3.Zero);
        // The target type is left as the template set it, which for this barrel covers players and
        // enemies alike.
        barrel.singleDamageAOE!.damage = 30;
        var player = Target(new Vector3(1f, 0f, 0f), LayerType.Player);
        var npc = Target(new Vector3(0f, 0f, 2f), LayerType.NPC);
        Frames();
        // Called directly, so the blast is checked without having to destroy the barrel first;
        // each target drops from 100 to 70.
        barrel.singleDamageAOE.MakeSingleDamageAOE(-1);
        Assert.Equal((70, 70), (player.Hp, npc.Hp));
    }
}
