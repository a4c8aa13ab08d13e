using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Sizes a label to its text when it starts, so a layout can centre it beside its icon.</summary>
public sealed class CenterTextWithIcon : Component
{
    public RichText? textField;

    public void AdjustTextBoxWidth()
    {
        if (!textField.Alive())
            return;
        textField.AdjustWidth();
        textField.AdjustHeight();
    }

    protected override void Start() => AdjustTextBoxWidth();
}
