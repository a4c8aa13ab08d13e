namespace Hollowtown.Engine;

/// <summary>A perspective (or orthographic) view from its object's transform; the main camera is the first enabled one tagged "MainCamera".</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> active = [];

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draws without perspective, showing a view orthographicSize units high above and below the centre.</summary>
    public bool orthographic;
    public float orthographicSize = 5f;

    /// <summary>The layers this camera draws; zero draws nothing.</summary>
    public int cullingMask = Layers.AllMask;

    /// <summary>Where the camera renders instead of the screen; set with the camera disabled to render only when asked.</summary>
    public RenderTexture? targetTexture;

    /// <summary>Renders once into the target texture before the next frame is shown.</summary>
    public void Render()
    {
        if (targetTexture is null)
            throw new InvalidOperationException("Render needs a target texture.");
        targetTexture.Create();
        RenderRequests.Add(this);
    }

    public static Camera? Main
    {
        get
        {
            foreach (var camera in active)
            {
                if (camera.targetTexture is null && camera.CompareTag(MainCameraTag))
                    return camera;
            }
            return null;
        }
    }

    /// <summary>The cameras enabled on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> ActiveCameras => active;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    internal static void Reset() => active.Clear();
}
