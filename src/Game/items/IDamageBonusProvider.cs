namespace Hollowtown.Game.Items;

/// <summary>The training damage bonus of a weapon: the summed bonus fraction of its training categories.</summary>
public interface IDamageBonusProvider
{
    float PercentageIncrease { get; }
}
