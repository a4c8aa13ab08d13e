/*
 * Fills the progress test page with a simulator component, its controls and its readouts. Build
 * first loads content into the shared presets component and the test, then creates the slider and
 * buttons that act on them, and last the labels the test writes to. It relies on the page being
 * inactive when called, so that the test does not wake before its fields are set.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Progression;
using Hollowtown.Game.UI;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The developer panel's progress test page: the simulator's start, pause and end, the kills-per-level slider, its
/// clocks and report, and the level presets from content.
/// </summary>
internal static class DevProgressTestBuilder
{
    public static void Build(Transform page, InGamePresetChanger presets)
    {
        var content = ProgressPresetsContent.Load();
        var catalogues = ItemCatalogues.Load();
        var outfits = OutfitsList.Load();
        presets.weaponList = catalogues.WeaponList;
        presets.wPresets = ProgressPresetsContent.Resolve(content.wPresets, "wPresets", catalogues.WeaponList, outfits);
        presets.gPresets = ProgressPresetsContent.Resolve(content.gPresets, "gPresets", catalogues.WeaponList, outfits);

        var test = page.GameObject.AddComponent<InGameProgressTest>();
        test.weaponList = catalogues.WeaponList;
        // Fails when the enemy is not in the catalogue and also when it is found without stats.
        // The exception passes through the panel's own Build, so the panel does not appear at all.
        test.zombieStats = EnemyCatalogue.Shared.Find(content.referenceEnemy)?.stats
            ?? throw new ContentException($"{ProgressPresetsData.ContentFile}: referenceEnemy: no enemy kind is named {content.referenceEnemy}");
        test.zombiesPerLevel = content.zombiesPerLevel;
        var daily = DailyRewardsContent.Load(LootTemplates.Pieces);
        // Must come before Rewards is read. The spread on the next line copies the entries into a
        // new collection, so a later recalculation of daily would not reach the test.
        daily.CalculateRewards(1, 1);
        test.dailyRewards = [.. daily.Rewards];

        var slider = MenuWidgets.Slider("DevKillsPerLevel", page, 1f, 100f);
        RectTransform.Of(slider.GameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 14f), new Vector2(0f, -150f), new Vector2(0.5f, 0.5f));
        slider.wholeNumbers = true;
        // Starts at the same figure that was given to the test above, so slider and test agree
        // before anyone moves it.
        slider.Value = content.zombiesPerLevel;
        test.zombiesPerLevelSlider = slider;
        var killsLabel = DevPanelBuilder.Text("DevKillsPerLevelValue", page, new Vector2(0.5f, 0.5f), new Vector2(0f, -175f), new Vector2(300f, 24f));
        // the label binds to the slider as it becomes active, so it is set up while it is not
        killsLabel.GameObject.SetActive(false);
        var kills = killsLabel.GameObject.AddComponent<TextSetterWithSliderValue>();
        kills.textToSet = killsLabel;
        kills.slider = slider;
        kills.suffix = " kills a level";
        // Sets only the label's own state. While the page is closed the label still sleeps, and it
        // binds to the slider when the page is first shown.
        killsLabel.GameObject.SetActive(true);

        DevPanelBuilder.Add(page, 0, "DevTestStart", "Start test", test.StartTest);
        DevPanelBuilder.Add(page, 1, "DevTestPause", "Pause test", test.PauseTest);
        DevPanelBuilder.Add(page, 2, "DevTestEnd", "End test", test.EndTest);
        // Slot 3 is left empty so that the presets begin the second row. The level is read on each
        // click, not while building, and counts as 1 when there is no save.
        DevPanelBuilder.Add(page, 4, "DevPresetLevel", "Weapon preset", () => presets.ApplyWPresetOnLevel(PlayerSave.Instance?.Level ?? 1));
        DevPanelBuilder.Add(page, 5, "DevPresetGear", "Gear preset", () => presets.ApplyGPresetOnLevel(PlayerSave.Instance?.Level ?? 1));

        test.timeCounterText = DevPanelBuilder.Text("DevTestTime", page, new Vector2(0.5f, 0.5f), new Vector2(-200f, -110f), new Vector2(180f, 28f));
        test.timeCouunterSimulatedText = DevPanelBuilder.Text("DevTestSimulated", page, new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(180f, 28f));
        test.progressMultiplier = DevPanelBuilder.Text("DevTestMultiplier", page, new Vector2(0.5f, 0.5f), new Vector2(200f, -110f), new Vector2(180f, 28f));
        // The three clocks start hidden, while the report label created next stays visible with
        // the page.
        foreach (var label in new[] { test.timeCounterText, test.timeCouunterSimulatedText, test.progressMultiplier })
            label.GameObject.SetActive(false);
        test.testConclusionText = DevPanelBuilder.Text("DevTestReport", page, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(820f, 200f));
    }
}
