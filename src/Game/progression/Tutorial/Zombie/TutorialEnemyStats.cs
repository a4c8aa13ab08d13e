/*
 * Holds the numbers the zombie fights with and takes its damage in GiveDamage. A hit lowers
 * health, tells the listeners and plays the hit sound; when health reaches zero or less, the death
 * notices go out, then TutorialEnemy on the same object is told to die and the death sound plays.
 * Once isDead is set, further hits return at once.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression.Tutorial.Zombie;

/// <summary>The tutorial zombie's health and attack values; it has no level and gives no reward, and dies once.</summary>
public sealed class TutorialEnemyStats : Component, IDamageable, IEnemyStats
{
    public readonly SceneEvent OnDeathEvent = new();
    public int attackDamage = 5;
    public float maxAttackTime = 1.5f;
    public float attackRange = 1.6f;
    public float walkingSpeed = 1.2f;
    public int health = 60;
    public int maxHealth = 60;
    public EnemySoundPlayer? soundPlayer;

    private bool isDead;

    public event Action? OnDeath;
    public event Action<DamageInfo>? OnReceiveDamage;
    public event Action<int>? OnHealthChange;

    public int AttackDamage => attackDamage;

    public float MaxAttackTime => maxAttackTime;

    public float AttackRange => attackRange;

    public float WalkingSpeed => walkingSpeed;

    public int Hp => health;

    public int MaxHp => maxHealth;

    public bool IsDead => isDead;

    public void GiveDamage(DamageInfo damageInfo)
    {
        if (isDead)
            return;
        // Health may drop below zero, and listeners get that value: 10 left and a hit of 25
        // reports -15.
        health -= damageInfo.damage;
        OnReceiveDamage?.Invoke(damageInfo);
        OnHealthChange?.Invoke(health);
        soundPlayer?.PlayGetHitClip(damageInfo.damageType);
        if (health > 0)
            return;
        OnDeath?.Invoke();
        OnDeathEvent.Invoke();
        isDead = true;
        GetComponent<TutorialEnemy>()?.Die();
        soundPlayer?.PlayDeathClip();
    }
}
