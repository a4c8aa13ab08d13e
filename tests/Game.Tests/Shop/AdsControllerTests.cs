/*
 * Checks how an advert request becomes one yes or no for the caller. Started prepares the
 * controller, ShowAd takes the callback, and AdvertPanel.End plays the part of the advert
 * finishing; the answer may come some frames later, so tests wait for it with Until. A request
 * that cannot show an advert is answered with true.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Shop.Adverts;
using Hollowtown.Services.Adverts;

namespace Hollowtown.Game.Tests.Shop;

public sealed class AdsControllerTests : ShopWorld
{
    [Theory]
    [InlineData(AdPlacement.rewardedVideo, "rewarded")]
    [InlineData(AdPlacement.playerRespawn, "video")]
    public void Placement_ComesFromTheTable_ElseVideo(AdPlacement placement, string id)
    {
        // The second entry has a placement but no id, so playerRespawn falls back to "video" even
        // though it is in the table.
        var settings = new AdvertismentsSettings { placementConfiguration = [new() { placement = AdPlacement.rewardedVideo, placementId = "rewarded" }, new() { placement = AdPlacement.playerRespawn }] };

        Assert.Equal(id, settings.GetPlacementIdByPlacement(placement));
    }

    [Theory]
    [InlineData(ShowResult.Finished, true)]
    [InlineData(ShowResult.Skipped, false)]
    [InlineData(ShowResult.Failed, false)]
    public void OneAnswerPerAdvert_ByHowItEnded(ShowResult result, bool expected)
    {
        var ads = Started();
        var answers = new List<bool>();

        ads.ShowAd(answers.Add, AdPlacement.rewardedVideo);
        AdvertPanel.End(result);
        Until(() => answers.Count > 0, "the advert's answer");
        // Two extra frames would let a second callback show itself, which the single-element
        // comparison then catches.
        Tick(2);

        Assert.Equal([expected], answers);
        Assert.Equal(["rewardedVideo"], AdvertPanel.Shown);
        // The failed ending logs an error, which is declared here as expected. The watched event
        // below is named after the "Box" set in Started.
        if (result == ShowResult.Failed)
            ExpectError("The ad has failed");
        if (result == ShowResult.Finished)
            Assert.Contains("Box was watched", ShopAnalytics.Events);
    }

    [Fact]
    public void ARequestWhileAnAdvertShows_IsRewardedAtOnce_AndTheShowingOneKeepsItsAnswer()
    {
        var ads = Started();
        var first = new List<bool>();
        var second = new List<bool>();

        ads.ShowAd(first.Add, AdPlacement.rewardedVideo);
        ads.ShowAd(second.Add, AdPlacement.rewardedVideo);
        // Skipped makes the first answer false, so it differs from the true given to the second
        // request and a mix-up of the two callbacks would show.
        AdvertPanel.End(ShowResult.Skipped);
        Until(() => first.Count > 0, "the first answer");

        Assert.Equal([true], second);
        Assert.Equal([false], first);
    }

    [Fact]
    public void NoAdvertReady_GivesTheRewardAtOnce()
    {
        var ads = Started();
        var answers = new List<bool>();

        ads.ShowAd(answers.Add, AdPlacement.playerRespawn);

        // No frame runs between the request and this check, so the callback has to be called
        // within ShowAd.
        Assert.Equal([true], answers);
        Assert.Empty(AdvertPanel.Shown);
    }

    [Fact]
    public void Instance_IsMadeOnFirstUse_AndNoneOnceDestroyed()
    {
        var ads = AdsController.Instance;
        Assert.NotNull(ads);
        Assert.Same(ads, AdsController.Instance);

        // The tick lets the destruction take effect. After it the property returns null and does
        // not make a new controller.
        EngineObject.Destroy(ads.GameObject);
        Tick();

        Assert.Null(AdsController.Instance);
    }

    private static AdsController Started()
    {
        var ads = AdsController.Instance!;
        ads.placementID = "Box";
        ads.adSettings = new AdvertismentsSettings { placementConfiguration = [new() { placement = AdPlacement.rewardedVideo, placementId = "rewardedVideo" }, new() { placement = AdPlacement.playerRespawn, placementId = "playerRespawn" }] };
        // Label and placement table are set before the first frame, so the controller already has
        // them when it starts.
        Tick();
        return ads;
    }
}
