namespace Hollowtown.Engine.UI;

/// <summary>
/// A one-line text box: a press gives it the keyboard focus, typed characters go in at the caret up to the
/// character limit, Enter or a press elsewhere ends the edit. The text is shown literally, markup included.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler
{
    private string text = "";

    public TextLabel? textComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    /// <summary>The most characters the text may hold; 0 means no limit.</summary>
    public int characterLimit;

    public event Action<string>? OnValueChanged;

    /// <summary>Raised when an edit ends, with the final text.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>Raised after <see cref="OnEndEdit"/> when Enter ended the edit.</summary>
    public event Action<string>? OnSubmit;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused { get; private set; }

    public int CaretPosition { get; private set; }

    /// <summary>Whether the caret shows this frame (it blinks while focused).</summary>
    public bool CaretVisible => IsFocused && (int)(Time.UnscaledTime * 2f) % 2 == 0;

    /// <summary>The caret's distance from the label's left edge, in canvas units.</summary>
    public float CaretOffset
    {
        get
        {
            if (!textComponent.Alive())
                return 0f;
            var layout = textComponent.Layout;
            var start = layout.Runs.Count > 0 ? layout.Runs[0].X : RectTransform.Of(textComponent.GameObject).Width * textComponent.alignment.Fraction(0);
            return start + FontMetrics.Current.MeasureWidth(text.AsSpan(0, CaretPosition), textComponent.fontSize, textComponent.fontStyle);
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnSelect()
    {
        if (!IsInteractable())
            return;
        IsFocused = true;
        CaretPosition = text.Length;
    }

    public void OnDeselect()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        OnEndEdit?.Invoke(text);
    }

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventSystem.Current?.SetSelectedGameObject(null);
        IsFocused = false;
    }

    protected internal override void Update()
    {
        if (!IsFocused)
            return;
        var edited = text;
        var caret = CaretPosition;
        foreach (var c in KeyboardInput.TypedText)
        {
            if (char.IsControl(c) || (characterLimit > 0 && edited.Length >= characterLimit))
                continue;
            edited = edited.Insert(caret++, c.ToString());
        }
        if (KeyboardInput.GetKeyTyped(Key.Backspace) && caret > 0)
            edited = edited.Remove(--caret, 1);
        if (KeyboardInput.GetKeyTyped(Key.Delete) && caret < edited.Length)
            edited = edited.Remove(caret, 1);
        if (KeyboardInput.GetKeyTyped(Key.Left))
            caret = Math.Max(0, caret - 1);
        if (KeyboardInput.GetKeyTyped(Key.Right))
            caret = Math.Min(edited.Length, caret + 1);
        if (KeyboardInput.GetKeyDown(Key.Home))
            caret = 0;
        if (KeyboardInput.GetKeyDown(Key.End))
            caret = edited.Length;
        CaretPosition = caret;
        if (edited != text)
            SetText(edited, notify: true);
        var submitted = KeyboardInput.GetKeyDown(Key.Enter);
        if (!submitted && !KeyboardInput.GetKeyDown(Key.Escape))
            return;
        EventSystem.Current?.SetSelectedGameObject(null);
        if (submitted)
            OnSubmit?.Invoke(text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        var changed = value != text;
        text = value;
        CaretPosition = Math.Min(CaretPosition, text.Length);
        Show();
        if (changed && notify)
            OnValueChanged?.Invoke(text);
    }

    private void Show()
    {
        if (textComponent.Alive())
            textComponent.Text = textComponent is RichText ? RichTextMarkup.Escape(text) : text;
        if (placeholder.Alive())
            placeholder.Enabled = text.Length == 0;
    }
}
