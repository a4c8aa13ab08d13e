using System.Text.Json.Serialization;

namespace Hollowtown.Game.UI.Palette;

[JsonSerializable(typeof(ColorPalette))]
internal sealed partial class ColorPaletteContext : JsonSerializerContext;
