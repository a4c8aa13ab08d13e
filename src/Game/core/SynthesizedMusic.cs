using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Music made in code from a line of notes, so the game ships no recordings.</summary>
public static class SynthesizedMusic
{
    public static AudioClip Melody(MelodyData melody)
    {
        var rate = SynthesizedClips.Frequency;
        var noteFrames = Math.Max(1, (int)(melody.noteSeconds * rate));
        var samples = new float[Math.Max(1, melody.notes.Count) * noteFrames];
        for (var n = 0; n < melody.notes.Count; n++)
        {
            var hertz = melody.notes[n];
            if (hertz <= 0f)
                continue;
            for (var i = 0; i < noteFrames; i++)
            {
                var t = (float)i / rate;
                // soft attack and release keep the joins between notes from clicking
                var envelope = MathF.Min(1f, i / (0.02f * rate)) * MathF.Min(1f, (noteFrames - i) / (0.1f * noteFrames));
                var tone = MathF.Sin(2f * MathF.PI * hertz * t) + 0.35f * MathF.Sin(MathF.PI * hertz * t);
                samples[n * noteFrames + i] = tone / 1.35f * envelope * melody.volume;
            }
        }
        return AudioClip.Create(melody.name, samples, 1, rate);
    }
}
