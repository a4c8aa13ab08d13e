namespace Hollowtown.Game.Player;

/// <summary>The respawn reset.</summary>
public interface IResettable
{
    void ResetObj();
}
