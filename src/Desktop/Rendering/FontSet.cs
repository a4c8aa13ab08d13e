using Raylib_cs;

namespace Hollowtown.Desktop.Rendering;

/// <summary>The shipped fonts, loaded with the code points the game's texts use (raylib draws only loaded glyphs).</summary>
internal sealed class FontSet : IDisposable
{
    public const int BaseSize = 32;

    private FontSet(Font regular, Font bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Loads the fonts from the assets folder beside the program, with printable ASCII plus the given code points.</summary>
    public static FontSet Load(IEnumerable<int> extraCodePoints)
    {
        var codePoints = Enumerable.Range(32, 95).Concat(extraCodePoints).Distinct().Order().ToArray();
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        Font LoadOne(string file)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
                throw new FileNotFoundException("A shipped font is missing.", path);
            var font = Raylib.LoadFontEx(path, BaseSize, codePoints, codePoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }

        return new FontSet(LoadOne("DejaVuSans.ttf"), LoadOne("DejaVuSans-Bold.ttf"));
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}
