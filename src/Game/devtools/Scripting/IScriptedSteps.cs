namespace Hollowtown.Game.DevTools.Scripting;

/// <summary>The game's own steps of a scripted run, those that input alone cannot reach in time; the host's script runner calls them.</summary>
public interface IScriptedSteps
{
    /// <summary>The verbs these steps answer.</summary>
    IReadOnlySet<string> Verbs { get; }

    /// <summary>Whether the verb takes this argument.</summary>
    bool IsArgument(string verb, string argument);

    /// <summary>Takes the step; false while it cannot be taken yet.</summary>
    bool TryTake(string verb, string argument);
}
