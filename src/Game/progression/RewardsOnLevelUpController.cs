using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>Gives its reward once for every level the player gains.</summary>
public sealed class RewardsOnLevelUpController : Component
{
    public Reward? levelUpReward;

    private PlayerSave? boundSave;

    public void GiveLevelUpRewards() => levelUpReward?.AddReward();

    protected override void Start()
    {
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        RebindToSave();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        if (boundSave is not null)
            boundSave.OnLevelUpEvent -= GiveLevelUpRewards;
        boundSave = null;
    }

    // a replaced record (another account signed in) must keep giving level-up rewards
    private void RebindToSave()
    {
        if (boundSave is not null)
            boundSave.OnLevelUpEvent -= GiveLevelUpRewards;
        boundSave = PlayerSave.Instance;
        if (boundSave is not null)
            boundSave.OnLevelUpEvent += GiveLevelUpRewards;
    }
}
