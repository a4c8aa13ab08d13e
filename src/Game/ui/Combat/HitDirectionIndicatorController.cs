/*
 * Turns damage events from the local player's Health into on-screen direction arrows. Awake
 * listens for a change of local controller and also binds one that is already there; binding moves
 * the damage handler to the new Health and fills the pool. Each hit with a living attacker then
 * picks an indicator and restarts it through StartDisplay. Indicators are never handed back: one
 * counts as free again once its own IsDisplaying turns false.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.UI.Combat;

/// <summary>
/// A pool of hit-direction indicators, one per attacker, bound to the local player's health. It stays inert until the
/// local player controller exists and follows it when another one takes over.
/// </summary>
public sealed class HitDirectionIndicatorController : Component
{
    public string indicatorTemplate = "";
    /// <summary>
    /// Number made when a player is bound; further ones are made singly, when a hit finds none
    /// free.
    /// </summary>
    public int numbOfIndicators = 5;
    /// <summary>The pool never grows past this; the indicator shown longest is then taken for a new attacker.</summary>
    public int maxIndicators = 12;
    public Transform? rectTransformForCenter;
    private readonly List<HitDirectionIndicator> hitDirectionIndicators = [];
    private Health? localHealth;
    private GameObject? localPlayer;

    public IReadOnlyList<HitDirectionIndicator> Indicators => hitDirectionIndicators;

    /// <summary>Moves the binding to a new local player's health.</summary>
    public void UpdatePlayerTarget(PlayerController player)
    {
        if (player.Health is { } health)
            UpdatePlayerTarget(player.GameObject, health);
    }

    public void UpdatePlayerTarget(GameObject player, Health health)
    {
        // The old subscription must go before localHealth is overwritten, or hits on the previous
        // player would still raise arrows; binding the same Health twice also stays at one
        // subscription.
        if (localHealth is not null)
            localHealth.OnReceiveDamage -= DisplayIndicator;
        localPlayer = player;
        localHealth = health;
        localHealth.OnReceiveDamage += DisplayIndicator;
        // Tops up rather than rebuilds, so a second binding reuses the indicators made for the
        // first.
        while (hitDirectionIndicators.Count < numbOfIndicators)
            hitDirectionIndicators.Add(MakeIndicator());
    }

    public void DisplayIndicator(DamageInfo hit)
    {
        if (hit.from is not { } attacker || !attacker.Alive() || !localPlayer.Alive())
            return;
        var attackerHealth = attacker.GetComponent<Health>();
        // The order matters: reusing the attacker's own arrow first keeps repeated hits from one
        // enemy on a single indicator, and a new one is made only when none is idle.
        var indicator = FindFollowing(attackerHealth) ?? FindFree() ?? GrowOrReuse();
        indicator.StartDisplay(localPlayer, attacker.GameObject);
    }

    protected override void Awake()
    {
        MultiplayerSetup.OnLocalControllerChange += UpdatePlayerTarget;
        // The event reports later changes only, so a controller that already exists has to be
        // bound here.
        if (MultiplayerSetup.HasInstance && MultiplayerSetup.Instance.LocalPlayerController is { } local && local.Alive())
            UpdatePlayerTarget(local);
    }

    protected override void OnDestroy()
    {
        MultiplayerSetup.OnLocalControllerChange -= UpdatePlayerTarget;
        if (localHealth is not null)
            localHealth.OnReceiveDamage -= DisplayIndicator;
    }

    private HitDirectionIndicator? FindFollowing(Health? attackerHealth)
    {
        // An attacker without Health cannot be matched to an earlier arrow, so its hit moves on to
        // a free one.
        if (attackerHealth is null)
            return null;
        foreach (var indicator in hitDirectionIndicators)
        {
            if (indicator.IsDisplaying && indicator.EnemyHealth == attackerHealth)
                return indicator;
        }
        return null;
    }

    private HitDirectionIndicator? FindFree()
    {
        foreach (var indicator in hitDirectionIndicators)
        {
            if (!indicator.IsDisplaying)
                return indicator;
        }
        return null;
    }

    private HitDirectionIndicator GrowOrReuse()
    {
        if (hitDirectionIndicators.Count < maxIndicators)
        {
            var made = MakeIndicator();
            hitDirectionIndicators.Add(made);
            return made;
        }
        // Reached only when every indicator is displaying. With times 0.4, 1.2 and 0.9 the second
        // is taken, and StartDisplay resets its time to 0.
        var oldest = hitDirectionIndicators[0];
        foreach (var indicator in hitDirectionIndicators)
        {
            if (indicator.DisplayedFor > oldest.DisplayedFor)
                oldest = indicator;
        }
        return oldest;
    }

    private HitDirectionIndicator MakeIndicator()
    {
        var made = Templates.Contains(indicatorTemplate)
            ? GameObject.Instantiate(indicatorTemplate, Transform)
            : new GameObject("HitDirectionIndicator", Transform);
        var indicator = made.GetComponent<HitDirectionIndicator>() ?? made.AddComponent<HitDirectionIndicator>();
        if (rectTransformForCenter.Alive())
            indicator.SetCenterPosition(rectTransformForCenter);
        // Left inactive with IsDisplaying false, so it counts as free until StartDisplay activates
        // it.
        made.SetActive(false);
        return indicator;
    }
}
