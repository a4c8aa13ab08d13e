using Hollowtown.Engine;

namespace Hollowtown.Game.World.Animals;

/// <summary>An animal's calls at random intervals; the first clip is kept for calls the scene plays itself.</summary>
public sealed class AnimalSounds : Component
{
    public AudioClip[] sounds = [];
    public float timeBetweenSounds = 5f;
    public float timer;
    public float minTime = 4f;
    public float maxTime = 12f;
    public Random random = Random.Shared;

    private AudioSource? source;

    public AudioClip? LastPlayed { get; private set; }

    public void PlaySound()
    {
        if (sounds.Length == 0)
            return;
        PlayClip(sounds[random.Next(sounds.Length)]);
    }

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < timeBetweenSounds)
            return;
        // the timer draws from the second and third clips; a shorter list falls back to what it has
        if (sounds.Length > 0)
            PlayClip(sounds[sounds.Length > 1 ? random.Next(1, Math.Min(3, sounds.Length)) : 0]);
        timer = 0f;
        timeBetweenSounds = minTime + random.NextSingle() * (maxTime - minTime);
    }

    private void PlayClip(AudioClip clip)
    {
        LastPlayed = clip;
        source?.PlayOneShot(clip);
    }
}
