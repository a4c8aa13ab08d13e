using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.UI.Combat;

/// <summary>One arrow on the screen pointing from the player toward whoever hurt him.</summary>
public sealed class HitDirectionIndicator : Component
{
    public const string StartDisplayAnimationTrigger = "StartDisplay";

    public Animator? animator;
    /// <summary>The rotating rectangle; its z angle in degrees, counter-clockwise positive.</summary>
    public Transform? indicatorRectTransform;
    /// <summary>How long one display lasts; a display that never ended would keep its indicator forever.</summary>
    public float displayTime = 1.5f;
    private Transform? player;
    private Transform? attacker;
    private bool isUpdatingPosition;
    private float displayedFor;

    public Health? EnemyHealth { get; private set; }

    public bool IsDisplaying { get; private set; }

    /// <summary>Seconds this indicator has been showing its present attacker.</summary>
    public float DisplayedFor => displayedFor;

    /// <summary>The screen angle for an attacker: 0 straight ahead, clockwise (negative) to the right.</summary>
    public static float AngleTo(Transform player, Transform attacker)
    {
        var v = (attacker.Position - player.Position).Flat();
        var forward = player.Forward.Flat();
        if (v.LengthSquared() <= 0f || forward.LengthSquared() <= 0f)
            return 0f;
        return Vectors.SignedAngle(v, forward, Vectors.Up);
    }

    public void StartDisplay(GameObject playerHitted, GameObject enemyTargetToSet)
    {
        isUpdatingPosition = true;
        player = playerHitted.Transform;
        attacker = enemyTargetToSet.Transform;
        EnemyHealth = enemyTargetToSet.GetComponent<Health>();
        IsDisplaying = true;
        displayedFor = 0f;
        GameObject.SetActive(true);
        animator?.SetTrigger(StartDisplayAnimationTrigger);
        Follow();
    }

    public void StopDisplay()
    {
        IsDisplaying = false;
        GameObject.SetActive(false);
    }

    public void SetCenterPosition(Transform center)
    {
        // Interface elements are placed by their rectangles; the transform's position does not move them.
        if (GetComponent<RectTransform>() is { } own && center.GameObject.GetComponent<RectTransform>() is { } target)
            own.CanvasPosition = target.CanvasPosition;
        else
            Transform.Position = center.Position;
    }

    protected override void LateUpdate()
    {
        if (!IsDisplaying)
            return;
        displayedFor += Time.DeltaTime;
        if (displayedFor >= displayTime)
        {
            StopDisplay();
            return;
        }
        Follow();
    }

    protected override void OnDisable()
    {
        EnemyHealth = null;
        IsDisplaying = false;
    }

    private void Follow()
    {
        if (!isUpdatingPosition || !player.Alive() || !attacker.Alive() || !EnemyHealth.Alive())
            return;
        if (EnemyHealth.Hp <= 0)
        {
            isUpdatingPosition = false;
            return;
        }
        if (indicatorRectTransform.Alive())
            indicatorRectTransform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, AngleTo(player, attacker));
    }
}
