/*
 * Keeps one world position and redraws a metre label over it in LateUpdate. SetNewTarget stores
 * the position and runs Init, which caches the camera and the squared scale distances; UpdateState
 * then hides the panel or places, labels and scales it. ClearTarget stops the updates until the
 * next target.
 */
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Progression.Quests.Markers;

/// <summary>The distance label over the active objective: shown for targets in front of the camera that are not already close.</summary>
public sealed class QuestIndicator : Component
{
    public GameObject? panel;
    public RichText? text;
    public float minScalarFOV = 0.2f;
    public float distanceForMinScale = 18f;
    public float distanceForMaxScale = 6f;
    public float minSizeScale = 0.4f;
    public float maxSizeScale = 1.5f;
    public int closeRadius = 15;

    private int pathLength = -1;
    /// <summary>
    /// Means a target is set, not that the panel is visible: UpdateState can hide the panel and
    /// leave this true, so the label returns by itself.
    /// </summary>
    private bool isIndicatorActive;
    private float sqrDistanceForMaxScale;
    private float sqrDistanceForMinScale;
    private Vector3 direction;
    private Vector3 position;
    private Camera? cameraTransform;

    public bool IsIndicatorActive => isIndicatorActive;

    public int PathLength => pathLength;

    public void SetNewTarget(Vector3 target)
    {
        Init();
        position = target;
        isIndicatorActive = true;
        panel?.SetActive(true);
    }

    public void ClearTarget()
    {
        isIndicatorActive = false;
        panel?.SetActive(false);
    }

    public void Init()
    {
        // Squared to match the LengthSquared passed to Scale: the defaults 6 and 18 become 36 and
        // 324. Later edits to the distances count only after another Init.
        sqrDistanceForMaxScale = distanceForMaxScale * distanceForMaxScale;
        sqrDistanceForMinScale = distanceForMinScale * distanceForMinScale;
        cameraTransform = CameraController.Instance?.MainCamera;
        isIndicatorActive = true;
    }

    protected override void LateUpdate()
    {
        if (isIndicatorActive)
            UpdateState();
    }

    public void UpdateState()
    {
        if (!cameraTransform.Alive() || !panel.Alive())
            return;
        var eye = cameraTransform.Transform.Position;
        direction = position - eye;
        // Truncated to whole metres, so with a radius of 15 a target at 14.9 m is hidden and one
        // at 15.0 m is shown.
        var length = (int)direction.Length();
        // the dot product grows with the distance, so far targets pass the facing test more easily than near ones
        if (OverlayPlacement.ForwardDistance(eye, cameraTransform.Transform.Forward, position) < minScalarFOV || length < closeRadius)
        {
            panel.SetActive(false);
            return;
        }
        panel.SetActive(true);
        // The text is rebuilt only when the whole metre changes; the initial -1 matches no length,
        // so the first label is written.
        if (length != pathLength && text.Alive())
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}m", length);
            text.AdjustWidth();
        }
        pathLength = length;
        var rect = RectTransform.Of(panel);
        var screen = ScreenProjection.WorldToScreenPoint(cameraTransform, position);
        rect.CanvasPosition = new Vector2(screen.X, screen.Y) / (rect.RootCanvas?.ScaleFactor ?? 1f);
        var scale = Math.Clamp(OverlayPlacement.Scale(direction.LengthSquared(), sqrDistanceForMaxScale, sqrDistanceForMinScale, maxSizeScale, minSizeScale),
            minSizeScale, maxSizeScale);
        panel.Transform.LocalScale = new Vector3(scale);
    }
}
