namespace Hollowtown.Game.UI.Combat;

/// <summary>How a respawn was paid for, as analytics reports it.</summary>
public enum RespawnPaymentMethod
{
    None = 0,
    Pay = 1,
    Ad = 2,
}
