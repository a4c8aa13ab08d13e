using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// Hides an enemy's renderers beyond 30 m of the local player and shows them again within 25 m; while hidden, its bones
/// are placed only every few frames.
/// </summary>
public sealed class EnemyRenderersController : Component
{
    public const int FramesIntervalToCheckDistance = 4;
    public const int HiddenPoseInterval = 4;

    public float distanceToEnable = 25f;
    public float distanceToDisable = 30f;
    private float distanceToEnableSquared;
    private float distanceToDisableSquared;
    private List<Renderer> renderers = [];
    private bool areRenderersEnabled = true;
    private int frameCount;
    private Transform? target;
    private Animator? animator;

    public bool AreRenderersEnabled => areRenderersEnabled;

    protected override void Awake()
    {
        renderers = GetComponentsInChildren<Renderer>(true);
        animator = GetComponentInChildren<Animator>(true);
        distanceToEnableSquared = distanceToEnable * distanceToEnable;
        distanceToDisableSquared = distanceToDisable * distanceToDisable;
        PlayerNetwork.onLocalPlayerInstanceChange += SetTarget;
    }

    protected override void OnDestroy() => PlayerNetwork.onLocalPlayerInstanceChange -= SetTarget;

    // an enemy made after the local player exists takes him at once, not only at the next change
    protected override void OnEnable() => SetTarget();

    public void SetTarget() => target = PlayerNetwork.LocalPlayerInstance?.Transform;

    protected override void Update()
    {
        if (++frameCount % FramesIntervalToCheckDistance != 0 || !target.Alive())
            return;
        var distance = Vector3.DistanceSquared(target.Position, Transform.Position);
        if (areRenderersEnabled && distance > distanceToDisableSquared)
            EnableRenderers(false);
        else if (!areRenderersEnabled && distance < distanceToEnableSquared)
            EnableRenderers(true);
    }

    public void EnableRenderers(bool enable)
    {
        areRenderersEnabled = enable;
        foreach (var renderer in renderers)
            renderer.Enabled = enable;
        if (animator is not null)
            animator.poseInterval = enable ? 1 : HiddenPoseInterval;
    }
}
