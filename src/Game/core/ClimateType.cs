/*
 * Names the climates that ClimateChanger looks up by type.
 */
namespace Hollowtown.Game.Core;

public enum ClimateType
{
    Night = 0,
    Sunset = 1,
    Sunrise = 2,
    DaySunny = 3,
    DayCloudy = 4,
}
