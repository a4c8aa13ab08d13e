namespace Hollowtown.Game.Scenes.Layout;

/// <summary>A box of a district: its centre and size in metres, turn about the vertical axis and colour.</summary>
public sealed record BoxData
{
    public required float[] center;
    public required float[] size;
    public float yaw;
    public string color = "#808080";

    /// <summary>A strip of road that traffic drives on.</summary>
    public bool road;
}
