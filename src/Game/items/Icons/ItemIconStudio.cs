using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Game.Items.MenuModels;

namespace Hollowtown.Game.Items.Icons;

/// <summary>What to photograph: the model, the part of it the picture frames (the whole model when none) and how much of the picture that part fills.</summary>
public readonly record struct IconShot(GameObject Model, GameObject? Focus = null, float Fill = 1f);

/// <summary>
/// Renders item models into icon pictures, one a frame, far below the world with a camera and a light of its own that
/// see only the studio's layer. Each picture is rendered once; its model is gone once the picture is taken.
/// </summary>
public sealed class ItemIconStudio : Component
{
    public const int IconSize = 256;

    /// <summary>Weapons are long: their pictures are twice as wide as high.</summary>
    public const int WideIconHeight = 128;
    public const int StudioLayer = 31;
    public const float ViewDistance = 2.2f;
    private const float FramedSize = 1f;

    public Camera? renderCamera;
    private readonly Queue<(Func<Transform, IconShot?> Build, RenderTexture Picture)> queue = new();
    private GameObject? shown;
    private bool isRendering;

    public bool IsRendering => isRendering;

    /// <summary>Queues a picture: the builder makes the model under the given parent when its turn comes, or none.</summary>
    public void Render(Func<Transform, IconShot?> build, RenderTexture picture)
    {
        queue.Enqueue((build, picture));
        if (isRendering || !GameObject.ActiveInHierarchy)
            return;
        isRendering = true;
        StartRoutine(RenderQueue());
    }

    protected override void OnEnable()
    {
        if (queue.Count > 0 && !isRendering)
        {
            isRendering = true;
            StartRoutine(RenderQueue());
        }
    }

    protected override void OnDisable() => isRendering = false;

    private IEnumerator RenderQueue()
    {
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            // the last picture was drawn with this frame, so its model can go
            if (shown.Alive())
                Destroy(shown);
            shown = null;
            if (!queue.TryDequeue(out var next))
                break;
            if (next.Build(Transform) is not { } shot || !renderCamera.Alive())
                continue;
            shown = shot.Model;
            renderCamera.targetTexture = next.Picture;
            Frame(shot);
            renderCamera.Render();
        }
        isRendering = false;
    }

    /// <summary>Puts the model on the studio's layer and scales and moves it so its focus fills the view, centred.</summary>
    private void Frame(IconShot shot)
    {
        var model = shot.Model.Transform;
        foreach (var part in model.GetComponentsInChildren<Transform>(includeInactive: true))
            part.GameObject.Layer = StudioLayer;
        var focus = shot.Focus ?? shot.Model;
        var measured = MenuModelsController.ModelBounds(focus);
        // the camera looks along the X axis, so the picture's width is Z and its height Y
        var aspect = renderCamera.Alive() && renderCamera.targetTexture is { } picture ? (float)picture.Width / picture.Height : 1f;
        var largest = MathF.Max(measured.Size.Y, measured.Size.Z / aspect);
        if (largest > 0f)
            model.LocalScale *= FramedSize * shot.Fill / largest;
        var bounds = MenuModelsController.ModelBounds(focus);
        model.Position += Transform.Position - bounds.Center;
    }

    /// <summary>The view angle that holds a framed model of unit size with a margin, at the studio's distance.</summary>
    public static float FieldOfView => 2f * MathF.Atan(FramedSize * 0.6f / ViewDistance) * Mathf.Rad2Deg;
}
