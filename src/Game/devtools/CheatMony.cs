/*
 * Grants MoneyToGive of the basic currency to the current save, or nothing without one.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.DevTools;

public sealed class CheatMony : Component
{
    public int MoneyToGive = 2500;

    public void GibbMoney() => PlayerSave.Instance?.GiveCurrency(MoneyToGive, CurrencyType.Basic, false);
}
