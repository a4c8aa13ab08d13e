/*
 * Checks when an interaction zone raises its enter and exit events and when it offers the local
 * player a use. A character with a fake interacter is moved in and out of trigger boxes, and the
 * fake's offer count shows whether each offer is withdrawn exactly once. Events go to a shared
 * journal so that their order can be compared. The zones recognise the player through the static
 * LocalPlayerCharacter.Transform, which is set in the constructor and cleared in Dispose.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Tests.Player.Combat;

public sealed class InteractTriggerTests : WorldTest
{
    private readonly BoxCollider body;
    private readonly FakeInteracter player;
    private readonly InteractTrigger zone;
    private readonly List<string> journal = [];

    public InteractTriggerTests()
    {
        var character = new GameObject("Player");
        body = character.AddComponent<BoxCollider>();
        character.AddComponent<Rigidbody>().isKinematic = true;
        // Starts far from the zones, which stand near the origin, so that the first MoveTo is a
        // real entry.
        character.Transform.Position = new System.Numerics.Vector3(50f, 0f, 0f);
        player = character.AddComponent<FakeInteracter>();
        LocalPlayerCharacter.Transform = character.Transform;
        zone = Zone("Campfire");
        zone.OnEnter += _ => journal.Add("enter");
        zone.OnExit += _ => journal.Add("exit");
    }

    public override void Dispose()
    {
        LocalPlayerCharacter.Transform = null;
        base.Dispose();
    }

    private static InteractTrigger Zone(string name)
    {
        var zone = new GameObject(name);
        zone.AddComponent<BoxCollider>().isTrigger = true;
        return zone.AddComponent<InteractTrigger>();
    }

    /// <summary>
    /// A new position counts only after the sync and a frame, in which the zones notice who came
    /// and went. Each call is therefore one complete step of entering or leaving.
    /// </summary>
    private static void MoveTo(Collider who, float x)
    {
        who.Transform.Position = new System.Numerics.Vector3(x, 0f, 0f);
        Physics.SyncTransforms();
        Tick(1, 0.02f);
    }

    [Fact]
    public void AZoneWithoutUseListenersOffersNothing()
    {
        MoveTo(body, 0f);
        Assert.Equal(["enter"], journal);
        Assert.Equal(0, player.offers);
    }

    /// <summary>
    /// Entering makes one offer and using it withdraws it, so leaving must not withdraw again, or
    /// the count would fall to -1. Coming back makes a fresh offer.
    /// </summary>
    [Fact]
    public void ASingleUseZoneWithdrawsOnceThoughItIsUsedAndLeft()
    {
        zone.isSingleUse = true;
        zone.OnInteract += () => journal.Add("used");
        MoveTo(body, 0f);
        player.callback!();
        MoveTo(body, 50f);
        Assert.Equal(0, player.offers);
        Assert.Equal(["enter", "used", "exit"], journal);
        MoveTo(body, 0f);
        Assert.Equal(1, player.offers);
    }

    [Fact]
    public void TwoOverlappingZonesKeepTheControlUntilBothAreLeft()
    {
        var second = Zone("Door");
        second.Transform.Position = new System.Numerics.Vector3(0.6f, 0f, 0f);
        zone.OnInteract += () => journal.Add("first");
        second.OnInteract += () => journal.Add("second");
        // The three stops touch the first zone alone, then both, then the second alone. The
        // callback taken at the middle stop is the second zone's, because the newest offer wins.
        MoveTo(body, -0.8f);
        MoveTo(body, 0.2f);
        player.callback!();
        MoveTo(body, 1.4f);
        Assert.True(player.IsControlShown);
        // Switching a zone off while the player is still inside must withdraw its offer, although
        // the player never walks out.
        second.GameObject.SetActive(false);
        Assert.Equal(0, player.offers);
        Assert.Equal("second", journal.Last(e => e is "first" or "second"));
    }

    [Fact]
    public void ARemoteCharacterRaisesOnlyTheBaseRelay()
    {
        zone.OnInteract += () => journal.Add("used");
        var remote = new GameObject("Remote");
        remote.AddComponent<FakeInteracter>();
        remote.AddComponent<Rigidbody>().isKinematic = true;
        // The collider is added last, when the body and the interacter are already in place. This
        // character is not the local player, so it raises the enter event but gets no offer.
        MoveTo(remote.AddComponent<BoxCollider>(), 0f);
        Assert.Equal(["enter"], journal);
        Assert.Equal(0, remote.GetComponent<FakeInteracter>()!.offers);
    }
}
