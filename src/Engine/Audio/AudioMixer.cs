/*
 * Works out a group's volume in decibels by name: a held override comes first, then the target
 * snapshot's value, blended while a transition runs. Nothing advances per frame; each read
 * computes the blend from Time.UnscaledTime, so AudioMixerGroup.Gain, which asks through VolumeOf,
 * gets the value of that moment. Overrides and snapshot values are both keyed by group name, so
 * AddGroup refuses duplicates.
 */
namespace Hollowtown.Engine;

/// <summary>
/// Groups of sources with volumes in decibels. Volumes follow the current snapshot (blended over a transition);
/// a value set by name through an exposed parameter holds until it is cleared.
/// </summary>
public sealed class AudioMixer
{
    public const float MinimumDecibels = -80f;

    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, string> exposed = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by group name, not exposed name, so two exposed names for one group share one held
    /// value.
    /// </summary>
    private readonly Dictionary<string, float> overrides = new(StringComparer.Ordinal);
    private readonly List<AudioMixerSnapshot> snapshots = [];
    private Dictionary<string, float> transitionFrom = new(StringComparer.Ordinal);
    private AudioMixerSnapshot? target;
    private float transitionStart;
    private float transitionLength;

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>
    /// -20 dB gives 0.1 and 0 dB gives 1; at -80 dB the result is exactly 0 instead of 0.0001, so
    /// the floor means silence.
    /// </summary>
    public static float DecibelsToGain(float decibels) => decibels <= MinimumDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (groups.Exists(g => g.Name == name))
            throw new ArgumentException($"The mixer {Name} already has a group {name}.");
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.Find(g => g.Name == name);

    /// <summary>Makes a group's volume reachable by a name for GetFloat and SetFloat.</summary>
    public void ExposeVolume(string exposedName, AudioMixerGroup group) => exposed[exposedName] = group.Name;

    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var snapshot = new AudioMixerSnapshot(this, name);
        snapshots.Add(snapshot);
        // The first snapshot added takes effect at once; before that, groups without an override
        // read 0 dB.
        target ??= snapshot;
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string name) => snapshots.Find(s => s.Name == name);

    /// <summary>Holds an exposed parameter at a value in decibels; false for unknown names.</summary>
    public bool SetFloat(string exposedName, float decibels)
    {
        if (!exposed.TryGetValue(exposedName, out var key) || !float.IsFinite(decibels))
            return false;
        overrides[key] = Math.Max(MinimumDecibels, decibels);
        return true;
    }

    public bool GetFloat(string exposedName, out float decibels)
    {
        decibels = 0f;
        if (!exposed.TryGetValue(exposedName, out var key))
            return false;
        decibels = Value(key);
        return true;
    }

    /// <summary>Hands an exposed parameter back to the snapshots.</summary>
    public bool ClearFloat(string exposedName) => exposed.TryGetValue(exposedName, out var key) && overrides.Remove(key);

    internal float VolumeOf(AudioMixerGroup group) => Value(group.Name);

    /// <summary>
    /// An exposed name wins over a group of the same name.
    /// </summary>
    internal string? KeyOf(string parameter) =>
        exposed.TryGetValue(parameter, out var key) ? key : groups.Exists(g => g.Name == parameter) ? parameter : null;

    internal void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        // Gathered before the fields below change, because SnapshotValue reads them; a transition
        // begun during another therefore starts from the point reached. Overrides are left out and
        // keep holding throughout.
        var from = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var group in groups)
            from[group.Name] = SnapshotValue(group.Name);
        transitionFrom = from;
        target = snapshot;
        transitionStart = Time.UnscaledTime;
        transitionLength = Math.Max(0f, seconds);
    }

    private float Value(string key) => overrides.TryGetValue(key, out var held) ? held : SnapshotValue(key);

    private float SnapshotValue(string key)
    {
        if (target is null)
            return 0f;
        var end = target.ValueOf(key);
        // A zero length switches at once and avoids a division by zero; a group added after the
        // transition began has no start value and takes the end value.
        if (transitionLength <= 0f || !transitionFrom.TryGetValue(key, out var start))
            return end;
        // Linear in decibels: from 0 to -20 dB over 2 s, 0.5 s in gives t = 0.25 and -5 dB.
        var t = Math.Clamp((Time.UnscaledTime - transitionStart) / transitionLength, 0f, 1f);
        return start + (end - start) * t;
    }
}
