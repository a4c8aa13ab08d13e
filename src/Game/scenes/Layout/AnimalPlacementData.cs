namespace Hollowtown.Game.Scenes.Layout;

/// <summary>One ambient animal of a district: what it is and where it lives.</summary>
public sealed record AnimalPlacementData
{
    public enum Kind
    {
        Crow = 0,
        Cow = 1,
    }

    public Kind kind;
    public required float[] position;
}
