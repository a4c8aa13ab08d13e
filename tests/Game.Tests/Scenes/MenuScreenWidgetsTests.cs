/*
 * Opens the real main menu for each test and checks that small widgets on its screens show what
 * the save, the sliders or the language say. xUnit makes a new instance per test, so the
 * constructor gives each one a fresh save and a newly opened menu. Tests then reach a screen by
 * clicking a named button or calling its manager, and read the labels found below it.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The small widgets of the menu's screens, as the menu builds them, doing their part where the player sees them.</summary>
public sealed class MenuScreenWidgetsTests : ProgressWorld
{
    private readonly PlayerSave save;

    public MenuScreenWidgetsTests()
    {
        save = NewSave();
        MenuWorld.Open();
        // The menu opens with something to close, which is dismissed before a test clicks its own
        // buttons.
        MainMenuSceneTests.Click("CloseButton");
    }

    public override void Dispose()
    {
        // The menu's input and screen resolution are reset before the base class takes down the
        // world.
        MenuWorld.Close();
        base.Dispose();
    }

    private static RichText Label(Transform root, string path) => root.Find(path)!.GetComponent<RichText>()!;

    [Fact]
    public void TheSettingsSlidersWriteTheirValues_TheResolutionInPercent()
    {
        MainMenuSceneTests.Click("SettingsButton");
        var panel = GameObject.Find("SettingsPanel")!.Transform;
        var sensitivity = GameObject.Find("CamSensitivity")!.GetComponent<Slider>()!;
        var resolution = GameObject.Find("Resolution")!.GetComponent<Slider>()!;

        sensitivity.Value = 0.35f;
        resolution.Value = 0.75f;

        // The labels share the name "Value", so they are gathered as a set and searched by text.
        // Sensitivity 0.35 is shown as it is and resolution 0.75 as 75; an empty text would mean a
        // label nobody wrote.
        var values = panel.GetComponentsInChildren<RichText>().Where(l => l.GameObject.Name == "Value").Select(l => l.Text).ToList();
        Assert.Contains("0.35", values);
        Assert.Contains("75", values);
        Assert.DoesNotContain("", values);
    }

    [Fact]
    public void TheTrainingCardsShowTheSavedLevelsWhenTheScreenOpens()
    {
        // The levels change after the menu is already open, so the cards pass only if they read
        // the save when their screen opens. Three different numbers also catch swapped cards.
        save.TrainingLevels = [0, 2, 5];
        EngineObject.FindFirstObjectByType<MainMenuManager>()!.GoToWeaponTrainingPanel();
        MainMenuSceneTests.Frame();

        Assert.Equal(["0", "2", "5"], new[] { "strengthTab", "reflexTab", "precisionTab" }.Select(tab => Label(GameObject.Find(tab)!.Transform.Find("Level")!, "Text").Text));
    }

    [Fact]
    public void TheLevelUpWindowLightsTheSquaresOfTheLevelsTheWeaponsRankHolds()
    {
        var manager = EngineObject.FindFirstObjectByType<WeaponUpgradeManager>(includeInactive: true)!;
        var weapon = manager.listOfWeapons.shopWeapons[0].weaponData!.ItemId;
        save.WeaponUnlock(weapon, 10);
        var squares = EngineObject.FindFirstObjectByType<UpgradeSquaresManager>(includeInactive: true)!;
        Assert.False(squares.GameObject.ActiveSelf);

        // The weapon is chosen before the window is activated, so the window finds it when it
        // first runs.
        manager.SetCurrentWeaponId(weapon);
        manager.levelUpController.GameObject.SetActive(true);
        MainMenuSceneTests.Frame();

        var levels = manager.listOfWeapons.FindByID(weapon)!.weaponData!.upgradePattern!.MaxLevelByRank(save.GetCurrentRank(weapon));
        Assert.True(squares.GameObject.ActiveInHierarchy);
        // The number of lit squares is capped by the squares that exist: with 12 levels and 10
        // squares, 10 are lit.
        Assert.Equal(Math.Min(levels, squares.squares.Count), squares.squares.Count(s => s.color == squares.activeColor));
    }

    [Fact]
    public void TheSkillWindowsCaptionFollowsTheLanguage_AndItsLabelsFitTheirTexts()
    {
        MainMenuSceneTests.Click("PlayerStatPanel");
        var window = GameObject.Find("SkillsWindow")!;
        var caption = window.GetComponentsInChildren<RichText>().Single(l => l.GameObject.Name == "PointsCaption");
        var english = caption.Text;
        Assert.NotEmpty(english);

        LocalizationController.Instance.ChangeLanguage(GameLanguage.German);
        MainMenuSceneTests.Frame();

        Assert.NotEqual(english, caption.Text);
        var fitted = window.GetComponentsInChildren<RichText>().Where(l => l.GameObject.Name is "PointsCaption" or "AvailablePoints" or "Level" or "Value").ToList();
        // Eight labels: the caption and the available points, plus a level and a value for each of
        // three skills. The count keeps the width check from passing on an empty or partial list.
        Assert.Equal(2 + 2 * 3, fitted.Count);
        // The last argument is a precision, so width and preferred width must agree to two
        // decimals, here with the German texts in place.
        Assert.All(fitted, l => Assert.Equal(l.PreferredWidth, RectTransform.Of(l.GameObject).Width, 2));
    }

    [Fact]
    public void EachInventorySlotShowsTheStatsOfTheEquippedWeaponOfItsCategory_AndNoneWithoutOne()
    {
        var weapons = EngineObject.FindFirstObjectByType<WeaponUpgradeManager>(includeInactive: true)!.listOfWeapons;
        var rifle = weapons.shopWeapons.First(w => w.shopCategory == ShopCategory.Rifle).weaponData!;
        save.WeaponUnlock(rifle.ItemId, 10);
        save.WeaponEquip(rifle.ItemId, true);

        MainMenuSceneTests.Click("InventoryButton");

        static List<string> Shown(string slot) => [.. GameObject.Find(slot)!.Transform.Find("EquippedStats")!
            .GetComponentsInChildren<RichText>().Where(l => l.GameObject.Name == "Value").Select(l => l.Text)];
        // A slot shows only the first two stats, computed for the weapon's current rank and level
        // and formatted by the same StatsView method.
        var expected = rifle.GetStatTitlesAndValues(save.GetCurrentRank(rifle.ItemId), save.GetWeaponLevel(rifle.ItemId))
            .Take(2).Select(s => StatsView.CreateStringToDisplayFromFloat(s.value));
        Assert.Equal(expected, Shown("RifleSlot"));
        // No pistol was equipped, so its slot must list no values.
        Assert.Empty(Shown("PistolSlot"));
    }
}
