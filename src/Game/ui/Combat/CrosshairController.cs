/*
 * Animates the crosshair's size and the hit mark's fade. SetToPlayer subscribes to an inventory's
 * events: using an item starts a bloom, and a weapon hit restarts the mark. Those handlers only
 * set crosshairSize and hitMarkElapsed; Update turns both into what is drawn and runs them down
 * over time.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The crosshair: it blooms on each use of the held item and shows a fading hit mark when the weapon damages a target.</summary>
public sealed class CrosshairController : Component
{
    public RectTransform? crosshair;
    public float crosshairMaxSizeMultiplier = 2f;
    public float crosshairIncreasePerShoot = 0.3f;
    public float crosshairDecreasePerSec = 0.2f;
    public Image? hitMark;
    public float hitMarkTimeOnScreen = 0.5f;
    public Color hitMarkColorOrigin = new(1f, 0.2f, 0.2f);
    /// <summary>
    /// The current bloom as a share of the way from the default size to the maximum; zero or less
    /// means Update leaves the size alone.
    /// </summary>
    public float crosshairSize;
    private Vector2 crosshairDefaultSize;
    private Vector2 crosshairMaxSize;
    private InventoryController? inventory;
    /// <summary>
    /// Infinity means no mark is showing: it exceeds hitMarkTimeOnScreen, so Update stops before
    /// touching the mark.
    /// </summary>
    private float hitMarkElapsed = float.PositiveInfinity;

    /// <summary>Binds to the local player's inventory, leaving the one bound before.</summary>
    public void SetToPlayer(InventoryController playerInventory)
    {
        // Leaving the old inventory first keeps its shots from moving this crosshair, and keeps a
        // repeated call with the same inventory from subscribing twice.
        if (inventory is not null)
        {
            inventory.OnWeaponHit -= ShowHitMark;
            inventory.OnUseItem -= Bloom;
        }
        inventory = playerInventory;
        inventory.OnWeaponHit += ShowHitMark;
        inventory.OnUseItem += Bloom;
    }

    public void ShowHitMark() => hitMarkElapsed = 0f;

    protected override void Awake()
    {
        if (crosshair.Alive())
            crosshairDefaultSize = crosshair.SizeDelta;
        crosshairMaxSize = crosshairDefaultSize * crosshairMaxSizeMultiplier;
        if (hitMark.Alive())
            hitMark.color = hitMarkColorOrigin with { A = 0f };
    }

    protected override void OnDestroy()
    {
        if (inventory is null)
            return;
        inventory.OnWeaponHit -= ShowHitMark;
        inventory.OnUseItem -= Bloom;
    }

    protected override void Update()
    {
        if (crosshairSize > 0f)
        {
            // With the defaults, a bloom of 0.3 draws the crosshair at 1.3 times its normal size
            // and runs out after about 1.5 seconds.
            if (crosshair.Alive())
                crosshair.SizeDelta = crosshairDefaultSize + (crosshairMaxSize - crosshairDefaultSize) * crosshairSize;
            crosshairSize -= crosshairDecreasePerSec * Time.DeltaTime;
        }
        if (hitMarkElapsed > hitMarkTimeOnScreen)
            return;
        // With the default half second, the mark is at half strength after 0.25 seconds.
        var alpha = hitMarkElapsed >= hitMarkTimeOnScreen ? 0f : 1f - hitMarkElapsed / hitMarkTimeOnScreen;
        if (hitMark.Alive())
            hitMark.color = hitMarkColorOrigin with { A = alpha };
        // Capping the time at the limit guarantees one update that draws the mark fully
        // transparent; only then does the timer go back to infinity.
        hitMarkElapsed = alpha == 0f ? float.PositiveInfinity : Math.Min(hitMarkElapsed + Time.DeltaTime, hitMarkTimeOnScreen);
    }

    /// <summary>
    /// Sets the bloom instead of adding to it, so rapid use keeps restarting it from the same size.
    /// </summary>
    private void Bloom(ItemBehavior item) => crosshairSize = Math.Clamp(crosshairIncreasePerShoot, 0f, 1f);
}
