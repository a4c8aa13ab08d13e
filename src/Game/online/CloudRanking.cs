using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

/// <summary>The ranking tree of the hosted database as the gateway reads and writes it for the signed-in player.</summary>
public sealed class CloudRanking(CloudDatabase gateway)
{
    /// <summary>Writes this player's ranking value (level plus the earned part of the next); not followed up.</summary>
    public void SavePlayerInfo(float level)
    {
        if (gateway.RootReference is null || gateway.UserId.Length == 0)
        {
            Log.Warning("Cannot send player ranking info to database!");
            return;
        }
        _ = CloudDatabase.Unfollowed(gateway.RootReference.Child(CloudDatabase.NodeRanking).Child(gateway.UserId).SetValueAsync(level));
    }

    /// <summary>A player's ranking value, or none when he has none or the read failed.</summary>
    public async Task<float?> UserValue(string userId)
    {
        var snapshot = await gateway.GetValueFromQuery(Ranking.Child(userId));
        return snapshot is not null && snapshot.TryGetDouble(out var value) ? (float)value : null;
    }

    /// <summary>The n best entries in ascending order of value (the best last); none when the read failed.</summary>
    public async Task<List<(string Nickname, float Value)>?> GetTop(int count)
    {
        var snapshot = await gateway.GetValueFromQuery(Ranking.OrderByValue().LimitToLast(count));
        if (snapshot is null)
            return null;
        var entries = new List<(string, float)>();
        foreach (var child in snapshot.Children)
            entries.Add(await Entry(child));
        return entries;
    }

    /// <summary>
    /// Up to <paramref name="before"/> players below this one, himself once, and up to <paramref name="after"/> above, in
    /// ascending order; none when he has no ranking value. Equal values are ordered by user id, so his own id bounds both halves.
    /// </summary>
    public async Task<List<(string Nickname, float Value)>?> GetAroundPlayer(int before, int after)
    {
        var own = await UserValue(gateway.UserId);
        if (own is not { } value)
            return null;
        var entries = new List<(string, float)>();
        var ownListed = false;
        var ranking = Ranking.OrderByValue();
        var lower = await gateway.GetValueFromQuery(ranking.EndAt(value, gateway.UserId).LimitToLast(before + 1));
        foreach (var child in lower?.Children ?? [])
        {
            ownListed |= child.Key == gateway.UserId;
            entries.Add(await Entry(child));
        }
        var upper = await gateway.GetValueFromQuery(ranking.StartAt(value, gateway.UserId).LimitToFirst(after + 1));
        foreach (var child in upper?.Children ?? [])
        {
            if (child.Key == gateway.UserId && ownListed)
                continue;
            entries.Add(await Entry(child));
        }
        return entries;
    }

    private DatabaseReference Ranking =>
        (gateway.RootReference ?? throw new InvalidOperationException("The database has not started.")).Child(CloudDatabase.NodeRanking);

    private async Task<(string Nickname, float Value)> Entry(DataSnapshot child)
    {
        var nickname = await gateway.GetUserName(child.Key!) ?? "";
        return (nickname, child.TryGetDouble(out var value) ? (float)value : 0f);
    }
}
