namespace Hollowtown.Game.UI;

/// <summary>Something that shows localised texts and can redo them.</summary>
public interface ILocalizedComponent
{
    void UpdateLocalizedValue();
}
