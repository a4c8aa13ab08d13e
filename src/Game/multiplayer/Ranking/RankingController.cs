/*
 * Fills a fixed set of row components from CloudDatabase. Awake collects the rows and hides the
 * panel; a caller then picks ShowRankingTop or ShowRankingAroundUser, which wait for the read,
 * write the rows and reveal the panel through ShowLoaded. Both read the entries from the end of
 * the list, where the best player stands.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Multiplayer.Ranking;

/// <summary>One ranking list: its rows filled from the top of the ranking or from the players around this one.</summary>
public sealed class RankingController : Component
{
    public GameObject? rankingPanel;
    public Image? loadingCircle;
    public float rotationSpeed = 90f;

    private List<RankingEntry> rankingEntries = [];

    public IReadOnlyList<RankingEntry> RankingEntries => rankingEntries;

    protected override void Awake()
    {
        // Inactive rows are included because DisableEntry switches rows off; their order here is
        // the order in which ranks are filled in.
        rankingEntries = [.. GetComponentsInChildren<RankingEntry>(includeInactive: true)];
        if (rankingPanel.Alive())
            rankingPanel.SetActive(false);
    }

    protected override void Update()
    {
        if (loadingCircle.Alive() && loadingCircle.Enabled)
            loadingCircle.rotation += rotationSpeed * Time.DeltaTime;
    }

    /// <summary>The best players first; a failed read leaves the list hidden and the circle turning.</summary>
    public async void ShowRankingTop()
    {
        var count = rankingEntries.Count;
        // The component can be destroyed during the wait, so IsAlive is checked after it. At least
        // one entry is requested even without rows.
        if (CloudDatabase.Instance is not { RootReference: not null } database || await database.GetTopRanking(Math.Max(1, count)) is not { } entries
            || !IsAlive)
            return;
        var k = 0;
        for (; k < count && k < entries.Count; k++)
        {
            // Row 0 takes the last entry: of three entries, the rows show indexes 2, 1 and 0 as
            // ranks 1, 2 and 3.
            var (nickname, value) = entries[entries.Count - 1 - k];
            rankingEntries[k].DisplayRank(k + 1, nickname, value);
        }
        DisableRankingEntries(k, count);
        ShowLoaded();
    }

    /// <summary>The players around this one, his own row at his position; without his own entry every row is hidden.</summary>
    public async void ShowRankingAroundUser(int? positionInRanking)
    {
        var count = rankingEntries.Count;
        // One row is kept for the player himself: 7 rows ask for 3 on each side, and 10 rows ask
        // for 4, which fills 9.
        var half = (count - 1) / 2;
        if (CloudDatabase.Instance is not { RootReference: not null } database
            || await database.GetRankingAroundPlayer(half, half) is not { } entries || positionInRanking is not { } position || !IsAlive)
            return;
        var own = PlayerSave.Instance?.Nickname;
        // The own entry is found by nickname, as the entries carry no user id here.
        var index = entries.FindIndex(entry => entry.Nickname == own);
        if (index < 0)
        {
            DisableRankingEntries(0, count);
            return;
        }
        var i = 0;
        for (; i < entries.Count && i < count; i++)
        {
            var (nickname, value) = entries[entries.Count - 1 - i];
            // Counts ranks so that the own row gets exactly position. With 7 entries, index 3 and
            // position 50, row 0 shows 47 and row 3 shows 50.
            rankingEntries[i].DisplayRank(index + position + i - entries.Count + 1, nickname, value);
        }
        ShowLoaded();
        DisableRankingEntries(i, count);
    }

    /// <summary>
    /// Hides rows from first up to but not including end, and stops at the last row if end is
    /// larger.
    /// </summary>
    public void DisableRankingEntries(int first, int end)
    {
        for (var i = first; i < end && i < rankingEntries.Count; i++)
            rankingEntries[i].DisableEntry();
    }

    private void ShowLoaded()
    {
        if (loadingCircle.Alive())
            loadingCircle.Enabled = false;
        if (rankingPanel.Alive())
            rankingPanel.SetActive(true);
    }
}
