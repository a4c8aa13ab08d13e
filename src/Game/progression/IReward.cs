namespace Hollowtown.Game.Progression;

/// <summary>Something the local player can be given.</summary>
public interface IReward
{
    void AddReward();
}
