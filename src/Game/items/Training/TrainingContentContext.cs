/*
 * Supplies the source-generated JSON metadata for WeaponTrainingTables, using the options that
 * ContentLoader creates.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Training;

[JsonSerializable(typeof(WeaponTrainingTables))]
internal sealed partial class TrainingContentContext : JsonSerializerContext
{
    public static TrainingContentContext Strict { get; } = new(ContentLoader.CreateOptions());
}
