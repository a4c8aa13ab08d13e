/*
 * Tells apart the button kinds that click clips are matched by.
 */
namespace Hollowtown.Game.Core;

public enum ButtonType
{
    Normal = 1,
    Alternative = 2,
    Buy = 3,
    Close = 4,
    Special = 5,
    Switch = 6,
}
