/*
 * Plays the opening of a chest each time its object is enabled: OnEnable starts the Open routine,
 * which waits, triggers the animation and sound, waits again and lights the particles.
 * SkipToOpened cuts this short, and HasOpened tells callers whether the chest has opened since it
 * was last enabled.
 */
using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>One chest model: opens after a delay with its sound, then lights its particles.</summary>
public sealed class LootBoxAnimationDelayer : Component
{
    public const string OpenChestTrigger = "OpenChest";

    public Animator? chestAnimation;
    public List<GameObject> particleEffects = [];
    public AudioSource? particleSFX;
    public AudioSource? chestOpeningSFX;
    public float chestOpeningDelay = 0.5f;
    public float particlesLaunchDelay = 0.6f;

    private WaitSeconds? openingWait;
    private WaitSeconds? particlesWait;

    public Animator? ChestAnimator => chestAnimation;
    public bool HasOpened { get; private set; }

    public void DisableAllEffects() => SetParticles(false);

    public void SetParticles(bool active)
    {
        particleSFX?.Play();
        foreach (var particles in particleEffects)
            particles.SetActive(active);
    }

    /// <summary>Skips the waits: the chest stands open with its particles on.</summary>
    public void SkipToOpened(float normalizedTime)
    {
        // The routine is stopped first; otherwise it could still fire the open trigger and sound
        // on a chest that already stands open.
        StopAllRoutines();
        SetParticles(true);
        HasOpened = true;
        chestAnimation?.Play(LootBoxOpeningAnimationManager.BoxOpenAnimation, 0, normalizedTime);
    }

    protected override void Awake()
    {
        // The waits are built once here, so later changes to the two delay fields have no effect.
        openingWait = new WaitSeconds(chestOpeningDelay);
        particlesWait = new WaitSeconds(particlesLaunchDelay);
    }

    protected override void OnEnable()
    {
        HasOpened = false;
        StartRoutine(Open());
    }

    protected override void OnDisable() => SetParticles(false);

    private IEnumerator Open()
    {
        yield return openingWait;
        chestOpeningSFX?.Play();
        chestAnimation?.SetTrigger(OpenChestTrigger);
        // Set before the second wait: with the default delays HasOpened turns true after 0.5
        // seconds and the particles follow at about 1.1.
        HasOpened = true;
        yield return particlesWait;
        SetParticles(true);
    }
}
