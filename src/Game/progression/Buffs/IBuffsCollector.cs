namespace Hollowtown.Game.Progression;

/// <summary>What keeps the effects on a character.</summary>
public interface IBuffsCollector
{
    void ApplyBuff(BuffEffect buff);

    void RemoveBuff(BuffEffect buff);

    void Reapply();
}
