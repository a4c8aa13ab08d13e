using System.Text.Json.Serialization;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.World.Enemies;

/// <summary>One kind an area spawner creates: its template, its level curve and its weight among the kinds.</summary>
public sealed class ZombieSpawn
{
    public required string zombieToSpawn;
    public WeightedRandomCurve zombieLevelCurve = new();
    public int weight = 1;

    [JsonIgnore]
    public string Name => zombieToSpawn;

    [JsonIgnore]
    public int Level => zombieLevelCurve.GetRandomValueRoundedToInt();

    [JsonIgnore]
    public int Weight => weight;

    /// <summary>Keeps the weight at 1 or more.</summary>
    public void OnValidate() => weight = Math.Max(1, weight);
}
