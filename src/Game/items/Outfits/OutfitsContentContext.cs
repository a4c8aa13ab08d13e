/*
 * Supplies the JSON metadata for reading the outfit catalogue, using the content loader's own
 * options.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Outfits;

[JsonSerializable(typeof(OutfitsList))]
internal sealed partial class OutfitsContentContext : JsonSerializerContext
{
    public static OutfitsContentContext Strict { get; } = new(ContentLoader.CreateOptions());
}
