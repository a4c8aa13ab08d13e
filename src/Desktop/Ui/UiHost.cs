using Hollowtown.Desktop.World;
using Hollowtown.Engine.UI;

namespace Hollowtown.Desktop.Ui;

/// <summary>The window's side of the interface: its fonts and their metrics, input polling and drawing.</summary>
internal sealed class UiHost : IDisposable
{
    private readonly UiFonts fonts;
    private readonly UiRenderer renderer;

    public UiHost()
    {
        fonts = UiFonts.Load();
        FontMetrics.Install(new RaylibFontMetrics(fonts));
        renderer = new UiRenderer(fonts);
    }

    public UiFonts Fonts => fonts;

    /// <summary>The input step, before the engine's frame.</summary>
    public static void Poll() => UiInput.Poll();

    /// <summary>Draws the canvases over the scene, inside the frame's drawing.</summary>
    public void Draw(RenderTargets targets) => renderer.Draw(targets);

    public void Dispose()
    {
        renderer.Dispose();
        fonts.Dispose();
    }
}
