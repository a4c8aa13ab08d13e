namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>A square map of values the terrain generators read.</summary>
public interface IMap
{
    float[,] Generate();
}
