/*
 * Keeps one button of a group selected and tells listeners when the choice moves. A click arrives
 * through OnPressed at Select, which turns the button into its list index; Start selects the
 * default through the same SelectButtonAtIndex, which recolours the old and new buttons and then
 * raises the event.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>A group of buttons of which one is selected; selecting another raises the notice once with its index.</summary>
public sealed class RadioButtonsController : Component
{
    public List<RadioButton> radioButtons = [];
    /// <summary>
    /// If nothing was selected before Start, -1 leaves the group unselected; any other index
    /// outside the list makes Start throw.
    /// </summary>
    public int defaultSelectedButtonIndex;
    public Color selectedButtonColor = Color.White;
    public Color notSelectedButtonColor = Color.Gray;

    /// <summary>
    /// -1 stands for no selection, so choosing index 0 first still counts as a change and no button
    /// needs unmarking.
    /// </summary>
    private int selectedIndex = -1;

    public event Action<int>? OnRadioButtonSelected;

    public int SelectedIndex => selectedIndex;

    public void SelectButtonAtIndex(int indexToSelect)
    {
        if (indexToSelect == selectedIndex)
            return;
        if (indexToSelect < 0 || indexToSelect >= radioButtons.Count)
            throw new ArgumentOutOfRangeException(nameof(indexToSelect), "The index names no radio button.");
        if (selectedIndex >= 0)
            radioButtons[selectedIndex].SetSelectionColor(notSelectedButtonColor);
        // Stored before the event, so a handler reads the new SelectedIndex, and one that selects
        // the same index again returns at once.
        selectedIndex = indexToSelect;
        radioButtons[indexToSelect].SetSelectionColor(selectedButtonColor);
        OnRadioButtonSelected?.Invoke(indexToSelect);
    }

    protected override void Awake()
    {
        foreach (var radio in radioButtons)
        {
            radio.SetSelectionColor(notSelectedButtonColor);
            radio.OnPressed += Select;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var radio in radioButtons)
            radio.OnPressed -= Select;
    }

    protected override void Start() => SelectButtonAtIndex(defaultSelectedButtonIndex);

    private void Select(RadioButton radio) => SelectButtonAtIndex(radioButtons.IndexOf(radio));
}
