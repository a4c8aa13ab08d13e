namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>One step of shaping the active terrain, which can be run again or taken away.</summary>
public interface IGenerator
{
    void Generate();

    void Clear();
}
