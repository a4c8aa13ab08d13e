using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Combat;

/// <summary>Counts down in real time to the next change of the respawn points.</summary>
public sealed class RespawnPointTimer : Component
{
    public TextLabel? timeText;
    /// <summary>{0} minutes, {1} seconds.</summary>
    public string textFormat = "{0}:{1:00}";
    public float textUpdateTime = 1f;
    private Routine? countdown;

    /// <summary>The label for a time left: its minutes component and its seconds component plus one.</summary>
    public string Format(TimeSpan left) => string.Format(CultureInfo.InvariantCulture, textFormat, left.Minutes, left.Seconds + 1);

    public void RestartTimer()
    {
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    protected override void OnEnable() => RestartTimer();

    private IEnumerator<object?> Countdown()
    {
        var left = PlayerSave.HasInstance ? PlayerSaveController.GetTimeToPlayTimePointChangeInCurrentState() : TimeSpan.Zero;
        var step = new WaitSecondsRealtime(textUpdateTime);
        while (left > TimeSpan.Zero)
        {
            if (timeText.Alive())
                timeText.Text = Format(left);
            yield return step;
            left -= TimeSpan.FromSeconds(textUpdateTime);
        }
        if (PlayerSave.HasInstance)
            PlayerSaveController.UpdatePlayTimePoints();
    }
}
