/*
 * Opens a panel on the input controller's campfire event and closes it when its count has run out.
 * The count moves only while the panel is active and drives both the text and the slider. Its
 * duration is separate from the collector's restTime, so the two must be kept equal for the panel
 * to match the rest.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression;

/// <summary>The countdown panel of a campfire rest, shown when the campfire's rest begins.</summary>
public sealed class RestTimerController : Component
{
    public GameObject? timePanel;
    public Slider? slider;
    public TextLabel? time;
    public float duration = 10f;

    private float currentDuration;
    private InputController? input;

    public void ShowPanel()
    {
        if (currentDuration >= 0f)
            timePanel?.SetActive(true);
    }

    protected override void OnEnable()
    {
        currentDuration = duration;
        input = InputController.Instance;
        if (input is not null)
            input.onCampfireInput += ShowPanel;
    }

    protected override void OnDisable()
    {
        if (input is not null)
            input.onCampfireInput -= ShowPanel;
        input = null;
    }

    protected override void Update()
    {
        if (timePanel is null || !timePanel.ActiveSelf)
            return;
        // At exactly 0 the frame carries on and subtracts once more; the panel closes when the
        // count is below 0.
        if (currentDuration <= 0f)
        {
            if (currentDuration != 0f)
            {
                timePanel.SetActive(false);
                // Refilled so that the next showing starts from the full time without another
                // OnEnable.
                currentDuration = duration;
                return;
            }
        }
        currentDuration -= Time.DeltaTime;
        if (time.Alive())
            time.Text = TimeConverter.SecondsToDateString(currentDuration);
        if (slider.Alive())
            slider.Value = duration > 0f ? currentDuration / duration : 0f;
    }
}
