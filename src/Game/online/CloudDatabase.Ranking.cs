using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

public sealed partial class CloudDatabase
{
    /// <summary>Writes this player's ranking value (level plus the earned part of the next); not followed up.</summary>
    public void SavePlayerInfoToRanking(float level)
    {
        if (RootReference is null || UserId.Length == 0)
        {
            Log.Warning("Cannot send player ranking info to database!");
            return;
        }
        _ = Unfollowed(RootReference.Child(NodeRanking).Child(UserId).SetValueAsync(level));
    }

    /// <summary>A player's ranking value, or none when he has none or the read failed.</summary>
    public async Task<float?> UserValueInRanking(string userId)
    {
        var snapshot = await GetValueFromQuery(Root.Child(NodeRanking).Child(userId));
        return snapshot is not null && snapshot.TryGetDouble(out var value) ? (float)value : null;
    }

    /// <summary>The n best entries in ascending order of value (the best last); none when the read failed.</summary>
    public async Task<List<(string Nickname, float Value)>?> GetTopRanking(int count)
    {
        var snapshot = await GetValueFromQuery(Root.Child(NodeRanking).OrderByValue().LimitToLast(count));
        if (snapshot is null)
            return null;
        var entries = new List<(string, float)>();
        foreach (var child in snapshot.Children)
            entries.Add(await RankingEntry(child));
        return entries;
    }

    /// <summary>
    /// Up to <paramref name="before"/> players below this one, himself once, and up to <paramref name="after"/> above, in
    /// ascending order; none when he has no ranking value. Equal values are ordered by user id, so his own id bounds both halves.
    /// </summary>
    public async Task<List<(string Nickname, float Value)>?> GetRankingAroundPlayer(int before, int after)
    {
        var own = await UserValueInRanking(UserId);
        if (own is not { } value)
            return null;
        var entries = new List<(string, float)>();
        var ownListed = false;
        var ranking = Root.Child(NodeRanking).OrderByValue();
        var lower = await GetValueFromQuery(ranking.EndAt(value, UserId).LimitToLast(before + 1));
        foreach (var child in lower?.Children ?? [])
        {
            ownListed |= child.Key == UserId;
            entries.Add(await RankingEntry(child));
        }
        var upper = await GetValueFromQuery(ranking.StartAt(value, UserId).LimitToFirst(after + 1));
        foreach (var child in upper?.Children ?? [])
        {
            if (child.Key == UserId && ownListed)
                continue;
            entries.Add(await RankingEntry(child));
        }
        return entries;
    }

    private async Task<(string Nickname, float Value)> RankingEntry(DataSnapshot child)
    {
        var nickname = await GetUserName(child.Key!) ?? "";
        return (nickname, child.TryGetDouble(out var value) ? (float)value : 0f);
    }
}
