/*
 * Looks up each record's key in the shared LocalizationController and writes the text to the
 * paired label, so a language table has to be loaded before this wakes.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Localises a list of labels once, when it wakes; it does not follow later language changes by itself.</summary>
public sealed class LocalizedComponentsContainer : Component, ILocalizedComponent
{
    public List<ComponentWithKey> localizedObjs = [];

    public void UpdateLocalizedValue()
    {
        foreach (var record in localizedObjs)
        {
            // A key without text gives the empty string, which is still written and blanks the
            // label.
            var text = LocalizationController.Instance.GetStringValue(record.key);
            switch (record.component)
            {
                case PlainText plain when plain.IsAlive:
                    plain.Text = text;
                    break;
                case RichText rich when rich.IsAlive:
                    rich.Text = text;
                    break;
                // Reached by an unset or no longer alive label as well as by another component
                // type; the loop then goes on.
                default:
                    Log.Error("{0}component location is not implemented ", record.component.Alive() ? record.component.Name : "None");
                    break;
            }
        }
    }

    protected override void Awake() => UpdateLocalizedValue();

    public sealed class ComponentWithKey
    {
        public Component? component;
        public string key = "";
    }
}
