/*
 * Selects which geometry ShapeMath applies and how WorldShape computes its bounds.
 */
namespace Hollowtown.Engine;

internal enum ShapeKind
{
    Round,
    Box,
    HeightField,
}
