/*
 * Names the game's advert spots, which AdvertismentsSettings maps to service placement ids.
 */
namespace Hollowtown.Game.Shop.Adverts;

public enum AdPlacement
{
    video = 0,
    rewardedVideo = 1,
    playerRespawn = 2,
}
