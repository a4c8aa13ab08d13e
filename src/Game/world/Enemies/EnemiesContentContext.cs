/*
 * Supplies the source-generated JSON metadata for the enemy catalogue and the spawner areas, with
 * Strict carrying the options built by ContentLoader.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

[JsonSerializable(typeof(EnemyCatalogueData))]
[JsonSerializable(typeof(SpawnerAreasData))]
internal sealed partial class EnemiesContentContext : JsonSerializerContext
{
    public static EnemiesContentContext Strict { get; } = new(ContentLoader.CreateOptions());
}
