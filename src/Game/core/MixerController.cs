using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>The player's music and sound switches: a kind that is off has its mixer volumes held at -80 dB.</summary>
public sealed class MixerController : SceneSingleton<MixerController>
{
    public const float MutedAttenuationLevel = -80f;

    public AudioMixer? audioMixer;
    public string snapshotName = "DefaultSnapshot";
    public MixerGroup[] mixerGroups = [];

    private AudioMixerSnapshot? audioMixerSnapshot;

    protected override bool DontDestroySingletonOnLoad => true;

    /// <summary>
    /// Takes the "on" levels from the snapshot's stored values rather than the mixer's present ones, so a kind
    /// that is muted when the splash scene starts again keeps its real level.
    /// </summary>
    public void SetInitialVolumes()
    {
        audioMixerSnapshot = audioMixer?.FindSnapshot(snapshotName);
        if (audioMixerSnapshot is null)
            return;
        foreach (var group in mixerGroups)
        {
            if (audioMixerSnapshot.TryGetValue(group.Name, out var decibels))
                group.attenuation = decibels;
        }
    }

    public void EnableMusic(bool enable) => SetVolume(SoundType.Music, enable);

    public void EnableSounds(bool enable) => SetVolume(SoundType.Sound, enable);

    public void SetVolume(SoundType type, bool enabled)
    {
        if (audioMixer is null)
            return;
        foreach (var group in mixerGroups)
        {
            if (group.SoundType == type)
                audioMixer.SetFloat(group.Name, enabled ? group.Attenuation : MutedAttenuationLevel);
        }
    }
}
