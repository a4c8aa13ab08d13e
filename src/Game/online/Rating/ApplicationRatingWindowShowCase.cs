namespace Hollowtown.Game.Online.Rating;

/// <summary>The one moment remote configuration picks for the rating prompt; the member names are the remote values.</summary>
public enum ApplicationRatingWindowShowCase
{
    DoNotShow = -1,
    Tutorial = 0,
    SecondQuest = 1,
    OpenLootbox = 2,
    FirstOutfitBuy = 3,
    ReachLevel5 = 4,
    KillRatBossClaim = 5,
    UnlockWeaponAfterTutorial = 6,
    TrainingStart = 7,
    ReachLevel10 = 8,
}
