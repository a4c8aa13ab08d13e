namespace Hollowtown.Game.Core;

/// <summary>The game's object tags; the engine tag text of each is the member's name.</summary>
public enum GameTags
{
    Untagged = 0,
    Respawn = 1,
    Finish = 2,
    EditorOnly = 3,
    MainCamera = 4,
    Player = 5,
    GameController = 6,
    MapCollider = 7,
    Usable = 8,
    Gun = 9,
    Water = 10,
    Terrian = 11,
    Zombie = 12,
    ZombieBoss = 13,
    DevelopmentOnly = 14,
    WayPoint = 15,
    Quest = 16,
    WaypointLocal = 17,
    MapLocation = 18,
    AutonomousVehicle = 19,
    TrafficWaypoint = 20,
    Vehicle = 21,
}
