namespace Hollowtown.Engine;

/// <summary>Scene-wide lighting and fog.</summary>
public static class RenderSettings
{
    public static bool Fog { get; set; }

    public static FogMode FogMode { get; set; } = FogMode.Linear;

    public static float FogStartDistance { get; set; } = 0f;

    public static float FogEndDistance { get; set; } = 300f;

    public static float FogDensity { get; set; } = 0.01f;

    /// <summary>
    /// How far from the eye the fog leaves nothing of a lit surface (past it a pixel rounds to the fog colour): the end
    /// of linear fog, or where exponential fog keeps under half a step of 255; infinite without fog.
    /// </summary>
    public static float FogHidesBeyond => !Fog ? float.PositiveInfinity
        : FogMode == FogMode.Linear ? MathF.Max(FogEndDistance, 0f)
        : FogDensity > 0f ? MathF.Log(510f) / FogDensity : float.PositiveInfinity;

    public static Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public static Color AmbientLight { get; set; } = new(0.21f, 0.23f, 0.26f);

    public static float AmbientIntensity { get; set; } = 1f;

    /// <summary>The name of the sky material; the renderer clears to the camera colour when it is empty.</summary>
    public static string Skybox { get; set; } = "";

    internal static void Reset()
    {
        Fog = false;
        FogMode = FogMode.Linear;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        FogDensity = 0.01f;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        AmbientLight = new Color(0.21f, 0.23f, 0.26f);
        AmbientIntensity = 1f;
        Skybox = "";
    }
}
