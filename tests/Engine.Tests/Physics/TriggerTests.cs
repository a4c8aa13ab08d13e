/*
 * Checks when trigger messages are sent and to whom, using a trigger box at the origin and a
 * character controller that is placed by hand. Build gives both objects a TriggerLog, which writes
 * each message with the other collider's name. Step moves the controller and runs one fixed step,
 * so the logs can be compared with the list of positions line by line.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Physics;

public sealed class TriggerTests : WorldTest
{
    private sealed class TriggerLog : Component
    {
        public readonly List<string> lines = [];

        protected override void OnTriggerEnter(Collider other) => lines.Add("Enter " + other.Name);
        protected override void OnTriggerStay(Collider other) => lines.Add("Stay " + other.Name);
        protected override void OnTriggerExit(Collider other) => lines.Add("Exit " + other.Name);
    }

    /// <summary>
    /// The walker starts at z = -5, well clear of the zone, so no contact exists until a test moves
    /// it in.
    /// </summary>
    private static (TriggerLog Zone, TriggerLog Walker, CharacterController Mover) Build()
    {
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider>().isTrigger = true;
        var zoneLog = zone.AddComponent<TriggerLog>();
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(0f, -0.5f, -5f);
        var mover = walker.AddComponent<CharacterController>();
        mover.stepOffset = 0f;
        return (zoneLog, walker.AddComponent<TriggerLog>(), mover);
    }

    /// <summary>
    /// The position is set directly, without Move, so nothing blocks the way. A frame of exactly
    /// one fixed step gives one round of trigger messages per call.
    /// </summary>
    private static void Step(CharacterController mover, Vector3 position)
    {
        mover.Transform.Position = position;
        Tick(1, Time.FixedDeltaTime);
    }

    /// <summary>
    /// The zone reaches from z = -0.5 to 0.5. The positions are outside, inside, still overlapping,
    /// outside and outside again, which must give one Enter, one Stay and one Exit; the first and
    /// last steps add nothing.
    /// </summary>
    [Fact]
    public void EnterStayExit_ReachBothSidesInOrder()
    {
        var (zone, walker, mover) = Build();
        Step(mover, new Vector3(0f, -0.5f, -5f));
        Step(mover, new Vector3(0f, -0.5f, 0f));
        Step(mover, new Vector3(0f, -0.5f, 0.5f));
        Step(mover, new Vector3(0f, -0.5f, 5f));
        Step(mover, new Vector3(0f, -0.5f, 6f));
        Assert.Equal(["Enter Walker", "Stay Walker", "Exit Walker"], zone.lines);
        Assert.Equal(["Enter Zone", "Stay Zone", "Exit Zone"], walker.lines);
    }

    /// <summary>
    /// The mover never leaves the spot. The Exit must come from the trigger going inactive, and
    /// reactivating it must count as a new contact with Enter, not as a Stay.
    /// </summary>
    [Fact]
    public void DeactivatingTheTrigger_EndsTheContactForTheOtherSide()
    {
        var (zone, walker, mover) = Build();
        Step(mover, Vector3.Zero);
        zone.GameObject.SetActive(false);
        Step(mover, Vector3.Zero);
        zone.GameObject.SetActive(true);
        Step(mover, Vector3.Zero);
        Assert.Equal(["Enter Zone", "Exit Zone", "Enter Zone"], walker.lines);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void IgnoredPairsAndLayers_NeverTrigger(bool ignorePair, bool ignoreLayers)
    {
        var (zone, _, mover) = Build();
        // The zone keeps layer 0, so layer 9 makes the pair match the one ignored below. Each row
        // uses a single way of ignoring, so each must be enough by itself at a position where the
        // two overlap.
        mover.GameObject.Layer = 9;
        if (ignorePair)
            Engine.Physics.IgnoreCollision(zone.GetComponent<Collider>()!, mover);
        if (ignoreLayers)
            Engine.Physics.IgnoreLayerCollision(0, 9);
        Step(mover, Vector3.Zero);
        Assert.Empty(zone.lines);
    }
}
