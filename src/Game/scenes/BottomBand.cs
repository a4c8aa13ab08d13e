namespace Hollowtown.Game.Scenes;

/// <summary>
/// The screen's bottom band, in canvas units: status lines (no internet, and in development builds the frame rate and
/// the developer switch) stand there, so screens keep their controls above it.
/// </summary>
internal static class BottomBand
{
    public const float Height = 22f;
}
