/*
 * Runs timed bonuses through the controller that the scene really uses, instead of the fixture's
 * fake. Each test adds bonuses to the shared instance, lets ticks pass and reads the multiplier
 * per kind, which is 1 plus the sum of the running bonuses. The later tests follow that multiplier
 * into experience gains, across a scene change and into the offer text.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Progression;

public sealed class PlayerBonusesControllerTests : ProgressWorld
{
    // the progress rules read the scene's controller here, not the fixture's fake
    public PlayerBonusesControllerTests() => GameServices.Install(new LiveBonuses());

    /// <summary>
    /// The multiplier is the extra share, not the final factor: 1 means double. The duration is in
    /// seconds, so 300 reads as 5 min in the offer text.
    /// </summary>
    private static PlayerBonus Bonus(BonusType type, float multiplier, int duration, bool cumulative = false) =>
        new() { type = type, multiplier = multiplier, duration = duration, isCumulative = cumulative };

    [Fact]
    public void DifferentBonusesOfAKindStack_AndEachLeavesTheSumWhenItEnds()
    {
        var bonuses = PlayerBonusesController.Instance;
        bonuses.AddBonus(Bonus(BonusType.Exp, 1f, 2));
        bonuses.AddBonus(Bonus(BonusType.Exp, 0.5f, 10));
        // 1 + 1 + 0.5 gives 2.5, while a kind without bonuses stays at 1.
        Assert.Equal(2.5f, bonuses.BonusMultiplier(BonusType.Exp));
        Assert.Equal(1f, bonuses.BonusMultiplier(BonusType.Coins));

        // The ticks must last longer than the 2 s bonus and less than the 10 s one, so that
        // exactly one ends.
        Tick(25);

        Assert.Equal(1.5f, bonuses.BonusMultiplier(BonusType.Exp), 4);
        Assert.Single(bonuses.ActiveBonuses);
    }

    [Fact]
    public void RetakingANonCumulativeBonusRestartsIt_WhileACumulativeOneStacks()
    {
        var bonuses = PlayerBonusesController.Instance;
        var single = Bonus(BonusType.Coins, 1f, 10);
        var stacking = Bonus(BonusType.Damage, 0.5f, 10, cumulative: true);
        bonuses.AddBonus(single);
        bonuses.AddBonus(stacking);
        Tick(50);
        bonuses.AddBonus(single);
        bonuses.AddBonus(stacking);

        // The retaken single bonus still counts once (1 + 1) with its full 10 s back, while the
        // cumulative one counts twice (1 + 0.5 + 0.5).
        Assert.Equal(2f, bonuses.BonusMultiplier(BonusType.Coins));
        Assert.Equal(10f, bonuses.BonusDurationLeft(single));
        Assert.Equal(2f, bonuses.BonusMultiplier(BonusType.Damage));
        // A new bonus with the same values is not the running one, so it has no time left.
        Assert.Equal(0f, bonuses.BonusDurationLeft(Bonus(BonusType.Coins, 1f, 10)));
    }

    [Fact]
    public void BonusesEndingInTheSameFrameAllLeaveTheSums()
    {
        var bonuses = PlayerBonusesController.Instance;
        bonuses.AddBonus(Bonus(BonusType.Loot, 1f, 1));
        bonuses.AddBonus(Bonus(BonusType.Loot, 1f, 1));
        bonuses.AddBonus(Bonus(BonusType.Exp, 1f, 1));
        // All three run out in one update, so removing one must not make the controller skip the
        // next.
        Tick(11);
        Assert.Empty(bonuses.ActiveBonuses);
        Assert.Equal(1f, bonuses.BonusMultiplier(BonusType.Loot), 4);
        Assert.Equal(1f, bonuses.BonusMultiplier(BonusType.Exp), 4);
    }

    [Fact]
    public void TheProgressRulesUseTheScenesBonuses_AndAMapChangeEndsThem()
    {
        var save = NewSave();
        SceneManager.Register("Map", _ => PlayerBonusesController.Instance.AddBonus(Bonus(BonusType.Exp, 1f, 300)));
        SceneManager.Register("Menu", _ => { });
        SceneManager.LoadScene("Map");
        Tick();

        PlayerSaveController.AddExperience(10);
        // 10 experience times the multiplier of 2 gives 20; after the change to the menu the same
        // gain adds only 10.
        Assert.Equal(20, save.Experience);

        SceneManager.LoadScene("Menu");
        Tick();
        PlayerSaveController.AddExperience(10);
        Assert.Equal(30, save.Experience);
        Assert.Equal(1f, PlayerBonusesController.Instance.BonusMultiplier(BonusType.Exp));
    }

    [Fact]
    public void ASecondControllerRemovesItself()
    {
        // Reading the instance first settles which controller is the one to stay.
        var first = PlayerBonusesController.Instance;
        var second = new GameObject("Another").AddComponent<PlayerBonusesController>();
        Tick();
        Assert.False(second.GameObject.Alive());
        Assert.Same(first, PlayerBonusesController.Instance);
    }

    [Fact]
    public void TheOfferTextShowsTheRealMultiplierAndTheDuration()
    {
        var bonus = Bonus(BonusType.Exp, 1f, 300);
        Assert.Equal(2f, bonus.GetRealMultipler());
        new LocalizationController().SetLocalizationSettings(LocalizationContent.Settings);
        Assert.Equal("Gain 2x for 5 min", bonus.GetBonusIncreaseAndDurationTxt());
    }
}
