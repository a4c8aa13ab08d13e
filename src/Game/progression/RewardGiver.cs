using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression;

/// <summary>A reward given in any amount, with a rarity and an icon, shown as an item tile.</summary>
public abstract class RewardGiver : IReward, IOnItemDisplayDisplayable
{
    public int amount;

    /// <summary>The key of the tile icon.</summary>
    public string icon = "";
    public float multiplier;
    public int starsNum;

    public int Amount { get => amount; set => amount = value; }
    public string Icon { get => icon; set => icon = value; }
    public float Multiplier => multiplier;
    public int StarsNum => starsNum;

    public abstract int Rarity { get; }

    public abstract void AddReward(int amount);

    public abstract void AddReward();

    public abstract void Setup(int cycle);

    public abstract string GetDescription();

    public abstract int GetId();

    public string GetName() => GetDescription();

    public string GetIcon() => icon;
}
