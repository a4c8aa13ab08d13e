namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>Values that rise from 0 in the middle of a square to 1 at its edges, steeper with a larger direction.</summary>
public sealed class FalloffMap : IMap
{
    public float FalloffDirection { get; set; }
    public float FalloffRange { get; set; }
    public int Size { get; set; }

    public float[,] Generate()
    {
        var map = new float[Size, Size];
        for (var i = 0; i < Size; i++)
        {
            for (var j = 0; j < Size; j++)
            {
                var v = MathF.Max(MathF.Abs(2f * i / Size - 1f), MathF.Abs(2f * j / Size - 1f));
                map[i, j] = Evaluate(v);
            }
        }
        return map;
    }

    public float Evaluate(float value)
    {
        var rising = MathF.Pow(value, FalloffDirection);
        return rising / (rising + MathF.Pow(FalloffRange - FalloffRange * value, FalloffDirection));
    }
}
