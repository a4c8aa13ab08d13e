/*
 * Names three button states, numbered explicitly from 0 to 2.
 */
namespace Hollowtown.Game.UI.Combat;

public enum ButtonState
{
    inactive = 0,
    active = 1,
    outofammo = 2,
}
