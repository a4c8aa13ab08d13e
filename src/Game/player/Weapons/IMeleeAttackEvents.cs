namespace Hollowtown.Game.Player.Weapons;

/// <summary>The attack clip's events on a character: the melee hit window opens at the start and closes at the end.</summary>
public interface IMeleeAttackEvents
{
    event Action? OnMeleeAttackStart;

    event Action? OnMeleeAttackEnd;
}
