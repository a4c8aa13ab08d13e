/*
 * Remembers the last display name and user id it was given; a later call overwrites the earlier
 * value, so only the latest can be checked.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Fakes;

public sealed class RecordingPlayerIdentity : ILocalPlayerIdentity
{
    public string DisplayName { get; private set; } = "";
    public string AuthUserId { get; private set; } = "";

    public void SetLocalDisplayName(string nickname) => DisplayName = nickname;

    public void SetAuthUserId(string userId) => AuthUserId = userId;
}
