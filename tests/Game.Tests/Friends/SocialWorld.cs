using System.Text.Json.Nodes;
using Hollowtown.Game.Online;
using Hollowtown.Game.Tests.Online;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Service.Database;
using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Game.Tests.Friends;

/// <summary>The backend world with other players: each has his own client on the same service and writes only what the rules let him.</summary>
public abstract class SocialWorld : BackendWorld
{
    private readonly List<BackendClient> others = [];

    /// <summary>The gateway started with a signed-in guest who owns the nickname.</summary>
    protected CloudDatabase SignedInAs(string nickname)
    {
        var gateway = StartedGateway();
        Run(gateway.AddUser(nickname));
        gateway.SetUsername(nickname);
        return gateway;
    }

    /// <summary>Another signed-in player; a null nickname leaves him without one.</summary>
    protected OtherPlayer Other(string? nickname)
    {
        var client = new BackendClient(new InProcessBackendLink(Embedded.Service), new BackendClientSettings
        {
            SessionFile = Path.Combine(DataFolder, "other-" + others.Count + ".session"),
            RequestTimeout = TimeSpan.FromSeconds(5),
        });
        others.Add(client);
        var id = Run(client.Auth.SignInAnonymouslyAsync()).UserId;
        var player = new OtherPlayer(client.Database.RootReference, id);
        if (nickname is not null)
        {
            Run(player.Root.Child("user_names/" + nickname + "/id").SetValueAsync(id));
            Run(player.Root.Child("users/" + id + "/username").SetValueAsync(nickname));
        }
        return player;
    }

    protected void SendGift(string nickname, IReadOnlyDictionary<string, long> rewards, long minSaveCreateVer = 0) =>
        Assert.Equal(GiftResult.Sent, new OperatorGifts(Embedded.Service).Send(nickname, "Gift", rewards, minSaveCreateVer));

    /// <summary>Places any record under a player's gifts, as an operator's own tool could.</summary>
    protected void PlaceGift(string userId, string giftId, string json) => Place("gifts/" + userId + "/" + giftId, json);

    /// <summary>Writes a value as the operator, who may write what players may not (gifts, the ranking counters).</summary>
    protected void Place(string path, string json)
    {
        Assert.True(DatabasePath.TryParse(path, out var parsed), path);
        Assert.Null(Embedded.Service.Database.Write(Embedded.Service.OperatorAuth, [new DatabaseWrite(parsed, JsonNode.Parse(json))]).Error);
    }

    protected bool Exists(string path) => Run(Client.Database.GetReference(path).GetValueAsync()).Exists;

    public override void Dispose()
    {
        foreach (var client in others)
            client.Dispose();
        base.Dispose();
    }

    protected sealed record OtherPlayer(DatabaseReference Root, string Id)
    {
        public Task Rank(float value) => Root.Child("ranking/" + Id).SetValueAsync(value);

        public async Task RequestFriendship(string toId)
        {
            await Root.Child("friend_requests/" + toId + "/" + Id).SetValueAsync("true");
            await Root.Child("friend_req_sended/" + Id + "/" + toId).SetValueAsync("true");
        }
    }
}
