using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Multiplayer.Ranking;

/// <summary>
/// Fetches the player's position and picks the lists: the top alone when he is unknown or among the first
/// <see cref="topOnlyNumbOfEntries"/>, else the top with the players around him.
/// </summary>
public sealed class RankingManager : Component
{
    public RankingController? rankingControllerTop;
    public RankingController? rankingControllerSurround;
    public RankingController? rankingControllerTopOnly;
    public int topOnlyNumbOfEntries = 10;

    private bool started;

    /// <summary>The player's position, 1 for the best; -1 when unknown, 0 before the first update.</summary>
    public static int PositionInRanking { get; set; }

    protected override void Start()
    {
        started = true;
        ShowLists();
    }

    // every opening reads the lists again, so a rename or a new level shows without a restart
    protected override void OnEnable()
    {
        if (started)
            ShowLists();
    }

    private async void ShowLists()
    {
        await UpdatePositionInRanking();
        if (!IsAlive)
            return;
        var position = PositionInRanking;
        if (position == -1 || position <= topOnlyNumbOfEntries)
        {
            ShowTop(rankingControllerTopOnly);
            Activate(rankingControllerTop, false);
            Activate(rankingControllerSurround, false);
            return;
        }
        ShowTop(rankingControllerTop);
        if (rankingControllerSurround.Alive())
        {
            rankingControllerSurround.GameObject.SetActive(true);
            rankingControllerSurround.ShowRankingAroundUser(position);
        }
        Activate(rankingControllerTopOnly, false);
    }

    /// <summary>Takes a fresh position from the tree and keeps a known one in the progress record; a failed read is logged.</summary>
    public async Task UpdatePositionInRanking()
    {
        long? position;
        try
        {
            position = RankingTreeDatabase.Instance is { } tree ? await tree.GetUserPositionInRanking() : null;
        }
        catch (Services.Backend.Client.Database.DatabaseException e)
        {
            Log.Warning("RankingManager: the ranking position could not be read: {0}", e.Code);
            return;
        }
        PositionInRanking = position is { } known ? (int)Math.Min(known, int.MaxValue) : -1;
        if (position > 0 && PlayerSave.Instance is { } save)
            save.LastRankPosition = position.Value;
    }

    public void ActivePanel(bool active) => GameObject.SetActive(active);

    private static void ShowTop(RankingController? list)
    {
        if (!list.Alive())
            return;
        list.GameObject.SetActive(true);
        list.ShowRankingTop();
    }

    private static void Activate(RankingController? list, bool active)
    {
        if (list.Alive())
            list.GameObject.SetActive(active);
    }
}
