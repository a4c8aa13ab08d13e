namespace Hollowtown.Game.Scenes.Layout;

/// <summary>How a district looks while it is the active one: fog, ambient light, sun and sky.</summary>
public sealed record AtmosphereData
{
    public string fogColor = "#7a8088";
    public float fogStart = 20f;
    public float fogEnd = 140f;
    public string ambient = "#50545c";
    public string sunColor = "#fff2d8";
    public float sunIntensity = 1f;
    public float sunPitch = 50f;
    public float sunYaw = -30f;
    public string sky = "#6d7f96";
}
