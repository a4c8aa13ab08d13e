using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>
/// One card of the daily reward row: the day, the reward and its stars, and for the next day a countdown of the
/// 24 hours since the last claim on the server clock, then a claim button.
/// </summary>
public sealed class DailyRewardViewer : Component
{
    public static readonly TimeSpan cooldownTime = TimeSpan.FromHours(24);

    public RewardGiver? dailyReward;
    public Image? rewardImage;
    public TextLabel? rewardText;
    /// <summary>Names a piece reward, whose amount alone ("x3") would not say what it gives.</summary>
    public TextLabel? rewardName;
    public TextLabel? dayText;
    public TextLabel? timeRemaining;
    public GameObject? claimedText;
    public Button? getRewardButton;
    public List<GameObject> itemStars = [];

    private DateTime lastClaim;
    private bool countingTime;
    private bool claimed;
    private TimeSpan remainingTime;
    private long shownSeconds = -1;

    public string DayString { get; set; } = "";
    public int DayCount { get; set; }
    public bool IsClaimed => claimed;
    public bool IsCounting => countingTime;
    public DateTime LastClaim => lastClaim;

    /// <summary>The simulated server clock has been set from the server.</summary>
    public static bool IsServerTimeKnown => GameServices.ServerClock.GetSimulatedServerDateTime() > DateTime.MinValue.AddDays(1);

    public static bool IsAnyRewardReadyToBeClaimed() =>
        PlayerSave.Instance is { } save && Remaining(save.LastDailyRewardDate) <= TimeSpan.Zero;

    /// <summary>The colour that stands for a giver's reward on the card.</summary>
    public static Color IconColor(RewardGiver? giver) => giver switch
    {
        CurrencyBasicGiver => new Color(0.96f, 0.76f, 0.2f),
        CurrencyPremiumGiver => new Color(0.35f, 0.8f, 0.95f),
        null => Color.Clear,
        _ => giver.Rarity switch
        {
            0 => new Color(0.7f, 0.7f, 0.7f),
            1 => new Color(0.3f, 0.55f, 0.95f),
            2 => new Color(0.65f, 0.35f, 0.9f),
            _ => new Color(0.95f, 0.6f, 0.15f),
        },
    };

    public void SetTimeRemaining(DateTime date)
    {
        lastClaim = date;
        countingTime = true;
        UpdateCard();
    }

    public void UpdateCard()
    {
        var stars = dailyReward?.StarsNum ?? 0;
        for (var i = 0; i < itemStars.Count; i++)
            itemStars[i].SetActive(i < stars && !claimed);
        if (rewardImage.Alive())
        {
            // the reward's own picture when it names one, else a patch in the colour that stands for it
            var icon = dailyReward?.GetIcon() ?? "";
            rewardImage.sprite = icon.Length > 0 ? new Sprite(icon, 76f, 76f) : null;
            rewardImage.color = icon.Length > 0 ? Color.White : IconColor(dailyReward);
        }
        SetText(rewardText, dailyReward?.GetDescription() ?? "");
        SetText(rewardName, dailyReward is ItemPieceGiver pieces ? LocalizationController.Instance.GetTextOrKey(pieces.Reward.itemName) : "");
        SetText(dayText, DayString + " " + DayCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Back to a card that neither counts nor offers anything.</summary>
    public void SetIdle()
    {
        claimed = false;
        countingTime = false;
        timeRemaining?.GameObject.SetActive(false);
        getRewardButton?.GameObject.SetActive(false);
        claimedText?.SetActive(false);
    }

    public void SetClaimed()
    {
        claimed = true;
        countingTime = false;
        foreach (var star in itemStars)
            star.SetActive(false);
        timeRemaining?.GameObject.SetActive(false);
        getRewardButton?.GameObject.SetActive(false);
        claimedText?.SetActive(true);
    }

    public void ClaimReward()
    {
        if (claimed || !countingTime || remainingTime > TimeSpan.Zero || PlayerSave.Instance is not { } save)
            return;
        SetClaimed();
        _ = ClaimAsync(save);
    }

    protected override void OnEnable()
    {
        if (getRewardButton is not null)
            getRewardButton.OnClick += ClaimReward;
    }

    protected override void OnDisable()
    {
        if (getRewardButton is not null)
            getRewardButton.OnClick -= ClaimReward;
    }

    protected override void Update()
    {
        if (!countingTime || claimed || PlayerSave.Instance is not { } save)
            return;
        remainingTime = Remaining(save.LastDailyRewardDate);
        if (remainingTime <= TimeSpan.Zero)
        {
            getRewardButton?.GameObject.SetActive(true);
            timeRemaining?.GameObject.SetActive(false);
            claimedText?.SetActive(false);
            return;
        }
        getRewardButton?.GameObject.SetActive(false);
        timeRemaining?.GameObject.SetActive(true);
        var seconds = (long)remainingTime.TotalSeconds;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        SetText(timeRemaining, string.Format(CultureInfo.InvariantCulture, "{0}h {1}m {2}s", (int)remainingTime.TotalHours, remainingTime.Minutes,
            remainingTime.Seconds));
    }

    private static TimeSpan Remaining(DateTime lastClaimDate) =>
        cooldownTime - (GameServices.ServerClock.GetSimulatedServerDateTime() - lastClaimDate);

    private async Task ClaimAsync(PlayerSave save)
    {
        dailyReward?.AddReward();
        try
        {
            await save.ClaimDailyReward();
        }
        catch (Exception e)
        {
            Log.Exception(e, "DailyRewardViewer: claim");
            return;
        }
        // stored at once: a process that ends before the next save must not offer the same day again
        PlayerSaveController.Save();
        GetComponentInParent<DailyRewardManager>(includeInactive: true)?.CountRewards();
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label.Alive())
            label.Text = text;
    }
}
