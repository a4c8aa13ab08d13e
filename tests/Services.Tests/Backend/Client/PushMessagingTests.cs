/*
 * Checks that a push token belongs to its storage folder and reaches handlers added before or
 * after Start.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Push;

namespace Hollowtown.Services.Tests.Backend.Client;

public sealed class PushMessagingTests
{
    [Fact]
    public void One_Token_Per_Installation_Reaches_Early_And_Late_Handlers()
    {
        using var folder = new TempFolder();
        using var otherFolder = new TempFolder();
        var context = new FrameSynchronizationContext();
        var push = new PushMessaging(folder.Path, action => context.Post(_ => action(), null));
        var received = new List<string>();
        push.TokenReceived += (_, e) => received.Add(e.Token);

        push.Start();
        // This handler is added after Start but before the queue is pumped, and must get the token
        // as well, so two entries are expected.
        push.TokenReceived += (_, e) => received.Add(e.Token);
        context.Pump();

        // Only the Token property matters for these two, so their dispatcher drops the callbacks.
        // The same folder must give the same token, another folder a different one.
        var again = new PushMessaging(folder.Path, _ => { });
        again.Start();
        var elsewhere = new PushMessaging(otherFolder.Path, _ => { });
        elsewhere.Start();
        Assert.Equal([push.Token, push.Token], received);
        Assert.Equal(64, push.Token.Length);
        Assert.Equal(push.Token, again.Token);
        Assert.NotEqual(push.Token, elsewhere.Token);
    }
}
