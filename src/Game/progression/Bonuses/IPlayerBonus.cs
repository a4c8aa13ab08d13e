namespace Hollowtown.Game.Progression;

/// <summary>A timed multiplier of one kind of gain.</summary>
public interface IPlayerBonus
{
    BonusType Type { get; }

    int Duration { get; }

    /// <summary>What is added to the kind's multiplier while the bonus runs.</summary>
    float Multiplier { get; }

    bool IsCumulative { get; }
}
