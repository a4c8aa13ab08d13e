namespace Hollowtown.Engine.UI;

/// <summary>A stretch of text in one style; a colour of none keeps the label's colour.</summary>
public readonly record struct TextSpan(string Text, FontStyle Style, float Size, Color? Color);
