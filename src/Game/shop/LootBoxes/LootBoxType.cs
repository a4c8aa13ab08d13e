/*
 * Numbers the box types; the values index the chest models in LootBoxOpeningAnimationManager, so
 * their order must match.
 */
namespace Hollowtown.Game.Shop.LootBoxes;

public enum LootBoxType
{
    Common = 0,
    Rare = 1,
    Epic = 2,
}
