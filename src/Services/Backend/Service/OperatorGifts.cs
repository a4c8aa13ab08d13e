using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service.Database;

namespace Hollowtown.Services.Backend.Service;

/// <summary>Operators place gift records under a player found by nickname; only trusted in-process tools reach this.</summary>
public sealed class OperatorGifts(BackendService service)
{
    /// <summary>The reward keys a gift record may hold, named as the game's reward types.</summary>
    public static readonly IReadOnlySet<string> RewardKeys = new HashSet<string>(StringComparer.Ordinal) { "CurrencyPremium", "CurrencyBasic" };

    /// <summary>Largest amount one reward of a gift may carry.</summary>
    public const long MaxAmount = 1_000_000;

    public const int MaxTitleLength = 100;

    public GiftResult Send(string nickname, string title, IReadOnlyDictionary<string, long> rewards, long minSaveCreateVer = 0)
    {
        if (!DatabasePath.IsValidSegment(nickname))
            return GiftResult.InvalidNickname;
        if (rewards.Count == 0 || title.Length > MaxTitleLength || minSaveCreateVer < 0
            || rewards.Any(r => !RewardKeys.Contains(r.Key) || r.Value <= 0 || r.Value > MaxAmount))
            return GiftResult.InvalidReward;
        var owner = service.Database.Get(service.OperatorAuth, DatabasePath.Root.Child("user_names").Child(nickname).Child("id"), null);
        if (owner.Error is not null)
            return GiftResult.Failed;
        if (!JsonRead.TryText(owner.Value, out var uid) || !DatabasePath.IsValidSegment(uid))
            return GiftResult.UnknownPlayer;
        var gift = new JsonObject { ["Title"] = title, ["MinSaveCreateVer"] = minSaveCreateVer };
        foreach (var (key, amount) in rewards)
            gift[key] = amount;
        var written = service.Database.Write(service.OperatorAuth,
            [new DatabaseWrite(DatabasePath.Root.Child("gifts").Child(uid).Child(PushIds.Next()), gift)]);
        return written.Error is null ? GiftResult.Sent : GiftResult.Failed;
    }
}
