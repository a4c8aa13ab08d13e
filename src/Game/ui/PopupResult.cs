/*
 * Carries a popup's answer; Open also sends Cancel to a caller it replaces.
 */
namespace Hollowtown.Game.UI;

public enum PopupResult
{
    Ok = 0,
    Accept = 1,
    Cancel = 2,
}
