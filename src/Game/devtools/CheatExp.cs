/*
 * Adds expToGive, or an amount passed in, to the current save's experience, and does nothing
 * without a save.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.DevTools;

public sealed class CheatExp : Component
{
    public int expToGive = 50;

    public void GibbeExperience() => GibbeExperience(expToGive);

    public void GibbeExperience(int amount)
    {
        if (PlayerSave.Instance is { } save)
            save.Experience += amount;
    }
}
