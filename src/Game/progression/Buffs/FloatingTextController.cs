/*
 * Remembers the effects collector of the player who entered the trigger and polls it each frame,
 * so the text disappears when a rest starts and stays hidden once the effects are gone. Awake and
 * OnDestroy pair the trigger subscriptions.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression;

/// <summary>The hint over a campfire: shown while the local player stands near it with effects and is not resting.</summary>
public sealed class FloatingTextController : Component
{
    public LocalPlayerTriggerEvents? triggerDelegate;
    public GameObject? textObj;

    private PlayerBuffsEffectCollector? playerBuffs;

    protected override void Awake()
    {
        textObj?.SetActive(false);
        if (triggerDelegate is null)
            return;
        triggerDelegate.OnEnter += PlayerEntered;
        triggerDelegate.OnExit += PlayerLeft;
    }

    protected override void OnDestroy()
    {
        if (triggerDelegate is null)
            return;
        triggerDelegate.OnEnter -= PlayerEntered;
        triggerDelegate.OnExit -= PlayerLeft;
    }

    /// <summary>
    /// The pattern also fails on null, which keeps the text hidden while nobody is inside.
    /// </summary>
    protected override void Update() => textObj?.SetActive(playerBuffs is { IsCampfireResting: false } && playerBuffs.HasPlayerBuffs());

    private void PlayerEntered(Collider other) => playerBuffs = other.GetComponentInParent<PlayerBuffsEffectCollector>();

    private void PlayerLeft(Collider other)
    {
        playerBuffs = null;
        textObj?.SetActive(false);
    }
}
