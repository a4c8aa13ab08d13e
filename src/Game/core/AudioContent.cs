/*
 * Turns the audio content file into the settings, the mixer and the button tones. Settings loads
 * and validates on first read and keeps the result; Mixer is then built from it, also once.
 * Validate checks the names that link groups, exposed volumes and districts, so BuildMixer can
 * look parents up without checks of its own.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Reads the audio set-up, checks it, and builds the one mixer of the process from it.</summary>
public static class AudioContent
{
    private static AudioSettings? settings;
    private static AudioMixer? mixer;

    public static AudioSettings Settings => settings ??= Load();

    /// <summary>The mixer every source plays through, built once per process.</summary>
    public static AudioMixer Mixer => mixer ??= BuildMixer(Settings.mixer);

    public static AudioSettings Load()
    {
        var loaded = ContentLoader.Load(AudioSettings.ContentFile, new AudioContentContext(ContentLoader.CreateOptions()).AudioSettings);
        // Throws before the result is returned, so Settings keeps nothing from a failed load and
        // the next read loads again.
        ContentLoader.ThrowIfAny(Validate(loaded));
        return loaded;
    }

    public static List<string> Validate(AudioSettings loaded)
    {
        var errors = new List<string>();
        var file = AudioSettings.ContentFile;
        var exposed = loaded.mixer.groups.Where(g => g.exposedVolume != "").Select(g => g.exposedVolume).ToHashSet(StringComparer.Ordinal);
        // Grows with the loop below, so the parent check depends on the order of the groups; after
        // the loop it holds all group names and serves the bus checks.
        var earlier = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bus in loaded.mixer.groups)
        {
            if (!earlier.Add(bus.name))
                errors.Add($"{file}: mixer.groups ({bus.name}): name: used twice");
            // BuildMixer adds the groups in the same order and finds a parent only once it has
            // been added, so a child listed before its parent is an error. An empty parent means
            // the master.
            if (bus.parent != "" && !earlier.Contains(bus.parent))
                errors.Add($"{file}: mixer.groups ({bus.name}): parent: no earlier group {bus.parent}");
        }
        foreach (var snapshot in loaded.mixer.snapshots)
        {
            foreach (var name in snapshot.values.Keys.Where(k => !exposed.Contains(k)))
                errors.Add($"{file}: mixer.snapshots ({snapshot.name}): values: {name} is not an exposed volume");
        }
        foreach (var group in loaded.mixerGroups.Where(g => !exposed.Contains(g.name)))
            errors.Add($"{file}: mixerGroups ({group.name}): name: not an exposed volume");
        foreach (var (district, music) in loaded.districtMusic)
        {
            if (!Enum.TryParse<SceneName>(district, out _))
                errors.Add($"{file}: districtMusic ({district}): not a scene name");
            if (music.noteSeconds <= 0f || music.notes.Count == 0)
                errors.Add($"{file}: districtMusic ({district}): needs notes and a note length above 0");
            if (music.bus != "" && !earlier.Contains(music.bus))
                errors.Add($"{file}: districtMusic ({district}).bus: no group {music.bus}");
        }
        // A repeat time of 5 s with a break of 3 s is refused, while 5 and 5 pass.
        // AmbientSoundsController picks the next clip when a break ends and needs one that is
        // ready again by then.
        foreach (var clip in loaded.ambientClips.Where(c => c.seconds <= 0f || c.minimumBreakAfterThisClip < c.minimumTimeBetweenRepeats))
            errors.Add($"{file}: ambientClips ({clip.name}): needs a length above 0 and a break no shorter than its repeat time");
        // Each bus is paired with its field's path for the message; an empty one is allowed, since
        // Bus gives the master for it.
        foreach (var (field, bus) in new[] { ("menuMusic.bus", loaded.menuMusic.bus), ("buttonClicksBus", loaded.buttonClicksBus), ("ambientBus", loaded.ambientBus) })
        {
            if (bus != "" && !earlier.Contains(bus))
                errors.Add($"{file}: {field}: no group {bus}");
        }
        if (loaded.menuMusic.noteSeconds <= 0f || loaded.menuMusic.notes.Count == 0)
            errors.Add($"{file}: menuMusic: needs notes and a note length above 0");
        return errors;
    }

    public static AudioMixer BuildMixer(MixerLayoutData layout)
    {
        var built = new AudioMixer(layout.name);
        foreach (var bus in layout.groups)
        {
            var group = built.AddGroup(bus.name, bus.parent == "" ? null : built.FindGroup(bus.parent));
            if (bus.exposedVolume != "")
                built.ExposeVolume(bus.exposedVolume, group);
        }
        foreach (var stored in layout.snapshots)
        {
            var snapshot = built.AddSnapshot(stored.name);
            foreach (var (name, decibels) in stored.values)
                snapshot.Set(name, decibels);
        }
        return built;
    }

    /// <summary>The named bus of the mixer; the master when the name is empty.</summary>
    public static AudioMixerGroup Bus(string name) => name == "" ? Mixer.Master : Mixer.FindGroup(name) ?? Mixer.Master;

    /// <summary>A fresh copy of the switchable volumes, so the controller's "on" levels never change the shared content.</summary>
    public static MixerGroup[] CopyMixerGroups() =>
        Settings.mixerGroups.Select(g => new MixerGroup { name = g.name, soundType = g.soundType, attenuation = g.attenuation }).ToArray();

    /// <summary>
    /// Makes one tone for each click entry; the index in the clip's name keeps two entries of the
    /// same type apart.
    /// </summary>
    public static List<ButtonSounds> BuildButtonSounds() =>
        Settings.buttonClicks.Select((c, i) => new ButtonSounds
        {
            type = c.type,
            clip = SynthesizedClips.Tone($"Click{c.type}{i}", c.hertz, c.seconds, 0.35f),
        }).ToList();
}
