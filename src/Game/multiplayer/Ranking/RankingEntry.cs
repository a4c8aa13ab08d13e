/*
 * Writes one player's rank into the row's labels, each of which may be missing. The ranking value
 * holds two things: its whole part is the level and its fraction the progress, so 12.75 shows
 * level 12 with the slider at 0.75.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Multiplayer.Ranking;

/// <summary>One row of a ranking list: position, nickname, level and the slider of progress to the next level.</summary>
public sealed class RankingEntry : Component
{
    public RichText? position;
    public RichText? nickname;
    public RichText? level;
    public Slider? levelSlider;
    public Image? sliderFillImage;
    public ColorGradient levelSliderGradient = new(new Color(0.78f, 0.16f, 0.12f), new Color(0.95f, 0.75f, 0.2f));
    public Color blue = new(0.35f, 0.6f, 1f);

    public void DisplayRank(int rankPosition, string playerNickname, float value)
    {
        // The row may have been switched off by DisableEntry when an earlier list was shorter.
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        Set(position, string.Format(CultureInfo.InvariantCulture, "{0}.", rankPosition));
        // Escaped so that markup typed into a nickname shows as plain text.
        Set(nickname, RichTextMarkup.Escape(playerNickname));
        Set(level, ((int)MathF.Floor(value)).ToString(CultureInfo.InvariantCulture));
        SetLevelSliderValues(value);
        // Compares the raw nickname, not the escaped label text; only the local player's row goes
        // on to be coloured.
        if (playerNickname != PlayerSave.Instance?.Nickname)
            return;
        foreach (var label in new[] { position, nickname, level })
        {
            if (label.Alive())
                label.color = blue;
        }
    }

    public void SetLevelSliderValues(float value)
    {
        var fraction = value % 1f;
        // Moves the slider without raising its change event, since this is display and not input.
        if (levelSlider.Alive())
            levelSlider.SetValueWithoutNotify(fraction);
        if (sliderFillImage.Alive())
            sliderFillImage.color = levelSliderGradient.Evaluate(fraction);
    }

    public void DisableEntry() => GameObject.SetActive(false);

    private static void Set(RichText? label, string text)
    {
        if (label.Alive())
            label.Text = text;
    }
}
