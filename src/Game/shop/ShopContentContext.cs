/*
 * Supplies source-generated JSON metadata for the shop data, using the options from ContentLoader.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Shop;

[JsonSerializable(typeof(ShopCatalogueData))]
internal sealed partial class ShopContentContext : JsonSerializerContext
{
    public static ShopContentContext Strict { get; } = new(ContentLoader.CreateOptions());
}
