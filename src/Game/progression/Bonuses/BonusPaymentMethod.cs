namespace Hollowtown.Game.Progression;

/// <summary>How a bonus offer ended, as analytics reports it by name.</summary>
public enum BonusPaymentMethod
{
    None = 0,
    Pay = 1,
    Ad = 2,
}
