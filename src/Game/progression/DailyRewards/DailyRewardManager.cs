using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>
/// The daily reward window: a row of seven cards for the current week of claims, the claimed days before the next
/// one, and the next day counting down from the last claim on the server clock.
/// </summary>
public sealed class DailyRewardManager : Component
{
    public const string DefaultDayWord = "DAY";

    public int rewardsInRow = 7;
    public List<DailyRewardViewer> rewardViewers = [];
    public DailyRewardConfiguration? dailyRewardConfiguration;
    public string dayLocalizationKey = "DailyReward_Day";

    private DailyRewardViewer? nextReward;
    private string day = DefaultDayWord;
    private int progressInAWeek;

    /// <summary>The day number handed to the card being set up.</summary>
    public static int dayCount { get; private set; }

    public DailyRewardViewer? NextReward => nextReward;
    public int ProgressInAWeek => progressInAWeek;

    public (int Week, int DayInWeek, int RowStart) CalculateWeek()
    {
        var progress = PlayerSave.Instance?.DailyRewardProgress ?? 0;
        var week = progress / rewardsInRow;
        return (week, progress % rewardsInRow, rewardsInRow * week);
    }

    /// <summary>Marks the days already claimed in this row and starts the next day's countdown.</summary>
    public void CountRewards()
    {
        var (_, dayInWeek, _) = CalculateWeek();
        for (var i = 0; i < dayInWeek && i < rewardViewers.Count; i++)
            rewardViewers[i].SetClaimed();
        if (dayInWeek >= rewardViewers.Count || PlayerSave.Instance is not { } save)
            return;
        nextReward = rewardViewers[dayInWeek];
        nextReward.SetTimeRemaining(save.LastDailyRewardDate);
    }

    public void ResetProgress() => PlayerSave.Instance?.ResetRewardProgress();

    protected override void Awake()
    {
        dailyRewardConfiguration ??= DailyRewardsContent.Configuration;
        var word = LocalizationController.Instance.GetStringValue(dayLocalizationKey);
        day = string.IsNullOrEmpty(word) ? DefaultDayWord : word;
        var (week, dayInWeek, _) = CalculateWeek();
        progressInAWeek = dayInWeek;
        var save = PlayerSave.Instance;
        if (dayInWeek == 0 && save is not null)
            save.DailyRewardsLevelScaling = save.Level;
        dailyRewardConfiguration.CalculateRewards(save?.DailyRewardsLevelScaling ?? 1, week);
        var progress = save?.DailyRewardProgress ?? 0;
        for (var i = 0; i < rewardViewers.Count; i++)
        {
            dayCount = progress - progress % rewardsInRow + i + 1;
            var card = rewardViewers[i];
            card.DayString = day;
            card.DayCount = dayCount;
            card.GameObject.SetActive(true);
            card.dailyReward = dailyRewardConfiguration.Rewards.Count > 0 ? dailyRewardConfiguration[i] : null;
            card.SetIdle();
            card.UpdateCard();
        }
    }

    protected override void OnEnable() => StartRoutine(CountWhenServerTimeIsKnown());

    // a first start creates the record after the menu is built, so the count also waits for it
    private IEnumerator<object?> CountWhenServerTimeIsKnown()
    {
        while (!DailyRewardViewer.IsServerTimeKnown || !PlayerSave.HasInstance)
            yield return null;
        CountRewards();
    }
}
