/*
 * Builds a small scene in code and then plays it on a timer: a player with an inventory and a
 * right hand, a dummy that logs its hits, a moving target, a camera and a combat HUD. Register
 * hands Build to SceneManager; Build prepares the save and weapon templates first, then the actors
 * and HUD, and last gives the pieces to RangeDirector through Setup. RangeDirector's Start runs
 * Play as a routine, which aims, fires once, opens the wheel and ends on the death panel. Along
 * the way the scene writes static state such as PlayerSave, WeaponTemplates, LocalPlayerCharacter
 * and AimState.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// A shooting range that plays itself: aiming at a dummy, one shot with its flash and hit mark, the weapon wheel,
/// then the death panel. Scripted runs take their pictures from it.
/// </summary>
public static class WeaponRangeScene
{
    public const string Name = "WeaponRange";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        DirectStart.EnsureApplication();
        RenderSettings.AmbientLight = new Color(0.35f, 0.36f, 0.4f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        var ground = MeshRenderer.CreatePrimitive(PrimitiveMesh.Plane, "Ground", new Color(0.3f, 0.31f, 0.28f));
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);

        // A save that already exists is kept and just gains the weapon below; the empty one is
        // made only so that Instance has something to return on the next step.
        if (!PlayerSave.HasInstance)
            PlayerSave.InitializeEmptySave("Range");
        // This is the weapon Play later adds to the inventory and fires, so the id 101 has to
        // change in both places.
        PlayerSave.Instance!.WeaponUnlock(101, 24);
        var catalogues = ItemCatalogues.Load();
        // The templates and the ItemTemplates component share the WeaponList of a single load, so
        // an id means the same weapon in both.
        WeaponTemplates.Register(catalogues.WeaponList, WeaponTrainingTables.Load(), WeaponSkinsCatalogue.Load());
        new GameObject("ItemTemplates").AddComponent<ItemTemplatesCollection>().weaponList = catalogues.WeaponList;

        var player = new GameObject("Player") { Layer = (int)LayerType.Player };
        MeshRenderer.CreatePrimitive(PrimitiveMesh.Capsule, "Body", new Color(0.3f, 0.45f, 0.6f), player.Transform)
            .Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var hand = new GameObject("RightHand", player.Transform).Transform;
        hand.LocalPosition = new Vector3(0.35f, 1.35f, 0.45f);
        var inventory = new GameObject("Inventory", player.Transform).AddComponent<InventoryController>();
        inventory.ThisPlayer = player.Transform;
        inventory.HandRight = new HandPlacement(hand, Vector3.Zero, Vector3.Zero);
        LocalPlayerCharacter.Transform = player.Transform;

        var dummy = new GameObject("Dummy") { Layer = (int)LayerType.Enemy };
        dummy.Transform.Position = new Vector3(0.4f, 1f, 8f);
        // The collider is 2 high around a centre at y = 1, so it spans y = 0 to 2 and stands on
        // the ground plane. The visible box below repeats the same three sizes; change them
        // together, or the picture no longer matches what can be hit.
        dummy.AddComponent<BoxCollider>().size = new Vector3(0.8f, 2f, 0.8f);
        dummy.AddComponent<RangeDummy>();
        MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "DummyBody", new Color(0.7f, 0.6f, 0.35f), dummy.Transform)
            .Transform.LocalScale = new Vector3(0.8f, 2f, 0.8f);

        // a second target glides up and down the next lane
        var gliding = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "GlidingTarget", new Color(0.6f, 0.3f, 0.25f));
        gliding.Transform.Position = new Vector3(-2.5f, 1f, 4f);
        gliding.Transform.LocalScale = new Vector3(0.6f, 1.6f, 0.6f);
        gliding.GameObject.AddComponent<PlayerMove>();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.Transform.Position = new Vector3(2.1f, 2.0f, -2.4f);
        camera.Transform.LookAt(new Vector3(0.2f, 1.2f, 8f));

        var hud = UiBuilder.Canvas("Hud");
        var crosshair = CombatHudBuilder.Crosshair(hud.Transform);
        crosshair.SetToPlayer(inventory);
        var wheel = CombatHudBuilder.Wheel(hud.Transform, catalogues.WeaponList, new Vector2(1f, 1f), new Vector2(-180f, -180f));
        var death = CombatHudBuilder.DeathPanel(hud.Transform);
        death.onRespawn.AddListener(LogRespawn);
        // Setup follows AddComponent at once because Start launches Play, which reads these fields
        // from its first step.
        player.AddComponent<RangeDirector>().Setup(inventory, dummy.Transform, crosshair.GameObject, wheel, death.GameObject);
    }

    /// <summary>
    /// The listener ignores the chosen option: a respawn is only logged and the scene stays on the
    /// death panel.
    /// </summary>
    private static void LogRespawn(bool here) => Log.Info("WeaponRangeScene: respawn chosen");

    /// <summary>A target that only counts what hits it.</summary>
    private sealed class RangeDummy : Component, Player.IDamageable
    {
        /// <summary>
        /// A hit takes nothing from the dummy, so the timeline doesn't depend on the damage dealt.
        /// </summary>
        public void GiveDamage(Player.DamageInfo damageInfo) => Log.Info("WeaponRangeScene: dummy hit for {0}", damageInfo.damage);
    }

    /// <summary>Plays the range's timeline: aim, one shot, the wheel, then death.</summary>
    private sealed class RangeDirector : Component
    {
        /// <summary>
        /// These fields are declared non-null but hold null until Setup has run.
        /// </summary>
        private InventoryController inventory = null!;
        private Transform target = null!;
        private GameObject crosshair = null!;
        private WeaponCircleInput wheel = null!;
        private GameObject deathPanel = null!;

        public void Setup(InventoryController inventory, Transform target, GameObject crosshair, WeaponCircleInput wheel, GameObject deathPanel)
        {
            this.inventory = inventory;
            this.target = target;
            this.crosshair = crosshair;
            this.wheel = wheel;
            this.deathPanel = deathPanel;
        }

        protected override void Start() => StartRoutine(Play());

        /// <summary>
        /// Three one-second waits and one single-frame wait set the pace: the shot comes at about 1
        /// s, the wheel at about 2 s and the death panel at about 3 s. Changing a wait moves every
        /// later step.
        /// </summary>
        private IEnumerator<object?> Play()
        {
            inventory.AddNewItemFromTemplate(1, forceSwap: false);
            // The type test also covers a null result: without a firearm the ammo step is skipped
            // and the rest of the timeline still plays.
            if (inventory.AddNewItemFromTemplate(101, forceSwap: true) is FirearmBehavior pistol)
            {
                pistol.Ammo = 24;
                inventory.ShowFinishReloading();
            }
            // The script reports the end of the swap itself, before it aims and uses the selected
            // weapon.
            inventory.WeaponSwapFinished();
            AimState.IsZoomed = true;
            yield return new WaitSeconds(1f);
            // One trigger pull is a pair of calls, true for pressed and false for released. The
            // yield between them holds the trigger for one frame, so other components get an
            // update while it is down.
            inventory.UseSelected(target.Position, true);
            Log.Info("WeaponRangeScene: shot fired");
            yield return null;
            inventory.UseSelected(target.Position, false);
            yield return new WaitSeconds(1f);
            // Zoom is switched off before the wheel opens, so the wheel is not shown over an
            // aiming view.
            AimState.IsZoomed = false;
            wheel.ShowWeaponCircle();
            Log.Info("WeaponRangeScene: wheel open");
            yield return new WaitSeconds(1f);
            // The wheel and the crosshair go first, which leaves the death panel as the last HUD
            // element this routine shows.
            wheel.HideWeaponCircle();
            crosshair.SetActive(false);
            deathPanel.SetActive(true);
            Log.Info("WeaponRangeScene: death panel shown");
        }
    }
}
