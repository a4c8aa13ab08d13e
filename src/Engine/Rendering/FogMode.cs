/*
 * Chooses whether FogHidesBeyond works from the fog's end distance or its density.
 */
namespace Hollowtown.Engine;

public enum FogMode
{
    Linear,
    Exponential,
}
