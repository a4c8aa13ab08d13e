/*
 * Supplies source-generated JSON metadata for MapThumbnailCatalogue, using the options
 * ContentLoader creates and shared through Strict.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Menu;

[JsonSerializable(typeof(MapThumbnailCatalogue))]
internal sealed partial class MenuContentContext : JsonSerializerContext
{
    public static MenuContentContext Strict { get; } = new(ContentLoader.CreateOptions());
}
