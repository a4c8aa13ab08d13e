namespace Hollowtown.Game.Core;

/// <summary>The HUD warning that the graphics quality was changed for the player.</summary>
public interface IQualityChangeWarning
{
    void ShowWarningChangQuality();
}
