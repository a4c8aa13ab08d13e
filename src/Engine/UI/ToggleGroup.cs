namespace Hollowtown.Engine.UI;

/// <summary>Keeps at most one of its switches on; turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the switch that is on may be clicked off, leaving none on.</summary>
    public bool allowSwitchOff;

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(static t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != on)
                toggle.Set(false, notify);
        }
    }
}
