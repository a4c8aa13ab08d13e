using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

/// <summary>A range of two reals set by the designers.</summary>
public sealed class MinMax
{
    public float min;
    public float max;

    public MinMax()
    {
    }

    public MinMax(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    [JsonIgnore]
    public float Min => min;

    [JsonIgnore]
    public float Max => max;
}
