using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class EnemyPresentationTests : WorldTest
{
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.5f, 0f)]
    [InlineData(2, 0f, 0.5f)]
    [InlineData(3, 0.5f, 0.5f)]
    public void AtlasCell_GivesItsOffset(int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), EnemyTexturesChanger.AtlasOffset(index, 2));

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
        Tick(5, 0.1f);
        Assert.InRange(body.material.GetFloat(DissolveControl.DissolveProperty), 0.45f, 0.55f);
        Tick(10, 0.1f);
        Assert.InRange(dissolve.DissolveAmount, 1f, 1.11f);

        dissolve.ResetToDefault();
        Assert.Equal(0f, body.material.GetFloat(DissolveControl.DissolveProperty));
    }
}
