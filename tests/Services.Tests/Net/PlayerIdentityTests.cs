using Hollowtown.Services.Net;

namespace Hollowtown.Services.Tests.Net;

/// <summary>
/// With the account service's names, the realtime and chat services know a player by his account id: the name he
/// sends is ignored, and a name that spells another account's id stands for nobody.
/// </summary>
public sealed class PlayerIdentityTests
{
    private sealed class FixedNames(params (string UserId, string Name)[] accounts) : IPlayerNames
    {
        public string NameOf(string userId) => accounts.FirstOrDefault(a => a.UserId == userId).Name ?? "";

        public string? UserIdOf(string name) => accounts.FirstOrDefault(a => a.Name == name).UserId;
    }

    private static readonly FixedNames names = new(("uid-ann", "Ann"), ("uid-eve", "Eve"));

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Rooms_ShowTheGrantedName_AndFriendsAreFoundByTheirName(string kind)
    {
        using var net = new ServiceHarness(kind, names: names);
        var ann = net.AddInRoom("uid-ann", "R");
        var eve = net.AddClient("uid-eve");
        eve.Client.NickName = "Ann";
        Assert.True(eve.Client.JoinOrCreateRoom("R"));
        net.PumpUntil(() => eve.Client.InRoom && ann.Client.CurrentRoom!.Players.Count == 2);

        Assert.Equal(["Ann", "Eve"], ann.Client.CurrentRoom!.Players.Values.Select(p => p.NickName).Order());
        Assert.True(eve.Client.FindFriends(["Ann", "uid-ann"]));
        net.PumpUntil(() => eve.Events.LastFriends.Count == 2);
        Assert.Equal([true, false], eve.Events.LastFriends.Select(f => f.IsOnline));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void PrivateMessages_GoToTheAccountHoldingTheName_AndShowNamesOnly(string kind)
    {
        using var log = new LogCapture();
        using var net = new ServiceHarness(kind, names: names);
        var ann = net.AddChat("uid-ann");
        var eve = net.AddChat("uid-eve");
        Assert.Equal("Eve", eve.Client.UserId);

        eve.Client.SendPrivateMessage("uid-ann", "by id");
        eve.Client.SendPrivateMessage("Ann", "by name");
        net.PumpUntil(() => ann.Heard.Private.Count == 1 && eve.Heard.Private.Count == 1);
        net.Settle();

        Assert.Equal(("Eve", "by name", "Ann"), (ann.Heard.Private[0].Sender, ann.Heard.Private[0].Message, eve.Heard.Private[0].Peer));
        Assert.Equal("Eve", ann.Heard.Private[0].Peer);
        Assert.Single(ann.Heard.Private);
        Assert.True(log.HasWarning("unknown name uid-ann"));
    }
}
