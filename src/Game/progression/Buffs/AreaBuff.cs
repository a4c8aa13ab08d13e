/*
 * Applies its effect when a collider under an IBuffsCollector enters the trigger and removes the
 * same object on exit, which the player's collector relies on because it finds effects by
 * reference.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Progression;

/// <summary>A volume whose effect lasts while a character with effects stands inside it.</summary>
public sealed class AreaBuff : Component
{
    public BuffEffect? buff;

    protected override void Awake()
    {
        if (buff is null)
            Log.Error("BuffEffect is not set");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (buff is not null && other.GetComponentInParent<IBuffsCollector>() is { } collector)
            collector.ApplyBuff(buff);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (buff is not null && other.GetComponentInParent<IBuffsCollector>() is { } collector)
            collector.RemoveBuff(buff);
    }
}
