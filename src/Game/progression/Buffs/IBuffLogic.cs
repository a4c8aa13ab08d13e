using Hollowtown.Engine;

namespace Hollowtown.Game.Progression;

/// <summary>What one kind of effect does to the character and how it is undone.</summary>
public interface IBuffLogic
{
    BuffType Type { get; }

    void Apply(BuffEffect buff, GameObject target);

    void Remove(BuffEffect buff, GameObject target);
}
