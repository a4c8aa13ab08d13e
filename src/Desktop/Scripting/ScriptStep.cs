namespace Hollowtown.Desktop.Scripting;

/// <summary>One line of a script: what to do or wait for, how long a wait may take, and how long a key is held.</summary>
public sealed record ScriptStep(int Line, string Verb, string Argument, float TimeoutSeconds, float HoldSeconds = 0f);
