namespace Hollowtown.Game.Progression;

/// <summary>A fixed reward that knows its own amount and says what it is.</summary>
public abstract class Reward : IReward
{
    /// <summary>The key of the reward's icon.</summary>
    public string icon = "";

    public abstract string Description { get; }

    public abstract void AddReward();
}
