/*
 * Hands its amount to PlayerSaveController.AddExperience, while Description prints the plain
 * amount without any bonus.
 */
using System.Globalization;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>Experience, raised by the running experience bonus.</summary>
public sealed class ExpReward : Reward
{
    public int amount;

    public override string Description => amount.ToString(CultureInfo.InvariantCulture);

    public override void AddReward() => PlayerSaveController.AddExperience(amount);
}
