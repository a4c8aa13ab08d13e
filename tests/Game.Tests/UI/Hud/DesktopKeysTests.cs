using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

/// <summary>The map's keys for a keyboard and mouse, on the map as the game builds it.</summary>
public sealed class DesktopKeysTests : ProgressWorld
{
    private const int Pistol = 101;

    public DesktopKeysTests()
    {
        KeyboardInput.Reset();
        PointerInput.BeginFrame();
        Hollowtown.Game.Core.UserGameSettings.Settings = new Hollowtown.Game.Core.UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        // the tutorial's area would start the player elsewhere and hold his hands
        var save = NewSave();
        save.TutorialProgress = Hollowtown.Game.Progression.TutorialProgressionState.movement | Hollowtown.Game.Progression.TutorialProgressionState.quests;
        save.WasTutorialStarted = true;
        save.WeaponUnlock(Pistol, 24);
        save.WeaponEquip(Pistol, true);
    }

    public override void Dispose()
    {
        KeyboardInput.Reset();
        PointerInput.BeginFrame();
        base.Dispose();
    }

    private static void Press(Key key)
    {
        KeyboardInput.SetKey(key, true);
        Tick(1, 1f / 60f);
        KeyboardInput.SetKey(key, false);
        KeyboardInput.BeginFrame();
        Tick(1, 1f / 60f);
    }

    private static void Wheel(float delta)
    {
        // over the world, a little above the screen's centre, where no control sits
        PointerInput.SetPointer(PointerInput.MouseId, new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 3f), false);
        PointerInput.AddWheel(delta);
        Tick(1, 1f / 60f);
        PointerInput.BeginFrame();
        Tick(1, 1f / 60f);
    }

    [Fact]
    public void MOpensAndClosesTheFullMap_ButNotWhileTyping()
    {
        MapWorld.OpenWithLocalPlayer();
        var map = GUIPanelsController.Instance!.mapPanel!;
        var minimap = GUIManager.Instance!.minimap!;
        Assert.False(map.ActiveSelf);

        Press(Key.M);
        Assert.True(map.ActiveSelf);
        Assert.False(minimap.ActiveSelf);
        Press(Key.M);
        Assert.False(map.ActiveSelf);
        Assert.True(minimap.ActiveSelf);

        var field = new GameObject("Typing", minimap.Transform.Parent).AddComponent<InputField>();
        EventSystem.Current!.SetSelectedGameObject(field.GameObject);
        Assert.True(field.IsFocused);
        Press(Key.M);
        Assert.False(map.ActiveSelf);
    }

    [Fact]
    public void TheWheelStepsThroughTheCarriedWeapons_AndLeavesThemWhileTheMapIsOpen()
    {
        var inventory = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!.Inventory!;
        var carried = new[] { UsableItemTypes.melee2Hand, UsableItemTypes.melee1Hand, UsableItemTypes.pistol, UsableItemTypes.rifle, UsableItemTypes.shotgun }
            .Where(kind => inventory.GetItemOfType(kind) is not null).ToList();
        Assert.True(carried.Count >= 2, $"the new player carries {string.Join(", ", carried)}");
        var start = carried.IndexOf(inventory.GetItemType());
        Assert.True(start >= 0, $"holding {inventory.GetItemType()}");

        var loading = GUIManager.Instance!.LoadingScreenController!.loadingScreenBackground!;
        TickUntil(() => !loading.ActiveInHierarchy, "the loading screen gone", 900, 1f / 60f);

        Wheel(-1f);
        TickUntil(() => inventory.GetItemType() == carried[(start + 1) % carried.Count], "the next weapon", 300, 1f / 60f);
        Wheel(1f);
        TickUntil(() => inventory.GetItemType() == carried[start], "the weapon before", 300, 1f / 60f);

        GUIManager.Instance!.ShowMap();
        Tick(1, 1f / 60f);
        Wheel(-1f);
        Tick(60, 1f / 60f);
        Assert.Equal(carried[start], inventory.GetItemType());
    }
}
