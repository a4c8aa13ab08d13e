using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The map as the game builds it pays the level-up reward for every level the player gains there.</summary>
public sealed class LevelUpRewardSceneTests : ProgressWorld
{
    [Fact]
    public void EveryLevelGainedOnTheMapPaysTheRewardOnce_FromOneGiverKeptAcrossScenes()
    {
        var save = NewSave();
        MapWorld.OpenWithLocalPlayer();
        var gold = save.CurrencyBasic;
        var reward = Assert.IsType<CurrencyBasicReward>(LevelUpRewardContent.Reward);

        while (save.Level < 3)
            PlayerSaveController.AddFlatExperience(1);

        Assert.Equal(gold + 2 * reward.amount, save.CurrencyBasic);
        MapWorld.OpenWithLocalPlayer();
        Assert.Single(EngineObject.FindObjectsByType<RewardsOnLevelUpController>());
    }
}
