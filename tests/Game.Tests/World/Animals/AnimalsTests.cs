/*
 * Checks an animal's return home and its timed calls in small scenes made by hand. Seeded Random
 * objects are put into the components, so every run takes the same choices, and time moves only
 * through Tick and TickUntil.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.World.Animals;

namespace Hollowtown.Game.Tests.World.Animals;

public sealed class AnimalsTests : WorldTest
{
    [Fact]
    public void AnAnimalPushedFarFromHomeWalksBackAndRests()
    {
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        // The box is 1 high and centred at -0.5, so its top lies at height 0, where the cow
        // stands.
        floor.size = new Vector3(200f, 1f, 200f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var cow = new GameObject("Cow");
        cow.AddComponent<CharacterController>();
        var animal = cow.AddComponent<FSM>();
        animal.random = new Random(3);
        Tick(1, 0.02f);
        // Read after the first tick and before the push, so it is the point the cow must come back
        // to.
        var home = animal.HomePosition;

        cow.GetComponent<CharacterController>()!.Move(new Vector3(12f, 0f, 0f));
        Tick(1, 0.02f);
        Assert.Equal(FSM.State.BackHome, animal.state);
        TickUntil(() => animal.state != FSM.State.BackHome, "the cow home", 1500);

        Assert.Equal(FSM.State.Idle, animal.state);
        Assert.True(animal.idling);
        Assert.True(Vector3.Distance(cow.Transform.Position, home) <= 1f);
    }

    [Theory]
    [InlineData(3, new[] { "call1", "call2" })]
    [InlineData(2, new[] { "call1" })]
    [InlineData(1, new[] { "call0" })]
    public void TimedCallsSkipTheFirstClipWhenThereAreOthers(int clips, string[] expected)
    {
        var animal = new GameObject("Animal");
        animal.AddComponent<AudioSource>();
        var sounds = animal.AddComponent<AnimalSounds>();
        sounds.sounds = [.. Enumerable.Range(0, clips).Select(i => AudioClip.Create("call" + i, new float[100], 1, 1000))];
        sounds.random = new Random(7);
        // With all three times equal no random spread is left: a call can come every 0.1 s, and 60
        // ticks cover 6 s.
        sounds.minTime = sounds.maxTime = sounds.timeBetweenSounds = 0.1f;
        // The sorted set drops repeats and orders the names, so the result doesn't depend on the
        // order in which clips were picked.
        var played = new SortedSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < 60; i++)
        {
            Tick(1, 0.1f);
            if (sounds.LastPlayed is { } clip)
                played.Add(clip.Name);
        }

        Assert.Equal(expected, played);
    }
}
