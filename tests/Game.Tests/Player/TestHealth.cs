using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

/// <summary>A health whose every hit lands on the head while <see cref="headZone"/> is set.</summary>
internal sealed class TestHealth : Health
{
    public bool headZone;

    public int Timer => (int)MathF.Round(timeToRegen * 1000f);

    protected override DamageInfo CheckHeadshot(DamageInfo damageInfo)
    {
        if (headZone)
            damageInfo.headshot = true;
        return damageInfo;
    }
}
