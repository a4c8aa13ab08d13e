/*
 * Waking finds the label and subscribes through the base class; starting and each language change
 * then run UpdateLocalizedValue, which defers to the overridable LocalizeComponent.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows its key's text on the rich-text label of its object.</summary>
public class LocalizedRichText : LocalizedBase<string>
{
    public RichText? textComponent;

    public override void UpdateLocalizedValue() => LocalizeComponent();

    public override string GetLocalizedValue() => LocalizationController.Instance.GetStringValue(key);

    public virtual void LocalizeComponent()
    {
        LocalizedLabel.Show(textComponent, GetLocalizedValue());
    }

    protected override void Awake()
    {
        // Set before the base subscribes, replacing any label assigned earlier.
        textComponent = GetComponent<RichText>();
        base.Awake();
    }
}
