using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>One button of a radio group, with the image that shows whether it is selected.</summary>
public sealed class RadioButton : Component
{
    public Button? button;
    public Image? selectionImage;

    public Button? Button => button;

    /// <summary>Raised when its button is clicked.</summary>
    public event Action<RadioButton>? OnPressed;

    public void SetSelectionColor(Color color)
    {
        if (selectionImage.Alive())
            selectionImage.color = color;
    }

    protected override void Awake()
    {
        if (button.Alive())
            button.OnClick += Press;
    }

    protected override void OnDestroy()
    {
        if (button is not null)
            button.OnClick -= Press;
    }

    private void Press() => OnPressed?.Invoke(this);
}
