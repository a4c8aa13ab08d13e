namespace Hollowtown.Game.Core;

/// <summary>The designers' audio set-up: the mixer, its switchable volumes and the sounds made in code.</summary>
public sealed class AudioSettings
{
    public const string ContentFile = "audio/audio.json";

    public required MixerLayoutData mixer;
    public List<MixerGroup> mixerGroups = [];
    public required MelodyData menuMusic;
    public string buttonClicksBus = "";
    public List<ButtonClickData> buttonClicks = [];
    /// <summary>Each district's own music, by the district's scene name.</summary>
    public Dictionary<string, MelodyData> districtMusic = [];
    public string ambientBus = "";
    public List<AmbientClipData> ambientClips = [];
}

/// <summary>The mixer's buses and snapshots.</summary>
public sealed class MixerLayoutData
{
    public string name = "GameMixer";
    public List<MixerBusData> groups = [];
    public List<MixerSnapshotData> snapshots = [];
}

/// <summary>A bus below the master, or below the named parent, with the name its volume is exposed under.</summary>
public sealed class MixerBusData
{
    public required string name;
    public string parent = "";
    public string exposedVolume = "";
}

/// <summary>Stored volumes, in decibels, by exposed name.</summary>
public sealed class MixerSnapshotData
{
    public required string name;
    public Dictionary<string, float> values = [];
}

/// <summary>A looped line of notes in hertz; 0 is a rest.</summary>
public sealed class MelodyData
{
    public required string name;
    public string bus = "";
    public float noteSeconds = 0.5f;
    public float volume = 0.3f;
    public List<float> notes = [];
}

/// <summary>A click tone for one kind of button.</summary>
public sealed class ButtonClickData
{
    public ButtonType type;
    public float hertz = 880f;
    public float seconds = 0.05f;
}

/// <summary>One ambient sound of the districts: a soft noise with its loudness and its repeat and break times.</summary>
public sealed class AmbientClipData
{
    public required string name;
    public float seconds = 1f;
    public float decayPerSecond = 1f;
    public float volume = 0.3f;
    public float minimumTimeBetweenRepeats = 5f;
    public float minimumBreakAfterThisClip = 5f;
}
