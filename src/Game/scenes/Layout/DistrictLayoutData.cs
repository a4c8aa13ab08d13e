using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes.Layout;

/// <summary>The layout of one district scene: its ground, buildings, props, crossings and where players enter it.</summary>
public sealed record DistrictLayoutData
{
    public required SceneName scene;
    public string titleKey = "";
    public AtmosphereData atmosphere = new();
    public List<BoxData> ground = [];
    public List<BoxData> buildings = [];
    public List<PropData> props = [];
    public List<GateLayoutData> gates = [];
    public List<GateLayoutData> nextCrossings = [];
    /// <summary>Where the room's explodable barrels stand, made by the master while the district is loaded.</summary>
    public List<float[]> explodables = [];
    public List<AnimalPlacementData> animals = [];
    public required float[] spawn;
    /// <summary>Which way a player entering here faces, in degrees about the vertical axis.</summary>
    public float spawnYaw;
    /// <summary>Where a new player starts the tutorial, when this district holds it; he faces the tutorial zombie.</summary>
    public float[]? tutorialSpawn;
}
