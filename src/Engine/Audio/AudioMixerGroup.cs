namespace Hollowtown.Engine;

/// <summary>A bus of the mixer: its volume in decibels applies to every source routed to it and to the groups under it.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The product of this group's and its parents' volumes as a linear gain.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
                gain *= AudioMixer.DecibelsToGain(Mixer.VolumeOf(group));
            return gain;
        }
    }
}
