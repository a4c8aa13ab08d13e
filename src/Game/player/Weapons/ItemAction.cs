namespace Hollowtown.Game.Player.Weapons;

/// <summary>The held item's action state; the animator reads the same values.</summary>
public enum ItemAction
{
    Idle = 0,
    Use = 1,
    Reload = 2,
}
