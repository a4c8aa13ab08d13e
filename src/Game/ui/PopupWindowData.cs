namespace Hollowtown.Game.UI;

/// <summary>What a popup of one kind shows.</summary>
public class PopupWindowData(PopupType type)
{
    public PopupType Type { get; set; } = type;
}
