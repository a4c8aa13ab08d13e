/*
 * Connects the save's active quest id, the quest objectives and the achievements.
 * TryToActivateQuest and CompleteQuest write the id to the save; ChangeActiveQuest, subscribed to
 * the save's change event, turns an id into ActiveQuest, whose setter notifies listeners. Awake
 * hands this manager to the achievements, and Start subscribes to kills and the save. OnDestroy
 * undoes these subscriptions.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>
/// A map's story-quest flow: follows the active quest kept in the progress record (whoever changes it), completes it
/// when its objective reports, chooses the next one on request, and relays enemy kills to the achievements.
/// </summary>
public sealed class QuestsManager : Component, IQuestNotifier
{
    private static QuestsManager? instance;

    public QuestsList? achievementsList;
    public QuestListContainer questList = new();
    public QuestValidator? questValidator;

    private StoryQuest? activeQuest;
    /// <summary>
    /// Outlives the active quest: clearing ActiveQuest leaves it alone, so
    /// ActivateNextAvailableStoryQuest knows where to resume.
    /// </summary>
    private int lastQuestId;
    private ZombieManager? registry;
    private PlayerSave? levelUpSave;
    private PlayerSave? activeIdSave;

    public event Action<StoryQuest?>? OnNewStoryQuestActivate;
    public event Action<int, int>? OnEnemyKilled;
    public event Action<int, int>? OnPickUpObject;

#pragma warning disable IDE1006 // the relay keeps the name the achievements know it by
    public event Action<ZombieHitInfo>? onZombieKill;
#pragma warning restore IDE1006

    /// <summary>
    /// Gives null once the manager is no longer alive, so callers can use a plain null-conditional
    /// call.
    /// </summary>
    public static QuestsManager? Instance => instance.Alive() ? instance : null;

    public StoryQuest? ActiveQuest
    {
        get => activeQuest;
        set
        {
            activeQuest = value;
            if (value is not null)
                lastQuestId = value.id;
            OnNewStoryQuestActivate?.Invoke(value);
        }
    }

    public int LastQuestId => lastQuestId;

    protected override void Awake()
    {
        // The first live manager keeps the slot; a later one does not replace it.
        if (!instance.Alive())
            instance = this;
        foreach (var achievement in achievementsList?.quests ?? [])
            achievement.SetupQuest(this);
        questValidator?.ValidateQuests(questList);
    }

    protected override void OnEnable()
    {
        // Held separately from activeIdSave because this subscription follows enabling and
        // disabling, while the other lasts until destruction.
        levelUpSave = PlayerSave.Instance;
        if (levelUpSave is not null)
            levelUpSave.OnLevelUpEvent += ActivateFirstQuestOnLevelChange;
    }

    protected override void OnDisable()
    {
        if (levelUpSave is not null)
            levelUpSave.OnLevelUpEvent -= ActivateFirstQuestOnLevelChange;
        levelUpSave = null;
    }

    protected override void Start()
    {
        registry = ZombieManager.Instance;
        if (registry is not null)
            registry.zombieDeathWithInfo += RelayKill;
        activeIdSave = PlayerSave.Instance;
        if (activeIdSave is null)
            return;
        activeIdSave.OnActiveQuestChanged += ChangeActiveQuest;
        // An id of 0 means that no quest is active.
        if (activeIdSave.ActiveQuestId == 0)
            return;
        ActiveQuest = questList.GetQuestById(activeIdSave.ActiveQuestId);
        activeQuest?.SetLocalizedQuestData();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        if (registry.Alive())
            registry.zombieDeathWithInfo -= RelayKill;
        if (activeIdSave is not null)
            activeIdSave.OnActiveQuestChanged -= ChangeActiveQuest;
        foreach (var achievement in achievementsList?.quests ?? [])
        {
            // Quests are shared for the whole run, so another manager may have become the handler
            // since; only achievements still bound to this one are detached.
            if (achievement.handler == this)
                achievement.Unsubscribe();
        }
    }

    public void CompleteQuest(StoryQuest quest)
    {
        // Objectives may report repeatedly or for a quest that is not active; such reports end
        // here without effect.
        if (PlayerSave.Instance is not { } save || quest.id != save.ActiveQuestId || quest.IsCompleted)
            return;
        quest.QuestCompleted(false);
        DisplayQuest(quest);
        // Read again because the calls above can run listeners; if the active id has changed
        // meanwhile, the newer quest must not be cleared.
        if (quest.id == save.ActiveQuestId)
            save.ActiveQuestId = 0;
        quest.SendStateChangeEvent(false);
    }

    public bool IsQuestAvailable(StoryQuest quest) =>
        PlayerSave.Instance is { } save && !quest.IsCompleted && save.Level >= quest.requiredLevel && !quest.isComingSoon && !quest.canBeForced;

    public bool CheckForAvailableQuests() => questList.SelectMany(location => location.quest).Any(IsQuestAvailable);

    public bool TryToActivateQuest(StoryQuest quest)
    {
        if (!IsQuestAvailable(quest))
            return false;
        // The save takes a byte and 0 stands for no quest, so story quest ids need to lie between
        // 1 and 255.
        CurrentSave.Get().ActiveQuestId = (byte)quest.id;
        quest.SendStateChangeEvent(true);
        return true;
    }

    /// <summary>
    /// Any stops at the first success, so at most one quest is activated although the predicate has
    /// side effects.
    /// </summary>
    public bool TryToActivateFirstAvailableStoryQuest(QuestLocationList location) => location.quest.Any(TryToActivateQuest);

    public bool ActivateFirstAvailableStoryQuest() => questList.Any(TryToActivateFirstAvailableStoryQuest);

    /// <summary>From the last quest onward, then from the very first; a quest before the last one is only reached by the second pass.</summary>
    public bool ActivateNextAvailableStoryQuest()
    {
        // With the last quest at location 1, index 2, the search tries location 1 from index 2,
        // then location 2 from index 0 and so on. The last quest itself is tried first, but fails
        // once completed.
        var locationIndex = GetCurentQuestIndex(out var questIndex);
        if (locationIndex >= 0)
        {
            var locations = questList.questLocationList;
            for (var l = locationIndex; l < locations.Length; l++)
            {
                var quests = locations[l].quest;
                for (var q = l == locationIndex ? questIndex : 0; q < quests.Count; q++)
                {
                    if (TryToActivateQuest(quests[q]))
                        return true;
                }
            }
        }
        return ActivateFirstAvailableStoryQuest();
    }

    /// <summary>The index of the first location holding the last quest, with the quest's index in it; -1 when none does.</summary>
    public int GetCurentQuestIndex(out int questIndex)
    {
        var locations = questList.questLocationList;
        for (var l = 0; l < locations.Length; l++)
        {
            // Compares with lastQuestId rather than the active quest, which may already be null.
            questIndex = locations[l].quest.FindIndex(quest => quest.id == lastQuestId);
            if (questIndex >= 0)
                return l;
        }
        questIndex = -1;
        return -1;
    }

    public void ChangeActiveQuest(byte questId)
    {
        // The outgoing quest is told first, while activeQuest still refers to it. An id without a
        // quest, such as 0 after completion, then leaves ActiveQuest null and shows nothing.
        activeQuest?.SendStateChangeEvent(false);
        ActiveQuest = questList.GetQuestById(questId);
        if (activeQuest is not null)
            DisplayQuest(activeQuest);
    }

    public void ActivateFirstQuestOnLevelChange()
    {
        // Activates no quest itself: assigning null raises OnNewStoryQuestActivate with null,
        // telling listeners that none is active although one is now available.
        if (PlayerSave.Instance is { ActiveQuestId: 0 } && CheckForAvailableQuests())
            ActiveQuest = null;
    }

    /// <summary>Points the active quest at the quest with that id without telling anyone.</summary>
    public void ActivateQuestById(int questId) => activeQuest = questList.GetQuestById(questId);

    public void DisplayQuest(Quest quest) => GUIPanelsController.Instance?.ShowQuestInfo(quest);

    public void SubscribeOnZombieKill(Action<ZombieHitInfo> action) => onZombieKill += action;

    public void UnSubscribeOnZombieKill(Action<ZombieHitInfo> action) => onZombieKill -= action;

    public void UpdateKilledEnemies(int kills, int totalKills) => OnEnemyKilled?.Invoke(kills, totalKills);

    public void UpdatePickUpInfo(int pickUp, int totalPickUp) => OnPickUpObject?.Invoke(pickUp, totalPickUp);

    /// <summary>
    /// Achievements subscribe to this manager's event, so they need no reference to the
    /// ZombieManager.
    /// </summary>
    private void RelayKill(ZombieHitInfo info) => onZombieKill?.Invoke(info);
}
