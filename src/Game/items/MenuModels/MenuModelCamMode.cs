namespace Hollowtown.Game.Items.MenuModels;

/// <summary>The views of the menu stage's camera.</summary>
public enum MenuModelCamMode
{
    Normal = 0,
    Face = 1,
    Back = 2,
}
