/*
 * Writes the stats derived from the saved skill levels into the health and movement components of
 * the PlayerController on the same object. Awake hooks ApplySkills to the controller's
 * local-player-loaded event and OnDestroy unhooks it; without a controller or a save nothing is
 * applied.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using SkillType = Hollowtown.Game.Progression.PlayerSkills.SkillPointType;

namespace Hollowtown.Game.Progression;

/// <summary>Gives the local player the maximum health, regeneration and speed his skills are worth once he is loaded.</summary>
public sealed class PlayerSkillsSetup : Component
{
    public PlayerStatUpgradeStrategy? upgradeStrategy;

    private PlayerController? controller;

    public void ApplySkills()
    {
        if (controller is null || PlayerSave.Instance is not { } save)
            return;
        var strategy = upgradeStrategy ??= PlayerStatsContent.Strategy;
        if (controller.Health is { } health)
        {
            // maxHp and RegenPerSecond are set before their update calls, which receive no value
            // as an argument, so keep each pair in this order.
            health.maxHp = save.Skills.GetTotalStatValue(strategy, SkillType.MaxHp);
            health.UpdateFromSaveMaxHp();
            health.RegenPerSecond = save.Skills.GetTotalStatValue(strategy, SkillType.HpRegen);
            health.UpdateFromSaveHpRegen();
        }
        controller.MovementComponent?.UpdateFromSaveMovementSpeed(save.Skills.GetTotalStatValue(strategy, SkillType.MovementSpeed));
    }

    protected override void Awake()
    {
        controller = GetComponent<PlayerController>();
        if (controller is not null)
            controller.OnLocalPlayerLoaded += ApplySkills;
    }

    protected override void OnDestroy()
    {
        if (controller is not null)
            controller.OnLocalPlayerLoaded -= ApplySkills;
    }
}
