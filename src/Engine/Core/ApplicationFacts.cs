using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Hollowtown.Engine;

public static partial class Application
{
    private static Action<string> openUrl = url => Log.Info("Application: open {0}", url);
    private static Action<string> copyText = _ => { };

    /// <summary>Raised on the main thread with the address of a link that no browser opened.</summary>
    public static event Action<string>? UrlNotOpened;

    /// <summary>The game's version, from the entry assembly.</summary>
    public static string Version { get; set; } = ReadVersion();

    /// <summary>Development builds show developer tools.</summary>
    public static bool IsDevelopmentBuild { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The user's language as an English name ("English", "German"...).</summary>
    public static string SystemLanguage
    {
        get
        {
            var culture = CultureInfo.CurrentUICulture;
            if (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture)
                culture = culture.Parent;
            return culture == CultureInfo.InvariantCulture ? "English" : culture.EnglishName;
        }
    }

    /// <summary>Frames per second the host aims for; -1 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool IsQuitRequested { get; internal set; }

    public static bool IsQuitting { get; internal set; }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens a web link; anything but http and https is refused.</summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Application: refused to open {0}", url);
            return;
        }
        openUrl(uri.AbsoluteUri);
    }

    /// <summary>The host's way to open links; the default only logs them.</summary>
    public static void SetUrlOpener(Action<string> opener) => openUrl = opener;

    /// <summary>The host's clipboard; the default keeps nothing.</summary>
    public static void SetClipboardSetter(Action<string> setter) => copyText = setter;

    public static void CopyToClipboard(string text) => copyText(text);

    /// <summary>The opener's word that the link did not open, so the player can be shown its address instead.</summary>
    public static void ReportUrlNotOpened(string url)
    {
        Log.Warning("Application: no browser to open {0}", url);
        UrlNotOpened?.Invoke(url);
    }

    /// <summary>Opens a link with the desktop's browser, passing it as one argument so it cannot become a command.</summary>
    public static void OpenWithDesktop(string url)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            if (Process.Start(start) is { } opener)
                _ = ReportWhenNotOpened(opener, url);
            else
                ReportUrlNotOpened(url);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            ReportUrlNotOpened(url);
        }
    }

    // the opener ends with a failure code when no browser takes the link; the wait resumes on the main thread
    private static async Task ReportWhenNotOpened(Process opener, string url)
    {
        using (opener)
        {
            await opener.WaitForExitAsync();
            if (opener.ExitCode != 0)
                ReportUrlNotOpened(url);
        }
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
            return informational.Split('+')[0];
        return assembly?.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
