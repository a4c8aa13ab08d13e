/*
 * Stands in for a real enemy in the HUD tests, with fixed combat figures and events raised on
 * demand.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.UI.Hud;

/// <summary>Enemy stats whose hit points a test sets and whose events it raises.</summary>
public sealed class FakeEnemyStats : Component, IEnemyStats
{
    public event Action<DamageInfo>? OnReceiveDamage;
    public event Action<int>? OnHealthChange;

    public int AttackDamage => 1;
    public float MaxAttackTime => 1f;
    public float AttackRange => 1f;
    public float WalkingSpeed => 1f;
    public int Hp { get; private set; } = 100;
    public int MaxHp { get; set; } = 100;

    /// <summary>
    /// Stores the value before raising the event, so a listener reading Hp sees the new number;
    /// nothing is clamped to MaxHp.
    /// </summary>
    public void SetHp(int hp)
    {
        Hp = hp;
        OnHealthChange?.Invoke(hp);
    }

    public void Hit(DamageInfo hit) => OnReceiveDamage?.Invoke(hit);
}
