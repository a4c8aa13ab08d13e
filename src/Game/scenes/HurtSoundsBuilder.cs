using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Scenes;

/// <summary>A player's groans when hit, more likely the lower his health.</summary>
internal static class HurtSoundsBuilder
{
    private static AudioClip[]? groans;

    /// <summary>Three short low groans, made once and shared by every player.</summary>
    private static AudioClip[] Groans =>
        groans ??= [.. Enumerable.Range(0, 3).Select(i => SynthesizedClips.Tone("Groan" + i, 150f + 25f * i, 0.25f + 0.05f * i, 0.45f))];

    public static HurtSoundController Build(GameObject player, Health health)
    {
        var source = new GameObject("HurtVoice", player.Transform).AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.outputAudioMixerGroup = AudioContent.Bus(AudioContent.Settings.ambientBus);
        var hurt = player.AddComponent<HurtSoundController>();
        hurt.audioSource = source;
        hurt.audioClips = Groans;
        hurt.health = health;
        health.OnReceiveDamageEvent.AddListener(hurt.PlayRandomAudioClip);
        return hurt;
    }
}
