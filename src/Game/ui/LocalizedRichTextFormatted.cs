using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>A rich-text label whose localised text is a format ({0}, {1} ...) filled with values.</summary>
public sealed class LocalizedRichTextFormatted : LocalizedRichText, IFormattedValueSetter
{
    public List<string> defaultValues = [];
    public object[] values = [];

    /// <summary>Replaces every earlier value with this one.</summary>
    public void SetInTextValues(object value)
    {
        values = [value];
        LocalizeComponent();
    }

    /// <summary>Takes the array as it is (not copied).</summary>
    public void SetInTextValues(object[] newValues)
    {
        values = newValues;
        LocalizeComponent();
    }

    public override void LocalizeComponent()
    {
        if (!IsAlive)
        {
            Log.Error("Is this null? {0}", "True");
            return;
        }
        var format = GetLocalizedValue();
        if (format.Length == 0)
        {
            Log.Warning("No localized value for this object.");
            return;
        }
        if (!textComponent.Alive())
            textComponent = GetComponent<RichText>();
        if (!textComponent.Alive())
            return;
        try
        {
            textComponent.Text = string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            Log.Warning("LocalizedRichTextFormatted: the text of {0} needs more values than the {1} given", key, values.Length);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Values given before the label first woke (a hidden lock filled while its tile is built) stay.
        if (values.Length == 0)
            values = [.. defaultValues];
    }
}
