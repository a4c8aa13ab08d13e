using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>A room's state on the service: members in actor order, master, properties, objects and buffered calls.</summary>
internal sealed class ServiceRoom(string name, RoomOptions options)
{
    private readonly SortedDictionary<int, RoomMember> members = [];
    private int nextActor = 1;

    public string Name { get; } = name;

    public RoomOptions Options { get; } = options;

    public Dictionary<string, object?> Properties => Options.CustomRoomProperties;

    public IReadOnlyCollection<RoomMember> Members => members.Values;

    /// <summary>Network objects in creation order, which is also the order late joiners rebuild them in.</summary>
    public List<InstantiateNotice> Objects { get; } = [];

    public List<BufferedCall> BufferedCalls { get; } = [];

    public int MasterActor { get; private set; }

    public string LevelName { get; set; } = "";

    /// <summary>The user who created the room, against whom the limit of rooms per user counts.</summary>
    public string CreatorId { get; init; } = "";

    public long EmptySinceMs { get; set; }

    public int ActiveCount => members.Values.Count(m => m.IsActive);

    public bool IsFull => Options.MaxPlayers > 0 && members.Count >= Options.MaxPlayers;

    public IEnumerable<RoomMember> ActiveMembers => members.Values.Where(m => m.IsActive);

    public RoomMember? Find(int actor) => members.GetValueOrDefault(actor);

    public RoomMember? FindByUser(string userId) => members.Values.FirstOrDefault(m => m.UserId == userId);

    public RoomMember Add(string userId, string nickName)
    {
        var member = new RoomMember(nextActor++, userId, nickName);
        members.Add(member.ActorNumber, member);
        return member;
    }

    public void Remove(RoomMember member) => members.Remove(member.ActorNumber);

    /// <summary>Picks the lowest active actor when the master is gone or inactive; true when the master changed.</summary>
    public bool EnsureMaster()
    {
        if (members.TryGetValue(MasterActor, out var master) && master.IsActive)
            return false;
        var next = members.Values.FirstOrDefault(m => m.IsActive);
        if (next is null || next.ActorNumber == MasterActor)
            return false;
        MasterActor = next.ActorNumber;
        return true;
    }

    public bool TrySetMaster(int actor)
    {
        if (actor == MasterActor || !members.TryGetValue(actor, out var member) || !member.IsActive)
            return false;
        MasterActor = actor;
        return true;
    }

    public InstantiateNotice? FindObject(int viewId)
    {
        var index = Objects.FindIndex(o => o.Object.ViewId == viewId);
        return index < 0 ? null : Objects[index];
    }

    /// <summary>The actor allowed to write a view: its owner, or the master for room objects and scene views.</summary>
    public int ControllerOf(int viewId)
    {
        var found = FindObject(viewId);
        if (found is { } notice && !notice.Object.IsRoomObject && members.TryGetValue(OwnerOf(notice), out var owner) && owner.IsActive)
            return owner.ActorNumber;
        return MasterActor;
    }

    public static int OwnerOf(InstantiateNotice notice) => notice.Object.IsRoomObject ? 0 : notice.CreatorActor;

    public void RemoveObject(int viewId)
    {
        Objects.RemoveAll(o => o.Object.ViewId == viewId);
        BufferedCalls.RemoveAll(c => c.Call.ViewId == viewId);
    }

    /// <summary>Removes a departed owner's own objects (room objects stay) and returns their view ids.</summary>
    public List<int> RemoveObjectsOf(int actor)
    {
        var owned = Objects.Where(o => OwnerOf(o) == actor).Select(o => o.Object.ViewId).ToList();
        foreach (var viewId in owned)
            RemoveObject(viewId);
        return owned;
    }

    public RoomInfo ToInfo()
    {
        var listed = new Dictionary<string, object?>();
        foreach (var key in Options.CustomRoomPropertiesForLobby)
        {
            if (Properties.TryGetValue(key, out var value))
                listed[key] = value;
        }
        return new RoomInfo(Name, ActiveCount, Options.MaxPlayers, Options.IsOpen, listed);
    }
}
