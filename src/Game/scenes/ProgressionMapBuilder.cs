using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Wires the progression pieces of a map's logic scene: the debuffs of a respawn away from the death spot, and the
/// long-lived keeper of the play-time points, which stops their drain once play ends.
/// </summary>
internal static class ProgressionMapBuilder
{
    public static void Build(GameManager manager)
    {
        var debuffs = manager.GameObject.AddComponent<MultipleBuffAplicator>();
        debuffs.buffs = BuffsSettings.Load().respawnDebuffs;
        manager.respawnDebuffs = debuffs;
        if (EngineObject.FindFirstObjectByType<PlayTimePointsUpdater>() is null)
            EngineObject.DontDestroyOnLoad(new GameObject("PlayTimePointsUpdater").AddComponent<PlayTimePointsUpdater>().GameObject);
    }
}
