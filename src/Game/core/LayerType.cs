namespace Hollowtown.Game.Core;

/// <summary>The game's physics layers; each value is the layer's index in the engine (names in <see cref="LayersConverter.LayerNames"/>).</summary>
public enum LayerType
{
    Default = 0,
    TransparentFx = 1,
    Ignore_Raycast = 2,
    Water = 3,
    UI = 4,
    Player = 5,
    Enemy = 6,
    NPC = 7,
    WorldCollision = 8,
    Item = 9,
    GameLogic = 10,
    Camera = 11,
    PostProcessing = 12,
    HitBox = 13,
    IgnoreItemCollision = 14,
    Roadnet = 15,
}
