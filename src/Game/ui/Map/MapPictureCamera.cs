using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>
/// Draws the map picture: a camera straight above the map area renders it top-down into an image, again whenever a
/// district scene arrives, since districts load after the map. Parts of the map not loaded are drawn from stand-ins,
/// built once on a layer the player's camera does not see and shown for the one frame of a picture.
/// </summary>
public sealed class MapPictureCamera : Component
{
    public const int PictureSize = 1024;
    public const int StandInLayer = 30;

    /// <summary>Hidden stand-ins of the map's parts by scene name; a picture shows those whose scene is not loaded.</summary>
    public List<(string Scene, GameObject StandIn)> standIns = [];

    private Camera? view;

    /// <summary>Places a disabled camera over the area and gives the map data its picture.</summary>
    public static MapPictureCamera Create(Transform parent, MapData data, float height = 300f)
    {
        var holder = new GameObject("MapPictureCamera", parent);
        var centre = data.mapOffsetFromZero + data.mapSize / 2f;
        holder.Transform.Position = new Vector3(centre.X, height, centre.Y);
        holder.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = holder.AddComponent<Camera>();
        camera.Enabled = false;
        camera.orthographic = true;
        camera.orthographicSize = MathF.Max(data.mapSize.X, data.mapSize.Y) / 2f;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = height + 50f;
        camera.targetTexture = new RenderTexture(PictureSize, PictureSize);
        data.mapImage = Sprite.Of(camera.targetTexture, data.mapName);
        var picture = holder.AddComponent<MapPictureCamera>();
        picture.view = camera;
        return picture;
    }

    protected override void OnEnable() => SceneManager.SceneLoaded += Redraw;

    protected override void Start() => Draw();

    protected override void OnDisable() => SceneManager.SceneLoaded -= Redraw;

    protected override void OnDestroy() => view?.targetTexture?.Release();

    private void Redraw(Scene scene, LoadSceneMode mode) => Draw();

    private void Draw()
    {
        if (view is null)
            return;
        var shown = false;
        foreach (var (scene, standIn) in standIns)
        {
            var absent = SceneManager.GetSceneByName(scene) is not { IsLoaded: true };
            standIn.SetActive(absent);
            shown |= absent;
        }
        view.Render();
        if (shown)
            StartRoutine(HideAfterDrawing());
    }

    // the picture is drawn with this frame, so the stand-ins hide once it is over
    private IEnumerator HideAfterDrawing()
    {
        yield return WaitEndOfFrame.Instance;
        foreach (var (_, standIn) in standIns)
        {
            if (standIn.Alive())
                standIn.SetActive(false);
        }
    }
}
