using System.Runtime.InteropServices;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Desktop.Rendering;

/// <summary>
/// What the graphics driver draws with. Multisampling must be chosen before the window exists, so the host goes by the
/// renderer the last start met, and on a first start by what the system shows.
/// </summary>
internal static unsafe class GraphicsRenderer
{
    public const string PreferenceKey = "GraphicsRenderer";

    private const uint RendererString = 0x1F01;

    // names the common software rasterisers give themselves
    private static readonly string[] softwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render"];

    /// <summary>Whether the window of this start is made with multisampling: by the stored quality level, never in software.</summary>
    public static bool WantsMultisampling() =>
        RenderQuality.IsAntiAliased(UserGameSettings.StoredQualityLevel ?? QualitySettings.Level) && !ExpectSoftware();

    /// <summary>True for a renderer that rasterises on the processor, where multisampling costs whole milliseconds a frame.</summary>
    public static bool IsSoftware(string name) =>
        softwareNames.Any(n => name.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether this start will most likely draw in software, before any window is open.</summary>
    public static bool ExpectSoftware()
    {
        var last = Preferences.GetString(PreferenceKey);
        if (last.Length > 0)
            return IsSoftware(last);
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0")
            return true;
        // a Linux system without a direct rendering device falls back to the software rasteriser
        return OperatingSystem.IsLinux()
            && !ApplicationSettingsContent.Load().RenderingDevicePaths.Any(path => Directory.Exists(path) || File.Exists(path));
    }

    /// <summary>Reads the open window's renderer, keeps it for the next start and returns it (empty when unknown).</summary>
    public static string Record()
    {
        var name = Name();
        if (name.Length > 0 && name != Preferences.GetString(PreferenceKey))
        {
            Preferences.SetString(PreferenceKey, name);
            Preferences.Save();
        }
        return name;
    }

    private static string Name()
    {
        // raylib loads its GL entry points into exported pointers; glGetString is one of them
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glGetString", out var slot))
            return "";
        var getString = *(delegate* unmanaged<uint, byte*>*)slot;
        return getString == null ? "" : Marshal.PtrToStringUTF8((IntPtr)getString(RendererString)) ?? "";
    }
}
