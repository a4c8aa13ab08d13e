using Hollowtown.Engine;
using Raylib_cs;

namespace Hollowtown.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib's audio device, one sound alias per voice so clips overlap.
/// Without a ready device (no sound card, a virtual display) it does nothing and says nothing.
/// </summary>
internal sealed unsafe class RaylibAudioPlayer : IDisposable
{
    private readonly bool ready;
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<int, (Sound Alias, AudioVoice Voice)> playing = [];
    private readonly HashSet<int> seen = [];

    public RaylibAudioPlayer()
    {
        if (!HasSoundOutput())
            return;
        // the device's own warnings are noise when a machine has no sound, which is an ordinary case here
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>Starts new voices, updates volume, pitch and pan, restarts loops, and stops what ended.</summary>
    public void Sync()
    {
        if (!ready)
            return;
        seen.Clear();
        foreach (var voice in AudioPlayback.Voices)
        {
            seen.Add(voice.Id);
            if (!playing.TryGetValue(voice.Id, out var entry))
            {
                entry = (Raylib.LoadSoundAlias(SoundOf(voice.Clip)), voice);
                playing[voice.Id] = entry;
                Raylib.PlaySound(entry.Alias);
            }
            var alias = entry.Alias;
            Raylib.SetSoundVolume(alias, voice.Volume);
            Raylib.SetSoundPitch(alias, Math.Clamp(voice.Pitch, 0.05f, 4f));
            Raylib.SetSoundPan(alias, 0.5f - voice.Pan * 0.5f);
            if (voice.IsPaused)
                Raylib.PauseSound(alias);
            else if (voice.Loop && !Raylib.IsSoundPlaying(alias))
                Raylib.PlaySound(alias);
            else
                Raylib.ResumeSound(alias);
        }
        foreach (var id in playing.Keys.Where(id => !seen.Contains(id)).ToArray())
        {
            Raylib.StopSound(playing[id].Alias);
            Raylib.UnloadSoundAlias(playing[id].Alias);
            playing.Remove(id);
        }
    }

    public void Dispose()
    {
        if (!ready)
            return;
        foreach (var (alias, _) in playing.Values)
            Raylib.UnloadSoundAlias(alias);
        foreach (var sound in sounds.Values)
            Raylib.UnloadSound(sound);
        playing.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    // The kernel's folder of sound cards: a system location, not one of the game's files.
    private const string LinuxSoundDevices = "/dev/snd";

    /// <summary>On Linux, opening the device with no sound card nor sound server makes the system library print errors, so look first.</summary>
    private static bool HasSoundOutput()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists(LinuxSoundDevices) && Directory.EnumerateFileSystemEntries(LinuxSoundDevices).Any())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
            return sound;
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(clip.Samples[i] * 32767f, short.MinValue, short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }
}
