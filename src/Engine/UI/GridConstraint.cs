/*
 * Chooses whether constraintCount fixes the columns, the rows or neither.
 */
namespace Hollowtown.Engine.UI;

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
