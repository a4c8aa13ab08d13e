/*
 * Builds the shop's bar of category buttons from a list and reports clicks by category id.
 * CreateButtons empties the bar and calls ButtonSetup for each category that has items. A click
 * only raises OnItemCategoryButtonClick; the highlight moves when the listener calls
 * SetSelectionItemButton. The selection dictionary and lastSelectedId belong to the present set of
 * buttons, so ClearButtons resets them together.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The bar of category buttons of the current shop list; only categories with items get a button.</summary>
public sealed class ItemShopCategoryButtonsController : Component
{
    /// <summary>The template of one button: a button, a sprite changer and a selection marker.</summary>
    public string buttonTemplate = "";

    private readonly Dictionary<int, ButtonSelectionController> buttonsSelections = [];
    private int lastSelectedId = -1;

    public event Action<int>? OnItemCategoryButtonClick;

    public List<Button> Buttons { get; } = [];

    public void CreateButtons(IItemsList itemsList)
    {
        ClearButtons();
        foreach (var (category, icon) in itemsList.GetCategoryIcons())
        {
            if (!itemsList.IsCategoryEmpty(category))
                ButtonSetup(category, icon);
        }
    }

    public void ClearButtons()
    {
        // Counts down so that a child leaving the list cannot shift the ones still to be visited.
        // It destroys every child of the bar, including any not made by ButtonSetup.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Destroy(Transform.GetChild(i).GameObject);
        Buttons.Clear();
        buttonsSelections.Clear();
        lastSelectedId = -1;
    }

    public void ButtonSetup(int id, Sprite? icon)
    {
        var copy = GameObject.Instantiate(buttonTemplate, Transform);
        copy.Name = buttonTemplate + id;
        if (copy.GetComponent<Button>() is { } button)
        {
            Buttons.Add(button);
            // The handler captures this call's own id, so each button reports its own category.
            button.OnClick += () => OnClick(id);
        }
        copy.GetComponent<SpriteChanger>()?.SetSprite(icon);
        // A copy without this component can still be clicked; it just gets no highlight.
        if (copy.GetComponent<ButtonSelectionController>() is { } selection)
            buttonsSelections[id] = selection;
    }

    public void SetSelectionItemButton(int id)
    {
        if (lastSelectedId >= 0 && buttonsSelections.TryGetValue(lastSelectedId, out var previous))
            previous.MarkAsActive(false);
        if (buttonsSelections.TryGetValue(id, out var selected))
            selected.MarkAsActive(true);
        // The id is stored even when it has no button; the next call then finds no old highlight
        // to clear.
        lastSelectedId = id;
    }

    public void OnClick(int id) => OnItemCategoryButtonClick?.Invoke(id);
}
