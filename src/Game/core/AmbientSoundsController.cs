/*
 * Keeps a chain of ambient clips going: Start plays the first, and each clip's break event calls
 * PlayNextSound for the next. A played clip leaves the ready list and returns through
 * SoundReadyToPlay when its repeat time has passed.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Plays the ambient clips below it one after another, each chosen at random among those ready to repeat.</summary>
public sealed class AmbientSoundsController : Component
{
    public List<AmbientSound> AllAmbientSounds = [];
    public readonly List<AmbientSound> AmbientSoundsReadyToPlay = [];

    internal Random random = Random.Shared;

    public void PlayNextSound()
    {
        // Nothing starts here, so no new break event follows. A lone clip with a break of 3 s and
        // a repeat time of 5 s ends up here at 3 s.
        if (AmbientSoundsReadyToPlay.Count == 0)
            return;
        var sound = AmbientSoundsReadyToPlay[random.Next(AmbientSoundsReadyToPlay.Count)];
        sound.PlayClip();
        AmbientSoundsReadyToPlay.Remove(sound);
    }

    public void SoundReadyToPlay(AmbientSound sound) => AmbientSoundsReadyToPlay.Add(sound);

    protected override void Awake() => AllAmbientSounds = GetComponentsInChildren<AmbientSound>(includeInactive: true);

    protected override void Start()
    {
        foreach (var sound in AllAmbientSounds)
        {
            if (sound.IsReadyToPlay)
                AmbientSoundsReadyToPlay.Add(sound);
            sound.MinimumBreakHavePassed += PlayNextSound;
            sound.MinimumRepeatTimeHavePassed += SoundReadyToPlay;
        }
        PlayNextSound();
    }

    protected override void OnDestroy()
    {
        foreach (var sound in AllAmbientSounds)
        {
            sound.MinimumBreakHavePassed -= PlayNextSound;
            sound.MinimumRepeatTimeHavePassed -= SoundReadyToPlay;
        }
    }
}
