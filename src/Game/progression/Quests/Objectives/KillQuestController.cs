using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World.QuestSpawners;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>
/// A kill quest's zone. It runs while its quest is active and a player is inside, asks for waves of the zone's
/// enemies, and counts for each client only the kills of that client's own player.
/// </summary>
public sealed class KillQuestController : Component, IQuestContainer
{
    public StoryQuest? quest;
    public KillQuestSpawner? spawner;
    public CooldownSystem? timerForNextSpawn;

    private NetworkObject? network;
    private int playersInRange;

    public bool ShouldBeEnabled => playersInRange > 0;

    public int PlayersInRange => playersInRange;

    public StoryQuest? GetStoryQuest() => quest;

    protected override void Awake()
    {
        network = GetComponent<NetworkObject>();
        if (timerForNextSpawn is not null)
            timerForNextSpawn.OnCooldownPassed += StartQuest;
        if (spawner is not null)
            spawner.OnAllZombieSpawned += UpdateZombieColor;
        if (quest is not null)
            quest.OnStateChange += OnQuestActivate;
    }

    protected override void OnDestroy()
    {
        if (timerForNextSpawn is not null)
            timerForNextSpawn.OnCooldownPassed -= StartQuest;
        if (spawner is not null)
            spawner.OnAllZombieSpawned -= UpdateZombieColor;
        if (quest is not null)
            quest.OnStateChange -= OnQuestActivate;
    }

    protected override void Start() => OnQuestActivate(IsQuestActive());

    protected override void OnEnable()
    {
        if (playersInRange <= 0)
            Enabled = false;
        else
            CheckAndStartQuest();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<PlayerController>() is not { } player)
            return;
        playersInRange++;
        CheckAndStartQuest();
        if (player.GetComponent<NetworkObject>() is { IsMine: true })
            UpdateZombieColor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<PlayerController>() is not null)
            playersInRange--;
    }

    public void OnQuestActivate(bool active)
    {
        Enabled = active;
        if (active && quest is not null)
        {
            GUIManager.Instance?.SetTargetToIndicator(Transform.Position);
            QuestsManager.Instance?.UpdateKilledEnemies(spawner?.killCount ?? 0, quest.NumOfEnemiesToKill);
        }
        UpdateZombieColor();
    }

    public void UpdateZombieColor() => spawner?.UpdateZombieColor(IsQuestActive());

    public void CheckAndStartQuest()
    {
        if (quest is null || quest.IsCompleted || !IsQuestActive())
        {
            Enabled = false;
            return;
        }
        // switching on runs the check again and starts the wave from there
        if (!Enabled)
        {
            Enabled = true;
            return;
        }
        StartQuest();
    }

    public void StartQuest()
    {
        if (spawner is null)
            return;
        spawner.LocalPlayerId = PlayerNetwork.LocalPlayerInstance?.GetComponent<NetworkObject>()?.ViewId ?? 0;
        spawner.StartSpawning();
    }

    /// <summary>On the master: tells every client which player made the kill; a kill by no known player counts for nobody.</summary>
    public void IncrementKillsIfKilledByLocalPlayer(DamageInfo info)
    {
        if (info.from is { } from && PlayerViewId(from) is > 0 and var killerId)
            network?.Rpc("IncrementKillsIfKilledByLocalPlayerRPC", RpcTarget.All, killerId);
    }

    /// <summary>The registry's id of a player, or the view of a player object the registry has not taken in yet; 0 for anyone else.</summary>
    private static int PlayerViewId(Transform attacker) =>
        RoomPlayers.NetworkIdByPlayer.TryGetValue(attacker, out var id) ? id : attacker.GetComponent<PlayerNetwork>()?.View?.ViewId ?? 0;

    public void OnZombieKilled(int kills)
    {
        if (quest is null || spawner is null)
            return;
        if (QuestsManager.Instance?.ActiveQuest == quest)
            QuestsManager.Instance.UpdateKilledEnemies(spawner.killCount, quest.NumOfEnemiesToKill);
        if (kills >= quest.NumOfEnemiesToKill)
            CompleteQuest();
        else if (playersInRange <= 0)
            Enabled = false;
        else
            StartQuest();
    }

    public void CompleteQuest()
    {
        if (quest is not null)
            QuestsManager.Instance?.CompleteQuest(quest);
        network?.Rpc("EndQuestRPC", RpcTarget.All);
        GUIManager.Instance?.ClearIndicatorTarget();
    }

    [RemoteCall]
    private void IncrementKillsIfKilledByLocalPlayerRPC(int killerID, RpcInfo info)
    {
        // the master alone sees the zone's enemies die, so a kill notice from anyone else is dropped
        if (!info.Sender.IsMasterClient)
        {
            Log.Warning("KillQuestController: a kill for {0} from actor {1} dropped, only the master reports kills", Name, info.Sender.ActorNumber);
            return;
        }
        if (quest is null || spawner is null || QuestsManager.Instance?.ActiveQuest != quest)
            return;
        if (killerID == spawner.LocalPlayerId)
            spawner.killCount++;
        OnZombieKilled(spawner.killCount);
    }

    [RemoteCall]
    private void EndQuestRPC(RpcInfo info)
    {
        if (IsQuestActive())
            StartQuest();
        else
            Enabled = false;
    }

    private bool IsQuestActive() => quest is not null && QuestState.IsActive(quest);
}
