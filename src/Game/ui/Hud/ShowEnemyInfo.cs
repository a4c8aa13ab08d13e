/*
 * Switches one enemy's bar on and off by camera distance and forwards damage to the popups. Awake
 * finds the enemy's stats and subscribes to its damage, Start prepares the squared distance, and
 * Update calls ShowInfo only when the near state flips. The bars themselves belong to
 * UnitInfoViewManager, so disabling this component must hand a shown bar back.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.UI.Hud;

/// <summary>On an enemy: asks for its bar while the camera rig is near, gives it back otherwise, and pops up the local player's hits.</summary>
public sealed class ShowEnemyInfo : Component
{
    public IEnemyStats? enemyHealth;
    public GameTags tag = GameTags.Zombie;
    public Renderer? renderer;
    public float minDistanceToAutoShow = 10f;
    public float maxDistanceToHide = 25f;
    public string titleLocalizationKey = "";
    public Transform? localCam;
    /// <summary>
    /// Holds the square of minDistanceToAutoShow, 100 for the default 10, so Update can compare
    /// squared lengths without a root. Start computes it once, so later changes to the distance
    /// have no effect.
    /// </summary>
    private float sqrtMinDistanceToAutoShow;
    private bool isShown;

    public Renderer? Renderer => renderer;

    public bool IsShown => isShown;

    public void ShowInfo(bool visible)
    {
        var manager = UnitInfoViewManager.Instance;
        if (manager is null || enemyHealth is null)
            return;
        if (visible)
            manager.ShowEnemyInfo(Transform, enemyHealth, tag, titleLocalizationKey);
        else
            manager.RemoveEnemyInfo(Transform, tag);
    }

    public void DisplayDamage(DamageInfo hit)
    {
        // Only a hit with a live source other than the local player is dropped; a hit without a
        // source still shows its number.
        if (hit.from.Alive() && hit.from.GameObject != PlayerNetwork.LocalPlayerInstance)
            return;
        UnitInfoViewManager.Instance?.ShowPopup(Transform, hit.damage);
    }

    protected override void Awake()
    {
        // A value assigned beforehand wins; otherwise the stats are searched for upwards, since
        // this component may sit on a child of the enemy.
        enemyHealth ??= GetComponentInParent<IEnemyStats>();
        if (enemyHealth is not null)
            enemyHealth.OnReceiveDamage += DisplayDamage;
    }

    protected override void Start()
    {
        localCam ??= CameraRig();
        sqrtMinDistanceToAutoShow = minDistanceToAutoShow * minDistanceToAutoShow;
    }

    protected override void Update()
    {
        if (!localCam.Alive())
            localCam = CameraRig();
        if (localCam is null)
            return;
        var near = (localCam.Position - Transform.Position).LengthSquared() < sqrtMinDistanceToAutoShow;
        if (near != isShown)
        {
            isShown = near;
            ShowInfo(near);
        }
    }

    protected override void OnDisable()
    {
        // Update no longer runs once disabled, so nothing else would return the bar.
        if (!isShown)
            return;
        isShown = false;
        ShowInfo(false);
    }

    // scenes without the player's camera rig (a viewer, a test range) measure from the main camera
    private static Transform? CameraRig() => CameraController.Instance?.Transform ?? Camera.Main?.Transform;

    protected override void OnDestroy()
    {
        if (enemyHealth is not null)
            enemyHealth.OnReceiveDamage -= DisplayDamage;
    }
}
