/*
 * Holds the interface colours as public fields read from JSON, each with a read-only property over
 * it. Shared loads them on first use through the generated ColorPaletteContext and keeps the
 * result. ColorPaletteController takes that instance by default and picks among the three map
 * colours for a player.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Palette;

/// <summary>The game's one palette of interface colours, with the three colours that tell players apart.</summary>
public sealed class ColorPalette
{
    public const string File = "ui/color-palette.json";

    /// <summary>
    /// One mutable instance serves everyone who reads Shared, so writing to a field changes the
    /// colour for all of them; later edits of the file are not picked up.
    /// </summary>
    private static ColorPalette? shared;

    /// <summary>
    /// The fields carry the loaded values. System.Text.Json skips fields by default and nothing
    /// here marks them for inclusion, so that depends on the options passed to the context.
    /// </summary>
    public Color white;
    public Color grayLighter;
    public Color gray;
    public Color black;
    public Color gold;
    public Color yellow;
    public Color orange;
    public Color redLighter;
    public Color red;
    public Color blueDarker;
    public Color blue;
    public Color blueLighter;
    public Color green;
    public Color mapFriend;
    public Color mapLocal;
    public Color mapOther;

    /// <summary>The palette from content, read once.</summary>
    public static ColorPalette Shared => shared ??= ContentLoader.Load(File, new ColorPaletteContext(ContentLoader.CreateOptions()).ColorPalette);

    /// <summary>
    /// Left out of the JSON because it only repeats the field; under a camel-case naming policy
    /// both would be called "white" and collide.
    /// </summary>
    [JsonIgnore]
    public Color White => white;

    [JsonIgnore]
    public Color GrayLighter => grayLighter;

    [JsonIgnore]
    public Color Gray => gray;

    [JsonIgnore]
    public Color Black => black;

    [JsonIgnore]
    public Color Gold => gold;

    [JsonIgnore]
    public Color Yellow => yellow;

    [JsonIgnore]
    public Color Orange => orange;

    [JsonIgnore]
    public Color RedLighter => redLighter;

    [JsonIgnore]
    public Color Red => red;

    [JsonIgnore]
    public Color BlueDarker => blueDarker;

    [JsonIgnore]
    public Color Blue => blue;

    [JsonIgnore]
    public Color BlueLighter => blueLighter;

    [JsonIgnore]
    public Color Green => green;

    [JsonIgnore]
    public Color MapFriend => mapFriend;

    [JsonIgnore]
    public Color MapLocal => mapLocal;

    [JsonIgnore]
    public Color MapOther => mapOther;
}
