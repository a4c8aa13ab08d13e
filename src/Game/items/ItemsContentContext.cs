using System.Text.Json.Serialization;

namespace Hollowtown.Game.Items;

[JsonSerializable(typeof(WeaponListData))]
[JsonSerializable(typeof(ItemPieceList))]
internal sealed partial class ItemsContentContext : JsonSerializerContext
{
    public static ItemsContentContext Strict { get; } = new(Hollowtown.Engine.ContentLoader.CreateOptions());
}
