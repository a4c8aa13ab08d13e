using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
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
        RenderSettings.AmbientLight = new Color(0.35f, 0.36f, 0.4f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        var ground = MeshRenderer.CreatePrimitive(PrimitiveMesh.Plane, "Ground", new Color(0.3f, 0.31f, 0.28f));
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);

        if (!PlayerSave.HasInstance)
            PlayerSave.InitializeEmptySave("Range");
        PlayerSave.Instance!.WeaponUnlock(101, 24);
        var catalogues = ItemCatalogues.Load();
        WeaponTemplates.Register(catalogues.WeaponList);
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
        dummy.AddComponent<BoxCollider>().size = new Vector3(0.8f, 2f, 0.8f);
        dummy.AddComponent<RangeDummy>();
        MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "DummyBody", new Color(0.7f, 0.6f, 0.35f), dummy.Transform)
            .Transform.LocalScale = new Vector3(0.8f, 2f, 0.8f);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.Transform.Position = new Vector3(2.1f, 2.0f, -2.4f);
        camera.Transform.LookAt(new Vector3(0.2f, 1.2f, 8f));

        var hud = UiBuilder.Canvas("Hud");
        var crosshair = HudCrosshair(hud.Transform);
        crosshair.SetToPlayer(inventory);
        var wheel = HudWheel(hud.Transform);
        var death = HudDeathPanel(hud.Transform);
        player.AddComponent<RangeDirector>().Setup(inventory, dummy.Transform, crosshair.GameObject, wheel, death);
    }

    private static CrosshairController HudCrosshair(Transform hud)
    {
        var root = UiBuilder.Element("Crosshair", hud, new Vector2(0.5f, 0.5f), new Vector2(28f, 28f));
        root.SetActive(false);
        var controller = root.AddComponent<CrosshairController>();
        controller.crosshair = RectTransform.Of(root);
        UiBuilder.Panel("Horizontal", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(28f, 3f), UiBuilder.Pale);
        UiBuilder.Panel("Vertical", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(3f, 28f), UiBuilder.Pale);
        controller.hitMark = UiBuilder.Panel("HitMark", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(14f, 14f), UiBuilder.Blood);
        controller.hitMark.rotation = 45f;
        root.SetActive(true);
        return controller;
    }

    private static WeaponCircleInput HudWheel(Transform hud)
    {
        var root = UiBuilder.Element("WeaponWheel", hud, new Vector2(1f, 1f), new Vector2(300f, 300f), new Vector2(-180f, -180f));
        var input = root.AddComponent<WeaponCircleInput>();
        input.mainRect = RectTransform.Of(root);
        var ring = new GameObject("Ring", root.Transform);
        RectTransform.Of(ring).Stretch();
        input.weaponButtonsParent = ring;
        UiBuilder.Panel("Centre", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(80f, 80f), UiBuilder.PanelColor);
        var kinds = new[] { UsableItemTypes.pistol, UsableItemTypes.rifle, UsableItemTypes.shotgun, UsableItemTypes.melee2Hand };
        for (var i = 0; i < kinds.Length; i++)
        {
            var radians = (22.5f + 45f * i) * MathF.PI / 180f;
            var offset = new Vector2(-MathF.Sin(radians), -MathF.Cos(radians)) * 95f;
            var image = UiBuilder.Panel(kinds[i].ToString(), ring.Transform, new Vector2(0.5f, 0.5f), new Vector2(58f, 58f), UiBuilder.PanelColor, offset);
            var button = image.GameObject.AddComponent<WeaponButton>();
            button.weaponCategory = kinds[i];
            button.icon = UiBuilder.Panel("Icon", image.Transform, new Vector2(0.5f, 0.5f), new Vector2(30f, 30f), Color.White);
            button.MarkCategoryActive(i == 2 ? ButtonState.inactive : ButtonState.active);
            if (i == 0)
                button.HighlightButton();
        }
        ring.SetActive(false);
        return input;
    }

    private static GameObject HudDeathPanel(Transform hud)
    {
        var panel = UiBuilder.Fullscreen("DeathPanel", hud, new Color(0.25f, 0.02f, 0.02f, 0.72f)).GameObject;
        panel.SetActive(false);
        var title = UiBuilder.Label("Title", panel.Transform, 56f, TextAnchor.UpperCenter, UiBuilder.Pale, FontStyle.Bold);
        title.Text = "YOU DIED";
        RectTransform.Of(title.GameObject).Place(new Vector2(0.5f, 0.3f), new Vector2(600f, 80f));
        var labels = new[] { "Respawn here  10 gems", "Watch an advert", "Respawn at the camp" };
        for (var i = 0; i < labels.Length; i++)
        {
            var button = UiBuilder.Panel($"Choice{i}", panel.Transform, new Vector2(0.5f, 0.55f), new Vector2(360f, 56f), UiBuilder.PanelColor,
                new Vector2(0f, i * 70f));
            UiBuilder.Label("Text", button.Transform, 24f, TextAnchor.MiddleCenter, UiBuilder.Pale).Text = labels[i];
        }
        var controller = panel.AddComponent<DeathPanelController>();
        controller.onRespawn.AddListener(LogRespawn);
        return panel;
    }

    private static void LogRespawn(bool here) => Log.Info("WeaponRangeScene: respawn chosen");

    /// <summary>A target that only counts what hits it.</summary>
    private sealed class RangeDummy : Component, Player.IDamageable
    {
        public void GiveDamage(Player.DamageInfo damageInfo) => Log.Info("WeaponRangeScene: dummy hit for {0}", damageInfo.damage);
    }

    /// <summary>Plays the range's timeline: aim, one shot, the wheel, then death.</summary>
    private sealed class RangeDirector : Component
    {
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

        private IEnumerator<object?> Play()
        {
            inventory.AddNewItemFromTemplate(1, forceSwap: false);
            if (inventory.AddNewItemFromTemplate(101, forceSwap: true) is FirearmBehavior pistol)
            {
                pistol.Ammo = 24;
                inventory.ShowFinishReloading();
            }
            inventory.WeaponSwapFinished();
            AimState.IsZoomed = true;
            yield return new WaitSeconds(1f);
            inventory.UseSelected(target.Position, true);
            Log.Info("WeaponRangeScene: shot fired");
            yield return null;
            inventory.UseSelected(target.Position, false);
            yield return new WaitSeconds(1f);
            AimState.IsZoomed = false;
            wheel.ShowWeaponCircle();
            Log.Info("WeaponRangeScene: wheel open");
            yield return new WaitSeconds(1f);
            wheel.HideWeaponCircle();
            crosshair.SetActive(false);
            deathPanel.SetActive(true);
            Log.Info("WeaponRangeScene: death panel shown");
        }
    }
}
