/*
 * Keys the match between a popup record and the window that shows it.
 */
namespace Hollowtown.Game.UI;

public enum PopupType
{
    Sell = 0,
    Message = 1,
    Modal = 2,
}
