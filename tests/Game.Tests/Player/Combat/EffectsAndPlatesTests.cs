/*
 * Covers visual effects that depend on the quality setting or switch themselves off, and the
 * plates shown above other players' heads. The effect tests attach listeners or run timed frames
 * and then look at what fired or stayed active. The plate test moves a player relative to the
 * camera rig and reads a recording overlay. Quality and the local player's transform are static
 * state, so the tests that change them put them back.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Tests.Player.Combat;

public sealed class EffectsAndPlatesTests : WorldTest
{
    /// <summary>
    /// Quality 0 is below the minimum of 2, so RunEffect raises the lower-quality event while a
    /// direct call to Effect raises nothing. At quality 2 the minimum is met and both paths raise
    /// the normal event.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "low", "")]
    [InlineData(2, 2, "normal", "normal")]
    public void EffectsChooseTheirVariantByQuality(int quality, int minQuality, string byRun, string byEffect)
    {
        var previousQuality = UserGameSettings.Settings.qualityLevel;
        UserGameSettings.Settings.qualityLevel = quality;
        var player = new GameObject("Player");
        var holder = new GameObject("LevelUp", player.Transform);
        // The holder is inactive when the collector is added, so the collector has to find effects
        // on disabled children too.
        holder.SetActive(false);
        var effect = holder.AddComponent<EffectBase>();
        effect.type = EffectTag.LevelUp;
        effect.minQualityLvl = minQuality;
        var journal = new List<string>();
        effect.ToRun.AddListener(() => journal.Add("normal"));
        effect.OnLowerQuality.AddListener(() => journal.Add("low"));
        var collector = player.AddComponent<EffectsCollector>();

        // No effect here has this tag, so the call must add nothing; the journal is expected to
        // hold a single entry after the second call.
        collector.RunEffect(EffectTag.Dunno, player.Transform);
        collector.RunEffect(EffectTag.LevelUp, player.Transform);
        Assert.Equal([byRun], journal);
        journal.Clear();
        effect.Effect(player.Transform);
        // Restored before the last assertion, so that a failure there cannot leave the changed
        // quality to other tests.
        UserGameSettings.Settings.qualityLevel = previousQuality;
        Assert.Equal(byEffect, string.Concat(journal));
    }

    [Fact]
    public void AnEffectSwitchesItselfOffAfterItsTime()
    {
        var effect = new GameObject("Spiral").AddComponent<EffectBase>();
        effect.timeToDisable = 2f;
        effect.RunEffect(null);
        // 19 frames of 0.1 s make 1.9 s, just short of the 2 s limit. Three more reach 2.2 s,
        // which leaves room for rounding.
        Tick(19, 0.1f);
        Assert.True(effect.GameObject.ActiveSelf);
        Tick(3, 0.1f);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The limit is exclusive: 9.9 shows the plate and exactly 10 does not.
    /// </summary>
    [Theory]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    public void APlateShowsForOtherPlayersWithinTenUnits(float distance, bool shown)
    {
        var rig = new GameObject("CameraRig").Transform;
        var other = new GameObject("Other").AddComponent<PlayerInfoAboveHeadDisplay>();
        var overlay = new RecordingOverlay();
        other.overlay = overlay;
        other.cameraRig = rig;
        other.Transform.Position = new Vector3(0f, 0f, distance);
        Tick();
        Assert.Equal(shown, other.IsShown);
        Assert.Equal(shown ? ["show Other"] : [], overlay.journal);

        // Once the character is the local player, distance no longer changes its plate: at
        // distance 0 a hidden plate stays hidden and a shown one stays shown.
        LocalPlayerCharacter.Transform = other.Transform;
        other.Transform.Position = Vector3.Zero;
        Tick();
        Assert.Equal(shown, other.IsShown);
        LocalPlayerCharacter.Transform = null;
    }

    private sealed class RecordingOverlay : IPlayerInfoOverlay
    {
        public readonly List<string> journal = [];

        public void ShowPlayerInfo(Transform player, int actorNumber) => journal.Add($"show {player.GameObject.Name}");

        public void RemovePlayerInfo(Transform player) => journal.Add($"remove {player.GameObject.Name}");
    }
}
