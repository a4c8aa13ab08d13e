namespace Hollowtown.Engine;

/// <summary>The window's size and the display's refresh rate, kept by the host.</summary>
public static class Screen
{
    private static Action<int, int, bool>? resize;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static int RefreshRate { get; private set; } = 60;

    public static bool FullScreen { get; private set; }

    /// <summary>Asks the host for a new size; headless runs just record it.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A resolution needs a positive size.");
        Width = width;
        Height = height;
        FullScreen = fullScreen;
        resize?.Invoke(width, height, fullScreen);
    }

    /// <summary>Called by the host when the window or display changes, and to receive resize requests.</summary>
    public static void Attach(int width, int height, int refreshRate, Action<int, int, bool>? onResize)
    {
        Width = width;
        Height = height;
        RefreshRate = refreshRate > 0 ? refreshRate : 60;
        resize = onResize;
    }
}
