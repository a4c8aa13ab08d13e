namespace Hollowtown.Engine;

/// <summary>A perspective view from its object's transform; the main camera is the first enabled one tagged "MainCamera".</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The layers this camera draws; zero draws nothing.</summary>
    public int cullingMask = Layers.AllMask;

    public static Camera? Main
    {
        get
        {
            foreach (var camera in FindObjectsByType<Camera>())
            {
                if (camera.Enabled && camera.CompareTag(MainCameraTag))
                    return camera;
            }
            return null;
        }
    }
}
