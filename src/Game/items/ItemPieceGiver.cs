using System.Globalization;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Items;

/// <summary>Gives crafting pieces as a reward, one piece of its list per cycle (the week of the daily rewards).</summary>
public sealed class ItemPieceGiver : RewardGiver
{
    public ItemPieceData[] items = [];
    public int cycle;

    public ItemPieceData Reward => items[((cycle % items.Length) + items.Length) % items.Length];

    public override int Rarity => (int)Reward.rarity;

    /// <summary>Within capacity; a piece that does not fit is reported through the backpack's full event.</summary>
    public override void AddReward(int amount)
    {
        var backpack = BackpackController.Instance;
        if (backpack is null)
            return;
        for (var i = 0; i < amount; i++)
            backpack.AddItem(Reward);
    }

    public override void AddReward() => AddReward(Amount);

    public override void Setup(int cycle)
    {
        this.cycle = cycle;
        starsNum = (int)Reward.rarity + 1;
        icon = Reward.icon;
    }

    public override string GetDescription() => string.Format(CultureInfo.InvariantCulture, "x{0}", Amount);

    public override int GetId() => Reward.id;
}
