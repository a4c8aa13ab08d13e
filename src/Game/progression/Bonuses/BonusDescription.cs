namespace Hollowtown.Game.Progression;

/// <summary>The description shown for the bonuses of one kind.</summary>
public sealed class BonusDescription
{
    public BonusType bonusType;
    public string description = "";
    public string descriptionLocalizationKey = "";
}
