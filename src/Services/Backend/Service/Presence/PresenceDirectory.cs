using System.Data.Common;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Service.Storage;
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Backend.Service.Presence;

/// <summary>
/// The realtime nodes' reports of who plays on them, kept in the backend's store so every backend node sees them.
/// A report is good for <see cref="Lifetime"/>; nodes report again well before it runs out, so a node that died drops out by itself.
/// </summary>
public sealed class PresenceDirectory(BackendStore storage, Func<DateTimeOffset> clock) : IPresenceDirectory
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    public const int MaxText = 128;

    public void Report(string node, string region, IReadOnlyList<(string UserId, string Room)> online)
    {
        if (!IsText(node) || !IsText(region))
            return;
        var now = clock().ToUnixTimeMilliseconds();
        try
        {
            storage.Run(transaction =>
            {
                using (var clear = transaction.Command("DELETE FROM presence WHERE node = @n OR seen_ms < @old", ("@n", node), ("@old", now - (long)Lifetime.TotalMilliseconds)))
                    clear.ExecuteNonQuery();
                using var insert = transaction.Command("INSERT INTO presence (node, uid, region, room, seen_ms) VALUES (@n, @u, @r, @room, @t) ON CONFLICT DO NOTHING",
                    ("@n", node), ("@r", region), ("@t", now));
                var uid = insert.Add("@u", "");
                var room = insert.Add("@room", "");
                foreach (var entry in online.Where(entry => IsText(entry.UserId) && entry.Room.Length <= MaxText))
                {
                    uid.Value = entry.UserId;
                    room.Value = entry.Room;
                    insert.ExecuteNonQuery();
                }
                return true;
            });
        }
        catch (DbException e)
        {
            Log.Exception(e, "PresenceDirectory: report failed");
        }
    }

    public IReadOnlyDictionary<string, (string Region, string Room)> Find(IReadOnlyList<string> userIds)
    {
        var found = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        var since = clock().ToUnixTimeMilliseconds() - (long)Lifetime.TotalMilliseconds;
        try
        {
            storage.Run(transaction =>
            {
                // a player in a room on one node counts before the same player only signed in on another
                using var query = transaction.Command("SELECT region, room FROM presence WHERE uid = @u AND seen_ms >= @t ORDER BY room DESC LIMIT 1", ("@t", since));
                var uid = query.Add("@u", "");
                foreach (var id in userIds.Where(IsText).Distinct())
                {
                    uid.Value = id;
                    using var reader = query.ExecuteReader();
                    if (reader.Read())
                        found[id] = (reader.GetString(0), reader.GetString(1));
                }
                return true;
            });
        }
        catch (DbException e)
        {
            Log.Exception(e, "PresenceDirectory: look-up failed");
        }
        return found;
    }

    private static bool IsText(string text) => text.Length is > 0 and <= MaxText && !text.Any(char.IsControl);
}
