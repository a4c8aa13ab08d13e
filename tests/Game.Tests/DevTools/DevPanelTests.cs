/*
 * Drives the developer panel through its named buttons, from the click to the visible or saved
 * result. The constructor builds and opens the panel for each test, and Dispose restores the build
 * flag it changed. The tests then cover the information windows, the cheats that fill the backpack
 * and the save, and the progress simulator page with its report file.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Items;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.DevTools;

/// <summary>The developer panel as the start-up builds it, used through its buttons.</summary>
public sealed class DevPanelTests : ProgressWorld
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the flag as it was before
    /// the constructor sets it.
    /// </summary>
    private readonly bool wasDevelopment = Application.IsDevelopmentBuild;

    public DevPanelTests()
    {
        // The flag has to be set before the panel is built, because the panel root removes itself
        // outside development builds. The tick then lets the new objects start before the first
        // click.
        Application.IsDevelopmentBuild = true;
        UiBuilder.EventSystem();
        DevPanelBuilder.Build();
        EngineLoop.Tick(0.02f);
        MainMenuSceneTests.Click("DevPanelSwitch");
    }

    [Fact]
    public void TheOnlyMapButtonIsMarked_AndTheWindowsSwitchOnAndOff()
    {
        MainMenuSceneTests.Click("DevLobby");
        Assert.Equal("You need to be in lobby scene", GameObject.Find("DevMessageBox")!.GetComponentInChildren<RichText>()!.Text);
        // The search includes inactive objects because the controller may sit on a page that is
        // not open.
        Assert.Equal(Color.Green, DevPanelInGame.instance!.GetComponentInChildren<DevDebugPanelController>(includeInactive: true)!
            .changeMapCanyon!.GetComponent<Image>()!.color);

        // The same button opens and closes the window, and the collection of network statistics
        // goes on and off with it.
        MainMenuSceneTests.Click("DevNetworkStats");
        Assert.True(GameObject.Find("DevNetworkStatsWindow") is { ActiveInHierarchy: true });
        Assert.True(RealtimeNetwork.Statistics.Enabled);
        Assert.StartsWith("Messages sent: 0", GameObject.Find("DevNetworkStatsWindow")!.GetComponentInChildren<RichText>()!.Text);
        MainMenuSceneTests.Click("DevNetworkStats");
        Assert.Null(GameObject.Find("DevNetworkStatsWindow"));
        Assert.False(RealtimeNetwork.Statistics.Enabled);

        // Forty ticks are 0.8 seconds of engine time, which gives the frame readout time to write
        // its text.
        for (var i = 0; i < 40; i++)
            EngineLoop.Tick(0.02f);
        Assert.EndsWith(" ms", GameObject.Find("DevFrameRate")!.GetComponent<RichText>()!.Text);
        MainMenuSceneTests.Click("DevPerformance");
        Assert.Null(GameObject.Find("DevFrameRate"));
    }

    [Fact]
    public void CheatButtons_FillTheBackpackFromTheCatalogue_AndGrantTheirAmounts()
    {
        var save = NewSave();
        var backpack = new GameObject("Backpack").AddComponent<BackpackController>();
        // The backpack gets the same catalogue that the assertions read, so the expected ids are
        // looked up and not written out here.
        backpack.itemList = LootTemplates.Pieces;
        var (experience, gold) = (save.Experience, save.CurrencyBasic);

        MainMenuSceneTests.Click("DevMaterials");
        MainMenuSceneTests.Click("DevSchematics");
        MainMenuSceneTests.Click("DevCheatExp");
        MainMenuSceneTests.Click("DevCheatMoney");

        var material = LootTemplates.Pieces.Items.First(BackpackController.IsCraftingMaterial);
        Assert.Equal(50, backpack.GetAmountOfItem(material.id));
        Assert.All(LootTemplates.Pieces.Items.Where(p => p.itemType == ItemPieceData.ItemType.Schematic),
            s => Assert.Equal(1, backpack.GetAmountOfItem(s.id)));
        // The 50 experience stays below the cost of level 1; a larger grant would be carried into
        // the next level and this plain sum would no longer hold.
        Assert.Equal((experience + 50, gold + 2500), (save.Experience, save.CurrencyBasic));
    }

    [Fact]
    public void TheProgressTestPage_RunsTheSimulatorToItsReport_AndAppliesTheLevelsPreset()
    {
        var save = NewSave();
        MainMenuSceneTests.Click("DevProgressTest");
        MainMenuSceneTests.Click("DevPresetLevel");
        Assert.True(save.IsWeaponEquiped(101));

        MainMenuSceneTests.Click("DevTestStart");
        for (var i = 0; i < 30; i++)
            EngineLoop.Tick(0.02f);
        MainMenuSceneTests.Click("DevTestEnd");

        // The run had 0.6 seconds and no kills, so the report starts with 0. The file and the text
        // on the page have to be identical.
        var report = File.ReadAllText(Path.Combine(DataFolder, InGameProgressTest.ReportFileName));
        Assert.StartsWith("Zombies equivalent killed:, 0", report);
        Assert.Equal(report, GameObject.Find("DevTestReport")!.GetComponent<RichText>()!.Text);
    }

    public override void Dispose()
    {
        Application.IsDevelopmentBuild = wasDevelopment;
        base.Dispose();
    }
}
