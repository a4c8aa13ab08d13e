using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Multiplayer.Gifts;

/// <summary>A gift message an operator left under the player: its id, title, the oldest record version it is for, and its rewards.</summary>
public sealed class MessageFromCloud
{
    public const string TitleKey = "Title";
    public const string MinSaveCreateVersionKey = "MinSaveCreateVer";

    private readonly List<GiftFromCloud> gifts = [];
    private readonly string title = "";

    public MessageFromCloud(string title) => this.title = title;

    public MessageFromCloud(string title, IEnumerable<GiftFromCloud> gifts)
        : this(title) => this.gifts.AddRange(gifts);

    /// <summary>Reads a gift child; a value that is no whole number gives no reward, so a bad record never grants a guess.</summary>
    public MessageFromCloud(ChildChangedEventArgs args)
    {
        if (args.Snapshot is not { Key: { } id } snapshot)
            return;
        if (snapshot.Child(TitleKey).TryGetString(out var text))
            title = text;
        MinSaveCreateVersion = snapshot.Child(MinSaveCreateVersionKey).TryGetLong(out var version) ? unchecked((int)version) : 0;
        Id = id;
        foreach (var child in snapshot.Children)
        {
            if (!TryParseType(child.Key, out var type))
                continue;
            if (child.TryGetLong(out var amount))
                AddGift(type, unchecked((int)amount));
            else
                Log.Warning("MessageFromCloud: gift {0} has no whole amount for {1}", id, child.Key);
        }
    }

    public string Id { get; } = "";

    public string Title => title;

    public int MinSaveCreateVersion { get; }

    public IReadOnlyList<GiftFromCloud> Gifts => gifts;

    public void AddGift(RewardType type, int amount) => gifts.Add(new GiftFromCloud(type, amount));

    // a member's name or its decimal number; Enum.TryParse would also take lists and undefined numbers
    private static bool TryParseType(string? key, out RewardType type)
    {
        type = default;
        if (key is null)
            return false;
        foreach (var member in Enum.GetValues<RewardType>())
        {
            if (key == member.ToString() || key == ((int)member).ToString(CultureInfo.InvariantCulture))
            {
                type = member;
                return true;
            }
        }
        return false;
    }
}
