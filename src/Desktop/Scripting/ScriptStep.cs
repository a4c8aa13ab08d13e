namespace Hollowtown.Desktop.Scripting;

/// <summary>One line of a script: what to do or wait for, how long a wait may take, how long a key is held, and the text an expectation wants.</summary>
public sealed record ScriptStep(int Line, string Verb, string Argument, float TimeoutSeconds, float HoldSeconds = 0f, string Expected = "");
