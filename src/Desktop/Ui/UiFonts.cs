using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Raylib_cs;

namespace Hollowtown.Desktop.Ui;

/// <summary>
/// The four shipped faces with every code point the localisation tables use, plus the Latin and Cyrillic ranges
/// so that names and chat typed by players draw too, and the infinity sign of the ammunition counter (raylib draws only the glyphs it loaded).
/// </summary>
internal sealed class UiFonts : IDisposable
{
    public const int BaseSize = 48;

    private static readonly (int First, int Last)[] baseRanges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x400, 0x45F), (0x2010, 0x2027), (0x20AC, 0x20AC), (0x221E, 0x221E),
    ];

    private readonly Font[] faces;

    private UiFonts(Font[] faces) => this.faces = faces;

    public static UiFonts Load()
    {
        var codePoints = baseRanges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1))
            .Concat(LocalizationContent.CodePoints(LocalizationContent.Settings))
            .Where(c => c >= 0x20)
            .Distinct().Order().ToArray();
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        Font LoadFace(string file)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
                throw new FileNotFoundException("A shipped font is missing.", path);
            var font = Raylib.LoadFontEx(path, BaseSize, codePoints, codePoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }

        return new UiFonts([LoadFace("DejaVuSans.ttf"), LoadFace("DejaVuSans-Bold.ttf"), LoadFace("DejaVuSans-Oblique.ttf"), LoadFace("DejaVuSans-BoldOblique.ttf")]);
    }

    /// <summary>The face of a style: bold and italic pick the matching files.</summary>
    public Font For(FontStyle style) => faces[(int)(style & (FontStyle.Bold | FontStyle.Italic))];

    public void Dispose()
    {
        foreach (var face in faces)
            Raylib.UnloadFont(face);
    }
}
