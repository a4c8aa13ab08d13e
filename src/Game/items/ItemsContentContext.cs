using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items;

[JsonSerializable(typeof(WeaponListData))]
[JsonSerializable(typeof(ItemPieceList))]
internal sealed partial class ItemsContentContext : JsonSerializerContext
{
    /// <summary>The content options, letting a weapon's "kind" stand anywhere in its object as designers write it.</summary>
    public static ItemsContentContext Strict { get; } = CreateStrict();

    private static ItemsContentContext CreateStrict()
    {
        var options = ContentLoader.CreateOptions();
        options.AllowOutOfOrderMetadataProperties = true;
        return new ItemsContentContext(options);
    }
}
