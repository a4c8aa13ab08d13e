/*
 * Follows a new guest from the opened menu to the request for the first map. The constructor
 * registers a scene that only notes that it was loaded, and whether the loading screen was showing
 * at that moment. The test then opens the menu and waits in turn for the account, the loading
 * screen and the map. It runs once for a device whose performance was tested before and once for
 * one where it was not, which changes the analytics events expected.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Online;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Online;

/// <summary>The built menu opened by a signed-in guest without a nickname: his account is made there and he goes on into the first map.</summary>
public sealed class NewGuestRoadTests : BackendWorld
{
    private bool mapRequested;
    private bool loadingShownWhenMapAsked;

    public NewGuestRoadTests()
    {
        // the map itself is another test's; here it only has to be asked for
        SceneManager.Register(GameCannionScene.Name, (Scene _) =>
        {
            mapRequested = true;
            // Noted while the scene loads, because the loading screen may be gone by the time the
            // test can look. Each missing object on the way counts as not shown.
            loadingShownWhenMapAsked = EngineObject.FindFirstObjectByType<LoadingScreenController>()?.loadingBar?.GameObject.ActiveInHierarchy == true;
        });
        // This value is static, so one left by an earlier test would otherwise carry over into
        // this one.
        LoadingScreenController.lastLoadingBarValue = 1f;
    }

    public override void Dispose()
    {
        // The menu is closed while the backend is still installed, since the base class takes the
        // backend down.
        MenuWorld.Close();
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenuMakesTheGuestsAccount_AndLeadsHimStraightIntoTheFirstMapBehindTheLoadingScreen(bool testedDevice)
    {
        var gateway = StartedGateway();
        // The menu finds the signed-in guest through GameServices, so the gateway has to be
        // installed there before the menu opens.
        GameServices.Install((IAccountSession)gateway);
        GamePrefs.DevicePerformanceTested = testedDevice;

        MenuWorld.Open();
        var window = GameObject.Find("ChooseNameWindow");
        Assert.True(window is not null, "the nickname window is shown while the name is drawn");
        Assert.False(GameObject.Find("CloseNameButton") is not null, "the nickname window offers no way out before the account exists");
        Until(() => PlayerSave.HasInstance, "the account created");
        var navigator = EngineObject.FindFirstObjectByType<MainMenuManager>()!;
        var loading = EngineObject.FindFirstObjectByType<LoadingScreenController>()!;

        Assert.Matches("^Guest[0-9]{1,7}$", gateway.UserName);
        Assert.Equal(gateway.UserName, PlayerSave.Instance!.Nickname);
        // The drawn name must also be registered in the database for this user, not merely held by
        // the gateway and the record.
        Assert.Equal(gateway.UserId, Run(gateway.GetUserId(gateway.UserName)));
        // An untested device is taken as new and also sends the first-account event, ahead of the
        // ordinary one; a tested device sends only the ordinary one.
        Assert.Equal(testedDevice ? [AnalyticsController.AccountCreatedEvent] : [AnalyticsController.FirstAccountCreatedEvent, AnalyticsController.AccountCreatedEvent],
            AnalyticsEvents(AnalyticsController.FirstAccountCreatedEvent, AnalyticsController.AccountCreatedEvent));
        Assert.True(PlayerSave.Instance.IsWeaponUnlocked(ItemCatalogues.Load().WeaponList.GetBaseWeaponId()), "the base weapon is his before the map");
        Assert.False(window.ActiveSelf);
        Assert.False(navigator.dailyRewardsPanel!.ActiveSelf);

        // the account's callbacks come back a frame or so after the record exists, so the screen is waited for
        Until(() => mapRequested || loading.loadingBar!.GameObject.ActiveInHierarchy, "the loading screen shows");
        // The wait above also ends when the map has already been asked for, so a loading screen
        // too brief to be seen between frames cannot stall the test. The flag noted at load time
        // then settles whether it was shown.
        Until(() => mapRequested, "the first map loaded");
        Assert.True(loadingShownWhenMapAsked, "the map is asked for behind the loading screen");
        Assert.Equal(GameCannionScene.Name, SceneManager.GetActiveScene().Name);
    }
}
