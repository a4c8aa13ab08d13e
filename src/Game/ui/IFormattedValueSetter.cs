namespace Hollowtown.Game.UI;

/// <summary>Fills the placeholders of a localised format.</summary>
public interface IFormattedValueSetter
{
    void SetInTextValues(object value);
    void SetInTextValues(object[] values);
}
