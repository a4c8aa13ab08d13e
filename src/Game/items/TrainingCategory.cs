/*
 * Serves as the key of the training tables: loading demands exactly one table per value.
 */
namespace Hollowtown.Game.Items;

public enum TrainingCategory
{
    strength = 0,
    reflex = 1,
    precision = 2,
}
