/*
 * Covers what a player sees and hears of an enemy: atlas textures, voice clips, the dissolve
 * effect, boss weapons and the swap to a zombie material. Each test builds only the components it
 * needs, except the weapon test, which creates enemies from the shipped catalogue. Results are
 * read from materials, active objects and the log, since these parts have no effect on the fight.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class EnemyPresentationTests : WorldTest
{
    /// <summary>
    /// The atlas has 2 cells a side, so each step is 0.5. Index 3 is column 1, row 1 and gives
    /// (0.5, 0.5), while index 2 begins the second row at X 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.5f, 0f)]
    [InlineData(2, 0f, 0.5f)]
    [InlineData(3, 0.5f, 0.5f)]
    public void AtlasCell_GivesItsOffset(int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), EnemyTexturesChanger.AtlasOffset(index, 2));

    /// <summary>
    /// Builds a voice with one idle clip and no hit clips. The object is inactive while it is put
    /// together, so the player wakes with its sounds and audio source already there.
    /// </summary>
    private static EnemySoundPlayer Voice()
    {
        var root = new GameObject("Enemy");
        root.SetActive(false);
        var clip = SynthesizedClips.Tone("moan", 200f, 2f);
        var container = root.AddComponent<EnemySoundsContainer>();
        container.idleSounds.Add(clip);
        var player = root.AddComponent<EnemySoundPlayer>();
        player.defaultEnemyAudio = root.AddComponent<AudioSource>();
        root.SetActive(true);
        return player;
    }

    [Fact]
    public void HitClipOfAnUnknownDamageType_IsAnError()
    {
        var player = Voice();

        player.PlayGetHitClip(DamageType.BarrelExplosion);

        Assert.True(Logs.Contains(LogLevel.Error, "Can't get hit audio clip"));
        Logs.Expect("Can't get hit audio clip");
    }

    [Fact]
    public void Dissolve_RisesToOneOnceStarted_AndResets()
    {
        var root = new GameObject("Enemy");
        var body = root.AddComponent<MeshRenderer>();
        var dissolve = root.AddComponent<DissolveControl>();
        Tick();

        dissolve.StartDissolve();
        // Half a second must bring the value to about 0.5, which makes a full dissolve last 1 s.
        Tick(5, 0.1f);
        Assert.InRange(body.material.GetFloat(DissolveControl.DissolveProperty), 0.45f, 0.55f);
        Tick(10, 0.1f);
        // By now 1.5 s have passed, so the amount must have stopped rising. It may overshoot by
        // one step of 0.1, hence the upper limit just above 1.1.
        Assert.InRange(dissolve.DissolveAmount, 1f, 1.11f);

        dissolve.ResetToDefault();
        // No tick runs after the reset, so it must write the material itself and not wait for the
        // next update.
        Assert.Equal(0f, body.material.GetFloat(DissolveControl.DissolveProperty));
    }

    [Fact]
    public void ABossShowsExactlyOneOfItsWeaponsEachTimeItIsEnabled()
    {
        // The kinds must be registered as templates before Instantiate can find them by id.
        EnemyTemplates.Register(EnemyCatalogue.Shared);
        var boss = EnemyCatalogue.Shared.Kinds.First(k => k.isBoss);
        var enemy = GameObject.Instantiate(boss.id);
        var weapons = enemy.GetComponent<EnemyWeaponController>()!;
        Assert.True(weapons.weaponsTemplates.Count > 1);
        var seen = new HashSet<int>();
        // Switching the object off and on makes it choose again. Each round must show one weapon,
        // the one RandomIndex names, and the indexes are gathered to prove that the choice varies.
        for (var i = 0; i < 12; i++)
        {
            enemy.SetActive(false);
            enemy.SetActive(true);
            var shown = weapons.weaponsTemplates.Where(w => w.ActiveSelf).ToList();
            Assert.Equal(weapons.weaponsTemplates[weapons.RandomIndex], Assert.Single(shown));
            seen.Add(weapons.RandomIndex);
        }
        Assert.True(seen.Count > 1);
        // A common enemy must not carry the weapon controller at all.
        var fodder = EnemyCatalogue.Shared.Kinds.First(k => !k.isBoss);
        Assert.Null(GameObject.Instantiate(fodder.id).GetComponent<EnemyWeaponController>());
    }

    [Fact]
    public void TheMaterialSwapTurnsTheFirstRendererZombieAndBack()
    {
        var root = new GameObject("Villager");
        var body = MeshRenderer.CreatePrimitive(PrimitiveMesh.Capsule, "Body", Color.White, root.Transform);
        var swap = root.AddComponent<TurnToZombie>();
        swap.matNormal = new Material(new Color(0.8f, 0.6f, 0.5f));
        swap.matZombie = new Material(new Color(0.4f, 0.6f, 0.3f));
        Tick();

        swap.Zombify();
        // Compared by reference: the renderer must hold the very material given to the swap, and a
        // copy of the same colour would fail.
        Assert.Same(swap.matZombie, body.material);
        swap.TurnHuman();
        Assert.Same(swap.matNormal, body.material);
    }
}
