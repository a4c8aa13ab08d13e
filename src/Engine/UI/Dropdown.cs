/*
 * Show builds the open list from new objects under the root canvas: a clear, full-size blocker
 * with a Closer, and on it a panel with one Choice row per option. Clicks on these come back to
 * the owning dropdown, which hides the list and, for a row, takes its index as the value. New
 * values go through Set, which clamps, stores, refreshes the caption and then notifies. Hide
 * destroys the whole list.
 */
using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>
/// A choice among text options: the caption shows the chosen one, and a click opens a list over everything else
/// (a click outside it closes it). The value can be set with or without the change notice.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<string> options = [];
    private int value;
    /// <summary>
    /// Root of the open list; it doubles as the open state that IsExpanded reads.
    /// </summary>
    private GameObject? list;

    public TextLabel? captionText;
    public float itemHeight = 40f;
    public float itemFontSize = 24f;
    public Color listColor = new(0.12f, 0.12f, 0.14f, 0.97f);
    public Color itemColor = new(0.2f, 0.2f, 0.23f);
    public Color itemTextColor = Color.White;

    public event Action<int>? OnValueChanged;

    public IReadOnlyList<string> Options => options;

    public bool IsExpanded => list.Alive();

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Removes every option and goes back to the first, without a notice.</summary>
    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>
    /// The chosen index stays as it was, and a list that is already open is not rebuilt.
    /// </summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The range check covers the empty option list, where the value is 0 and the caption goes
        // blank.
        if (captionText.Alive())
            captionText.Text = value >= 0 && value < options.Count ? options[value] : "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        var canvas = RectTransform.Of(GameObject).RootCanvas;
        if (canvas is null || IsExpanded)
            return;
        var own = RectTransform.Of(GameObject).CanvasRect;
        list = new GameObject("Dropdown List", canvas.Transform);
        RectTransform.Of(list).Stretch();
        // Hit tests ignore opacity, so a clear image still catches clicks. The panel and rows are
        // its children and come later in drawing order, so they are hit first.
        var blocker = list.AddComponent<Image>();
        blocker.color = Color.Clear;
        list.AddComponent<Closer>().owner = this;

        var panel = new GameObject("Options", list.Transform);
        // The panel starts at the dropdown's YMax edge and takes its width; at the default height
        // of 40, three options make it 120 high.
        RectTransform.Of(panel).Place(Vector2.Zero, new Vector2(own.Width, itemHeight * options.Count), new Vector2(own.X, own.YMax));
        panel.AddComponent<Image>().color = listColor;
        for (var i = 0; i < options.Count; i++)
        {
            var item = new GameObject("Item " + i, panel.Transform);
            RectTransform.Of(item).Place(Vector2.Zero, new Vector2(own.Width, itemHeight), new Vector2(0f, i * itemHeight));
            item.AddComponent<Image>().color = itemColor;
            var choice = item.AddComponent<Choice>();
            choice.owner = this;
            choice.index = i;
            var label = new GameObject("Label", item.Transform);
            RectTransform.Of(label).Stretch(12f, 0f, 12f, 0f);
            var text = label.AddComponent<PlainText>();
            text.Text = options[i];
            text.fontSize = itemFontSize;
            text.color = itemTextColor;
            text.alignment = TextAnchor.MiddleLeft;
            text.wrap = false;
        }
    }

    public void Hide()
    {
        if (list.Alive())
            Destroy(list);
        list = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The list hangs under the canvas and not under this object, so it would stay open if it
        // were not closed here.
        Hide();
    }

    private void Set(int index, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. The empty case is split off because
        // Math.Clamp throws when the upper bound is -1.
        index = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        var changed = index != value;
        value = index;
        // Value and caption are up to date before the event, so listeners read the new state.
        RefreshShownValue();
        if (changed && notify)
            OnValueChanged?.Invoke(value);
    }

    private sealed class Choice : Component, IPointerClickHandler
    {
        public Dropdown? owner;
        public int index;

        public void OnPointerClick(PointerEventData eventData)
        {
            if (!owner.Alive())
                return;
            // Closing first lets listeners of OnValueChanged find the list gone.
            owner.Hide();
            owner.Value = index;
        }
    }

    private sealed class Closer : Component, IPointerClickHandler
    {
        public Dropdown? owner;

        public void OnPointerClick(PointerEventData eventData) => owner?.Hide();
    }
}
