namespace Hollowtown.Game.Scenes.Layout;

/// <summary>One street prop: what it is, where it stands, its turn, size factor and main colour.</summary>
public sealed record PropData
{
    public PropKind kind;
    public required float[] position;
    public float yaw;
    public float scale = 1f;
    public string color = "#808080";
}
