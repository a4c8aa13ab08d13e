/*
 * Gives a fixed account id and name that tests can overwrite.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Fakes;

public sealed class FakeAccount : IAccountSession
{
    public string UserId { get; set; } = "account-7";
    public string UserName { get; set; } = "Walker";
}
