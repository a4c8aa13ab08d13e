namespace Hollowtown.Engine.UI;

/// <summary>One piece of laid-out text, placed from its label's top-left corner in canvas units.</summary>
public sealed record TextRun(string Text, float X, float Y, float Width, float Size, FontStyle Style, Color? Color);
