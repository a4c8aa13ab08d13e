/*
 * Stores each timed claim as the server's time in milliseconds since the Unix epoch and shows the
 * stamps as dates. A claim method awaits ServerMillisecondsForClaim and then writes its own field,
 * so the previous stamp stays readable until the clock has answered. ResetRewardProgress uses the
 * same source but puts the supply stamp one day back. The offer and advert properties only pass
 * stored values through.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Timed claims stamped with the server's clock, offers and the respawn-advert time.</summary>
public sealed partial class PlayerSave
{
    public const long OneDayInMilliseconds = 86_400_000;

    public event Action<int>? OnClaimDailyRewardEvent;

    public int DailyRewardProgress => dailyRewardProgress;
    public int DailyRewardsLevelScaling { get => dailyRewardsLevelScaling; set => dailyRewardsLevelScaling = value; }
    /// <summary>
    /// An unstamped field holds 0, which reads as the Unix epoch itself.
    /// </summary>
    public DateTime LastDailyRewardDate => FromServerMilliseconds(lastSupplyClaimTime);
    public DateTime LastDailyFreeLootboxDate => FromServerMilliseconds(lastFreeLootBoxClaimTime);
    public DateTime LastDailyRewardedAdLootboxDate => FromServerMilliseconds(lastRewardedAdLootBoxClaimTime);

    public List<int> LastOfferAccept { get => acceptedOffers ??= []; set => acceptedOffers = value; }
    public bool IsAlreadyAccepted { get => alreadyAccepted; set => alreadyAccepted = value; }
    public bool WelcomingOfferStatus { get => welcomingOfferStatus; set => welcomingOfferStatus = value; }
    public long FirstGameEnter { get => firstGameEnter; set => firstGameEnter = value; }
    public string? LastOfferDateTime { get => lastOfferDateTime; set => lastOfferDateTime = value; }
    public long TimeForNextRespawnAds { get => tAdsResp; set => tAdsResp = value; }

    /// <summary>
    /// The step rises and the event goes out before the clock is awaited, so listeners get the new
    /// step while lastSupplyClaimTime still holds the previous claim.
    /// </summary>
    public async Task ClaimDailyReward()
    {
        dailyRewardProgress++;
        OnClaimDailyRewardEvent?.Invoke(dailyRewardProgress);
        lastSupplyClaimTime = await ServerMillisecondsForClaim();
    }

    public async Task ClaimDailyFreeLootBox() => lastFreeLootBoxClaimTime = await ServerMillisecondsForClaim();

    public async Task ClaimDailyRewardedAdLootBox() => lastRewardedAdLootBoxClaimTime = await ServerMillisecondsForClaim();

    public void ResetRewardProgress()
    {
        dailyRewardProgress = 0;
        // The stamp is not awaited: progress is already 0 when the method returns, while the new
        // stamp may arrive later.
        _ = StampResetRewardProgress();
    }

    /// <summary>
    /// A reset at 1,700,000,000,000 stores 1,699,913,600,000, so the last claim reads as made a
    /// full day earlier.
    /// </summary>
    private async Task StampResetRewardProgress() =>
        lastSupplyClaimTime = await ServerMillisecondsForClaim() - OneDayInMilliseconds;

    private static DateTime FromServerMilliseconds(long milliseconds) =>
        epoch.AddMilliseconds(milliseconds);

    // an unstamped claim would read as never claimed and could be taken again at once,
    // so a failed server read falls back to the simulated server clock
    private static async Task<long> ServerMillisecondsForClaim()
    {
        try
        {
            var timestamp = await GameServices.ServerClock.GetTimestampAsync();
            // Zero or a negative answer counts as no answer and leads to the same fallback as an
            // exception.
            if (timestamp > 0)
                return timestamp;
            Log.Warning("PlayerSave: server time unavailable, claim stamped with the simulated server time");
        }
        catch (Exception e)
        {
            Log.Warning("PlayerSave: server time read failed ({0}), claim stamped with the simulated server time", e.Message);
        }
        // SpecifyKind only relabels the value as UTC and does not shift it by the local time zone.
        var simulated = DateTime.SpecifyKind(GameServices.ServerClock.GetSimulatedServerDateTime(), DateTimeKind.Utc);
        return (long)(simulated - epoch).TotalMilliseconds;
    }
}
