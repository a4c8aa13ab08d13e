namespace Hollowtown.Game.Core;

/// <summary>The current progress record for rules that cannot act without one.</summary>
public static class CurrentSave
{
    public static PlayerSave Get() =>
        PlayerSave.Instance ?? throw new InvalidOperationException("There is no current progress record.");
}
