using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Names the local player towards the realtime service: its nickname and its authentication user id.</summary>
public sealed class RealtimePlayerIdentity : ILocalPlayerIdentity
{
    public void SetLocalDisplayName(string nickname) => RealtimeNetwork.NickName = nickname;

    public void SetAuthUserId(string userId) => RealtimeNetwork.AuthValues.UserId = userId;
}
