using System.Numerics;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>The calibration of a map picture: which world area it covers and how it is turned on the full map.</summary>
public sealed class MapData
{
    public string mapName = "";
    public Vector2 mapSize = Vector2.One;
    public Vector2 mapOffsetFromZero;
    public Sprite? mapImage;
    public Vector2 mapImageOffSet;
    public Vector2 mapImageSurfaceOffset;
    public float mapImageAngle;
}
