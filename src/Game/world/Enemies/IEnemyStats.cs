using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>What attacks, the navigation agent and the info bars read of an enemy's stats.</summary>
public interface IEnemyStats
{
    event Action<DamageInfo>? OnReceiveDamage;
    event Action<int>? OnHealthChange;
    int AttackDamage { get; }
    float MaxAttackTime { get; }
    float AttackRange { get; }
    float WalkingSpeed { get; }
    int Hp { get; }
    int MaxHp { get; }
}
