using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>A weapon, owned from now on with no ammunition.</summary>
public sealed class ItemReward : Reward
{
    public int itemId = -1;

    public override string Description => "TODO Item Name";

    public override void AddReward() => CurrentSave.Get().WeaponUnlock(itemId, 0);
}
