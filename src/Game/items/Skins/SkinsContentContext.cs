/*
 * Supplies the source-generated JSON metadata for WeaponSkinsCatalogue, using the options that
 * ContentLoader creates.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Skins;

[JsonSerializable(typeof(WeaponSkinsCatalogue))]
internal sealed partial class SkinsContentContext : JsonSerializerContext
{
    public static SkinsContentContext Strict { get; } = new(ContentLoader.CreateOptions());
}
