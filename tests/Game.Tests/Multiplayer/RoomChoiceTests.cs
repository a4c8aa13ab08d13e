/*
 * Checks RoomChoice.Nearest, which picks from a list of rooms the one on the wanted map whose
 * level is closest to the given one. The Room helper builds entries that are eligible by default,
 * so a test spells out only what makes a room differ.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.Multiplayer;

public sealed class RoomChoiceTests
{
    private static RoomInfo Room(string name, int level, int players = 1, byte max = 8, int map = (int)SceneName.GameCannion) =>
        new(name, players, max, true, new Dictionary<string, object?> { ["LVL"] = level, ["MAP"] = map });

    [Fact]
    public void TheFirstRoomAtTheSmallestLevelDistanceIsKept()
    {
        // Levels 7 and 13 both lie 3 away from 10, so the earlier A wins the tie; C at 11 is 1
        // away and beats both from last place.
        Assert.Equal("A", RoomChoice.Nearest([Room("A", 7), Room("B", 13)], SceneName.GameCannion, 10)?.Name);
        Assert.Equal("C", RoomChoice.Nearest([Room("A", 7), Room("B", 13), Room("C", 11)], SceneName.GameCannion, 10)?.Name);
    }

    [Fact]
    public void FullEmptyOtherMapAndUnlistedRooms_AreNeverChosen()
    {
        // Has a map but no LVL property, which is enough to leave it out.
        var bare = new RoomInfo("Bare", 1, 8, true, new Dictionary<string, object?> { ["MAP"] = (int)SceneName.GameCannion });
        // The three rooms built by the helper match level 10 exactly, so distance cannot be what
        // rejects them.
        RoomInfo[] rooms = [Room("Full", 10, players: 8), Room("Empty", 10, players: 0), Room("Other", 10, map: (int)SceneName.DevTest), bare];

        Assert.Null(RoomChoice.Nearest(rooms, SceneName.GameCannion, 10));
        Assert.Null(RoomChoice.Nearest(null, SceneName.GameCannion, 10));
    }
}
