using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>A component that shows the text of one localisation key.</summary>
public abstract class LocalizedComponent : Component, ILocalizedComponent
{
    public string key = "";

    public abstract void UpdateLocalizedValue();
}
