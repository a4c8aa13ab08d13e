using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Player;

/// <summary>Stores and restores where the player dragged the HUD elements: two preference floats per element, its key with "_x" and "_y".</summary>
public sealed class MobileControlsPositionController : Component
{
    private IHudElement[]? elements;

    public void SavePositions()
    {
        foreach (var element in Elements)
        {
            Preferences.SetFloat(element.SaveKey + "_x", element.OffsetPosition.X);
            Preferences.SetFloat(element.SaveKey + "_y", element.OffsetPosition.Y);
        }
    }

    public void LoadPositions()
    {
        foreach (var element in Elements)
            element.OffsetPosition = new Vector2(Preferences.GetFloat(element.SaveKey + "_x", 0f), Preferences.GetFloat(element.SaveKey + "_y", 0f));
    }

    private IHudElement[] Elements => elements ??= [.. GetComponentsInChildren<IHudElement>(includeInactive: true)];
}
