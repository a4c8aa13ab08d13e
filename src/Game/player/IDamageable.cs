namespace Hollowtown.Game.Player;

/// <summary>Anything a weapon or attack can hurt; attackers know their targets only through this.</summary>
public interface IDamageable
{
    void GiveDamage(DamageInfo damageInfo);
}
