/*
 * Shows the rank stored in PlayerSave and compares it with the one this component showed before.
 * UpdateRankInfo runs on enabling and whenever the bound save reports a new rank, and remembers
 * the shown value for the next comparison. RebindToSave moves that subscription when the save
 * instance changes, and the title follows the language separately.
 */
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Multiplayer.Ranking;

/// <summary>The player's last known ranking position in the menu, with the change since it was last shown here.</summary>
public sealed class RankInfoUpdater : Component
{
    public RichText? positionInRanking;
    public RichText? positionChangeInRanking;
    public RichText? rankTitle;
    public Image? arrow;
    public TextSizeAdjuster? textSizeAdjuster;
    public string rankLocalizationKey = "";
    public Color positiveRankChangeColor = new(0.3f, 0.85f, 0.35f);
    public Color negativeRankChangeColor = new(0.85f, 0.25f, 0.2f);
    public Vector3 arrowUpRotation = Vector3.Zero;
    public Vector3 arrowDownRotation = new(0f, 0f, 180f);

    /// <summary>
    /// Starts at 0 and becomes -1 after an unknown rank; GetPositionChange treats both as having
    /// nothing to compare with.
    /// </summary>
    private int lastPositionInRanking;
    private PlayerSave? save;

    protected override void Awake()
    {
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        LocalizationController.Instance.onLanguageChange += SetLocalizedRankText;
        RebindToSave();
        SetLocalizedRankText();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        LocalizationController.Instance.onLanguageChange -= SetLocalizedRankText;
        if (save is not null)
            save.OnLastRankPosition -= UpdateRankInfo;
    }

    protected override void OnEnable() => UpdateRankInfo();

    public void UpdateRankInfo()
    {
        var last = (int)(PlayerSave.Instance?.LastRankPosition ?? -1);
        var change = GetPositionChange(last);
        // With no change the former text and arrow stay as they are, so showing the same rank
        // again does not wipe the last movement.
        if (change != 0)
        {
            var color = change > 0 ? positiveRankChangeColor : negativeRankChangeColor;
            UpdateArrow(change > 0);
            if (positionChangeInRanking.Alive())
            {
                // Only a rise needs a sign added, as a negative number brings its own: 3 gives
                // (+3) and -2 gives (-2).
                positionChangeInRanking.Text = string.Format(CultureInfo.InvariantCulture, "({0}{1})", change > 0 ? "+" : "", change);
                positionChangeInRanking.color = color;
            }
        }
        if (positionInRanking.Alive())
            positionInRanking.Text = last == -1 ? "-" : last.ToString(CultureInfo.InvariantCulture);
        if (textSizeAdjuster.Alive())
            textSizeAdjuster.AdjustSizeOfAllElements();
        // Stored last, because the comparison above needs the former value. From here on
        // GetPositionChange gives 0 until the saved rank changes.
        lastPositionInRanking = last;
    }

    /// <summary>Positive when the player moved up since the last position shown; 0 when either is unknown.</summary>
    public int GetPositionChange() => GetPositionChange((int)(PlayerSave.Instance?.LastRankPosition ?? -1));

    public void UpdateArrow(bool raised)
    {
        if (!arrow.Alive())
            return;
        arrow.color = raised ? positiveRankChangeColor : negativeRankChangeColor;
        // Only the Z part of the rotation is used, so X and Y of the two vectors have no effect.
        arrow.rotation = (raised ? arrowUpRotation : arrowDownRotation).Z;
    }

    public void SetLocalizedRankText()
    {
        if (!rankTitle.Alive())
            return;
        rankTitle.Text = LocalizationController.Instance.GetStringValue(rankLocalizationKey);
        if (textSizeAdjuster.Alive())
            textSizeAdjuster.AdjustTextBoxWidth(rankTitle);
    }

    /// <summary>
    /// Old minus new, since a smaller number is a better rank: from 12 to 9 gives 3, from 9 to 12
    /// gives -3.
    /// </summary>
    private int GetPositionChange(int last) => last == -1 || lastPositionInRanking <= 0 ? 0 : lastPositionInRanking - last;

    private void RebindToSave()
    {
        // The old save must be released first, or its events would go on refreshing this display.
        if (save is not null)
            save.OnLastRankPosition -= UpdateRankInfo;
        save = PlayerSave.Instance;
        if (save is not null)
            save.OnLastRankPosition += UpdateRankInfo;
    }
}
