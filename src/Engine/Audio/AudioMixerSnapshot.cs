namespace Hollowtown.Engine;

/// <summary>A stored set of mixer values, in decibels, that the mixer can blend to over a time.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>Stores a value for a group's volume or an exposed parameter.</summary>
    public AudioMixerSnapshot Set(string parameter, float decibels)
    {
        values[Mixer.KeyOf(parameter) ?? throw new ArgumentException($"The mixer {Mixer.Name} has no parameter {parameter}.")] = decibels;
        return this;
    }

    /// <summary>The snapshot's value for a parameter; groups it does not set stay at 0 dB.</summary>
    public bool TryGetValue(string parameter, out float decibels)
    {
        decibels = 0f;
        var key = Mixer.KeyOf(parameter);
        if (key is null)
            return false;
        decibels = values.GetValueOrDefault(key);
        return true;
    }

    /// <summary>Blends the mixer from its present values to this snapshot over the time, in unscaled seconds.</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    internal float ValueOf(string key) => values.GetValueOrDefault(key);
}
