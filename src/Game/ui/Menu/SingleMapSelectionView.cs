/*
 * Shows what the location window tells it and reports presses through OnButtonClick, without
 * knowing its own index or scene. InitView gives the tile its first look when it is built;
 * SetViewValues then sets the lock and the translated name for the player's level.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Menu;

/// <summary>One tile of the location selection: picture, name, selection frame, coming-soon mark and the level lock.</summary>
public sealed class SingleMapSelectionView : Component
{
    public Image? image;
    public GameObject? selectedDisplay;
    public GameObject? commingSoonDisplay;
    public RichText? mapNameText;
    public GameObject? requiredLevelLock;
    public LocalizedRichTextFormatted? requiredLevelText;
    /// <summary>Covers the tile; while it catches the pointer the tile cannot be pressed.</summary>
    public Image? blockRaycastImage;

    public event Action? OnButtonClick;

    public void ButtonClick() => OnButtonClick?.Invoke();

    public void InitView(Sprite? sprite, string mapName, bool isCoomingSoon)
    {
        if (image.Alive())
            image.sprite = sprite;
        SetName(mapName);
        commingSoonDisplay?.SetActive(isCoomingSoon);
        // The player's level is not known here, so the lock stays hidden until SetViewValues
        // decides.
        requiredLevelLock?.SetActive(false);
    }

    public void SetViewValues(int minLevel, string mapName, bool isCoomingSoon, bool isRequiredLevel)
    {
        // A coming-soon tile hides the lock even when the level is too low, so the two marks do
        // not appear together.
        requiredLevelLock?.SetActive(!isCoomingSoon && !isRequiredLevel);
        requiredLevelText?.SetInTextValues(minLevel);
        SetName(mapName);
        // Either reason blocks the press: at level 3 a tile that needs 5 is covered, and so is a
        // coming-soon tile at any level.
        if (blockRaycastImage.Alive())
            blockRaycastImage.raycastTarget = isCoomingSoon || !isRequiredLevel;
    }

    public void SetSelection(bool isSelected) => selectedDisplay?.SetActive(isSelected);

    private void SetName(string mapName)
    {
        if (mapNameText.Alive())
            mapNameText.Text = mapName;
    }
}
