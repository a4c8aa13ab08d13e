using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.World.Enemies;

/// <summary>The player's hit points for enemy tests, with an immortality switch.</summary>
public sealed class TestPlayerHealth : Health
{
    public bool immortal;

    public override bool IsImmortal => immortal;

    protected override DamageInfo CheckHeadshot(DamageInfo damageInfo) => damageInfo;
}
