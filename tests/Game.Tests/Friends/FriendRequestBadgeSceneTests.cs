/*
 * Opens the game's menu for a signed-in player, has two other players send friend requests and
 * follows the count from the requests tab up to the friends button. Pressing the tab must bring
 * both counts back to zero.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Friends;

/// <summary>The menu as the game builds it counts new friend requests on the friends button and the requests tab.</summary>
public sealed class FriendRequestBadgeSceneTests : SocialWorld
{
    public override void Dispose()
    {
        // The menu is closed while the world it was opened in still exists; the base class takes
        // that down next.
        MenuWorld.Close();
        base.Dispose();
    }

    [Fact]
    public void EachRequestCountsOnTheRequestsTabAndTheFriendsButton_UntilTheTabIsPressed()
    {
        var gateway = SignedInAs("Walker");
        NewSave("Walker");
        MenuWorld.Open();
        MainMenuSceneTests.Click("CloseButton");
        // The friends window has not been opened yet, so the search has to include inactive
        // objects.
        var tab = EngineObject.FindObjectsByType<NotificationNode>(includeInactive: true).Single(n => n.GameObject.Name == "RequestsButton");
        var menuButton = GameObject.Find("FriendsButton")!.GetComponent<NotificationNode>()!;

        Run(Other("Runner").RequestFriendship(gateway.UserId));
        Run(Other("Jogger").RequestFriendship(gateway.UserId));
        Until(() => tab.leafNotificationsCount == 2, "both requests counted");
        // The button has no requests of its own; it shows the 2 counted on the tab below it.
        Assert.Equal(2, menuButton.leafNotificationsCount);
        Assert.True(menuButton.notificationDot!.GameObject.ActiveInHierarchy);

        MainMenuSceneTests.Click("FriendsButton");
        MainMenuSceneTests.Click("RequestsButton");
        Assert.Equal((0, 0), (tab.leafNotificationsCount, menuButton.leafNotificationsCount));
    }
}
