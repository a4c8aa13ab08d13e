/*
 * Numbers six store tiers from zero, so Tier_1 is 0 and Tier_6 is 5.
 */
namespace Hollowtown.Game.Shop.Store;

public enum IAPTier
{
    Tier_1 = 0,
    Tier_2 = 1,
    Tier_3 = 2,
    Tier_4 = 3,
    Tier_5 = 4,
    Tier_6 = 5,
}
