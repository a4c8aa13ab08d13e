namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>The noise and the ground limits where grass or trees may stand.</summary>
public abstract class ScatterSettings : Hollowtown.Engine.Component
{
    public int Octaves = 4;
    public float Scale = 40f;
    public float Lacunarity = 2f;
    public float Persistance = 0.5f;
    public float Offset = 100f;
    public float MinLevel;
    public float MaxLevel = 100f;
    public float MaxSteepness = 70f;
    public float IslandsSize;
    public bool Randomize;
    public bool AutoUpdate;

    public Random Random { get; set; } = new();

    protected void RandomizeOffset()
    {
        if (Randomize)
            Offset = Random.NextSingle() * HeightsGenerator.MaxRandomOffset;
    }

    protected float[,] Noise(int size) =>
        new PerlinMap { Size = size, Octaves = Octaves, Scale = Scale, Offset = Offset, Persistance = Persistance, Lacunarity = Lacunarity }.Generate();

    /// <summary>Whether a cell's noise, slope and height let something grow there.</summary>
    protected bool Grows(float noise, float steepness, float height) =>
        noise < IslandsSize && steepness < MaxSteepness && MinLevel < height && height < MaxLevel;
}
