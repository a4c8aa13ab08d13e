/*
 * Waking finds the label and subscribes through the base class; starting and each language change
 * then look the key up again, and an empty result keeps the old text.
 */
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows its key's text on the plain label of its object.</summary>
public sealed class LocalizedText : LocalizedBase<string>
{
    public PlainText? textComponent;

    public override void UpdateLocalizedValue() => LocalizeComponent();

    public override string GetLocalizedValue() => LocalizationController.Instance.GetStringValue(key);

    protected override void Awake()
    {
        // Replaces any label assigned earlier.
        textComponent = GetComponent<PlainText>();
        base.Awake();
    }

    private void LocalizeComponent() => LocalizedLabel.Show(textComponent, GetLocalizedValue());
}
