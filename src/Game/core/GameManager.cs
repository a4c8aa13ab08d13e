/*
 * Claims the slot of map root in Awake, and Start goes on only for the object that holds it. Start
 * spawns the player and then invokes onPlayerInit, so listeners run after the spawn call. The
 * LocalPlayer methods react to death, pass-out and respawn, and SendQualityChanged relays a chosen
 * quality to subscribers such as EventByQuality.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.World;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Core;

/// <summary>
/// The root of a map's logic scene: play works offline, the local player is spawned, and death, pass-out and respawn
/// are handled here on the game's side.
/// </summary>
public sealed class GameManager : Component
{
    private static readonly SingletonSlot<GameManager> slot = new();

    public event Action<int>? OnQualityChanged;
    public readonly SceneEvent onPlayerInit = new();
    public SpawnPoint? playerSpawner;
    public Spawner? playerSpawnController;
    public MultipleBuffAplicator? respawnDebuffs;
    public MapData? mapdata;

    /// <summary>The calibration of the map's picture.</summary>
    public MapData? Mapdata => mapdata;

    /// <summary>The root of the current map, or none outside maps.</summary>
    public static GameManager? Instance => slot.Current;

    public void SendQualityChanged(int quality) => OnQualityChanged?.Invoke(quality);

    public void LocalPlayerDie() => PlayerSaveController.IsPlaying = false;

    public void LocalPlayerPassOut() => ShowAttackButtons(false);

    /// <summary>
    /// Respawning here keeps the player's position and costs nothing; otherwise the player moves to
    /// the spawn point and gets the debuff effect and the respawn debuffs.
    /// </summary>
    public void LocalPlayerRespawn(bool here)
    {
        // Nothing at all happens without a local player that has a PlayerController.
        if (PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>() is not { } player)
            return;
        if (!here && playerSpawner.Alive())
        {
            player.ChangePlayerPosition(playerSpawner.GetNewPositionOnSpawn());
            playerSpawner.onSpawn.Invoke();
        }
        else if (!here)
        {
            Log.Warning("GameManager: no spawn point to respawn at, the player respawns in place");
        }
        if (!here)
            GUIManager.Instance?.ShowDebuffEffect();
        player.ResetPlayer();
        ShowAttackButtons(true);
        // The debuffs come after ResetPlayer, and only if the player has a buff collector.
        if (!here && player.GetComponent<PlayerBuffsEffectCollector>() is { } buffs)
            respawnDebuffs?.ApplyBuffs(buffs);
    }

    protected override void Awake()
    {
        if (!slot.TryClaim(this))
            return;
        RealtimeServicePump.Ensure();
        // Offline mode is set only from the fully disconnected state, so a connection being made
        // or already open is left alone.
        if (!RealtimeNetwork.IsConnected && RealtimeNetwork.State == ClientState.Disconnected)
            RealtimeNetwork.OfflineMode = true;
    }

    protected override void Start()
    {
        // An object that failed to claim the slot must not spawn a second player.
        if (slot.Holder != this)
            return;
        // A missing spawn point is only logged; spawning is still attempted.
        if (!playerSpawner.Alive())
            Log.Error("GameManager: the player spawn point (playerSpawner) is not set");
        playerSpawnController?.Spawn();
        onPlayerInit.Invoke();
    }

    protected override void OnDestroy() => slot.Release(this);

    private static void ShowAttackButtons(bool show) =>
        FindFirstObjectByType<MobileControlsController>()?.ShowAttackButtons(show);
}
