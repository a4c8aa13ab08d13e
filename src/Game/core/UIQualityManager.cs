/*
 * Fills a dropdown with the quality names at start and applies the picked index as the quality
 * level, until the component is destroyed.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Core;

/// <summary>The developer panel that sets the quality level by hand; the key O shows or hides it.</summary>
public sealed class UIQualityManager : Component
{
    public Canvas? canvas;
    public Dropdown? dpQuality;

    public void SetQuality(int index) => QualitySettings.Level = index;

    protected override void Start()
    {
        if (!dpQuality.Alive())
            return;
        dpQuality.ClearOptions();
        dpQuality.AddOptions(QualitySettings.Names);
        // Preselects the last entry without raising the event, so the level itself stays
        // unchanged.
        dpQuality.SetValueWithoutNotify(QualitySettings.Count - 1);
        dpQuality.OnValueChanged += SetQuality;
    }

    protected override void OnDestroy()
    {
        // A plain null test, so the handler also comes off a dropdown that is already destroyed.
        if (dpQuality is not null)
            dpQuality.OnValueChanged -= SetQuality;
    }

    protected override void Update()
    {
        if (KeyboardInput.GetKeyDown(Key.O) && canvas.Alive())
            canvas.Enabled = !canvas.Enabled;
    }
}
