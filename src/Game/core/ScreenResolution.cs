namespace Hollowtown.Game.Core;

/// <summary>A screen size with its refresh rate.</summary>
public readonly record struct ScreenResolution(int Width, int Height, int RefreshRate);
