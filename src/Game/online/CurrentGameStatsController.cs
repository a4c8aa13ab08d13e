using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>Reports one game's kills, minutes and remaining play-time points when the game ends.</summary>
public sealed class CurrentGameStatsController : Component
{
    public int zombieKilledBeforeStart;

    /// <summary>Kills since this game started.</summary>
    public int ZombieKilled => TotalKills() - zombieKilledBeforeStart;

    protected override void OnEnable() => zombieKilledBeforeStart = TotalKills();

    protected override void OnDisable()
    {
        AnalyticsController.OneGamePlayerStats(ZombieKilled);
        if (PlayerSave.Instance is { } save)
            AnalyticsController.GameEndedEnergyStatus(save.Level, PlayerSaveController.PlayTimePoints);
    }

    private static int TotalKills() => PlayerSave.Instance?.Stats.ZombieKilled ?? 0;
}
