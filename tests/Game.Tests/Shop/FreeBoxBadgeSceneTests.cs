/*
 * Runs the real menu scene against a fresh save to check when the chest button appears. The
 * constructor creates the save before opening the menu and then closes the window that covers it.
 * The test flips one tutorial flag, lets a frame pass and reads the scene by object name.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Shop;

/// <summary>The menu's chest button as the game builds it: it waits for the quests tutorial and carries the free box's badge.</summary>
public sealed class FreeBoxBadgeSceneTests : ProgressWorld
{
    private readonly PlayerSave save;

    public FreeBoxBadgeSceneTests()
    {
        save = NewSave();
        MenuWorld.Open();
        MainMenuSceneTests.Click("CloseButton");
    }

    public override void Dispose()
    {
        // The menu closes before the base class tears down the world it was opened in.
        MenuWorld.Close();
        base.Dispose();
    }

    [Fact]
    public void TheChestButtonShowsOnceTheQuestsTutorialIsDone_WithTheReadyFreeBoxsBadge_AndOpensTheStore()
    {
        Assert.Null(GameObject.Find("LootBoxButton"));

        // The flag is set on the live save with the menu already open, so the button has to appear
        // on the next frame without a reload.
        save.TutorialProgress |= TutorialProgressionState.quests;
        MainMenuSceneTests.Frame();

        var chest = GameObject.Find("LootBoxButton")!;
        var badge = chest.GetComponent<NotificationNode>()!;
        Assert.True(badge.notificationDot!.GameObject.ActiveInHierarchy);
        Assert.True(GameObject.Find("FreeBoxShine")!.ActiveInHierarchy);
        MainMenuSceneTests.Click("LootBoxButton");
        Assert.True(GameObject.Find("StoreWindow")?.ActiveInHierarchy);
    }
}
