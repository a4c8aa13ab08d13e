namespace Hollowtown.Desktop.Scripting;

/// <summary>One line of a script: what to do or wait for, and how long a wait may take.</summary>
public sealed record ScriptStep(int Line, string Verb, string Argument, float TimeoutSeconds)
{
    /// <summary>How long a held key stays down.</summary>
    public float HoldSeconds { get; init; }
}
