/*
 * Exercises two object pools: one deactivates its idle copies, the other leaves them active and
 * hides them by opacity. Templates are registered by name in the constructors, which xunit runs
 * before each test, so a pool can build copies from that name. Each test then takes copies out,
 * returns them and looks at IdleCount, at the identity of the copies and at how an idle copy is
 * hidden.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class PoolerTests : WorldTest
{
    public PoolerTests() => Templates.Register("Marker", _ => { });

    [Fact]
    public void AFullPoolDestroysWhatComesBack()
    {
        // The second argument is the most copies the pool keeps idle and the last is how many it
        // makes up front. With a maximum of 2, three copies can still be taken, but the third one
        // returned finds the pool full.
        var pool = new Pooler("Marker", 2, null, 0);
        var taken = Enumerable.Range(0, 3).Select(_ => pool.GetFromPool()).ToArray();
        foreach (var marker in taken)
            pool.ReturnToPool(marker);
        // A frame runs before the checks so that the destruction of the surplus copy has been
        // carried out.
        Tick();

        Assert.Equal(2, pool.IdleCount);
        Assert.False(taken[2].Alive());
        Assert.All(pool, idle => Assert.False(idle.ActiveSelf));
    }

    [Fact]
    public void CopiesComeBackOutInTheOrderTheyWereReturned()
    {
        var pool = new Pooler("Marker", 4, null, 0);
        var a = pool.GetFromPool();
        var b = pool.GetFromPool();
        Assert.NotSame(a, b);
        // Returned in the reverse of the order taken, so the checks tell first in, first out from
        // a stack: b went back first and must come out first.
        pool.ReturnToPool(b);
        pool.ReturnToPool(a);
        Assert.Same(b, pool.GetFromPool());
        Assert.Same(a, pool.GetFromPool());
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void TheStartAmountIsCappedByTheMaximum()
    {
        var pool = new Pooler("Marker", 4, null, 10);
        Assert.Equal(4, pool.IdleCount);
        Assert.NotNull(GameObject.Find("PoolOf[Marker]"));
    }
}

public sealed class CanvasGroupPoolerTests : WorldTest
{
    public CanvasGroupPoolerTests()
    {
        Templates.Register("Bar", root => root.AddComponent<Hollowtown.Engine.UI.CanvasGroup>());
        Templates.Register("Bare", _ => { });
    }

    [Fact]
    public void HidesByOpacityAndKeepsCopiesActive()
    {
        var pool = new CanvasGroupPooler("Bar", 2, null, 1);
        // Single also proves that enumerating the pool yields just the one idle copy made up
        // front.
        var idle = pool.Single();
        Assert.True(idle.ActiveSelf);
        Assert.Equal(0f, idle.GetComponent<Hollowtown.Engine.UI.CanvasGroup>()!.alpha);

        var shown = pool.GetFromPool();
        Assert.Same(idle, shown);
        Assert.Equal(1f, shown.GetComponent<Hollowtown.Engine.UI.CanvasGroup>()!.alpha);

        pool.ReturnToPool(shown);
        Assert.True(shown.ActiveSelf);
        Assert.Equal(0f, shown.GetComponent<Hollowtown.Engine.UI.CanvasGroup>()!.alpha);
    }

    [Fact]
    public void CopiesWithoutAnOpacityGroupPassThroughUnchanged()
    {
        var pool = new CanvasGroupPooler("Bare", 1, null, 0);
        var copy = pool.GetFromPool();
        pool.ReturnToPool(copy);
        // Taking and returning a second time must reuse the same copy, which leaves the idle count
        // at 1.
        pool.ReturnToPool(pool.GetFromPool());
        Assert.True(copy.ActiveSelf);
        Assert.Equal(1, pool.IdleCount);
    }
}
