/*
 * Keeps the HUD line in step with QuestsManager, whose events are bound in Awake and released in
 * OnDestroy. UpdateQuestInfo takes a new active quest, or hides the line on null, while the kill
 * and pick-up events reach the counter through ShowCount. OnEnable catches up when the active
 * quest differs from the one last shown. A change of language only rewrites the title and leaves
 * the counter alone.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>The HUD's line for the active quest: its title and, for counted quests, "kills / total".</summary>
public sealed class CurrentQuestView : Component
{
    public GameObject? acceptQuestWindow;
    public RichText? descriptionText;
    public GameObject? questCount;
    public RichText? questCountText;

    private StoryQuest? currentQuest;
    /// <summary>
    /// Set at the end of Start whether or not a quest is active; until then OnEnable does nothing,
    /// so the first fill is left to Start.
    /// </summary>
    private bool isActiveQuest;
    private QuestsManager? manager;

    public StoryQuest? CurrentQuest => currentQuest;

    protected override void Awake()
    {
        manager = QuestsManager.Instance;
        if (manager is not null)
        {
            manager.OnNewStoryQuestActivate += UpdateQuestInfo;
            manager.OnEnemyKilled += UpdateKillsCount;
            manager.OnPickUpObject += UpdatePickUpCount;
        }
        LocalizationController.Instance.onLanguageChange += SetLocalizedQuestInfo;
    }

    protected override void OnDestroy()
    {
        if (manager.Alive())
        {
            manager.OnNewStoryQuestActivate -= UpdateQuestInfo;
            manager.OnEnemyKilled -= UpdateKillsCount;
            manager.OnPickUpObject -= UpdatePickUpCount;
        }
        LocalizationController.Instance.onLanguageChange -= SetLocalizedQuestInfo;
    }

    protected override void Start()
    {
        currentQuest = manager?.ActiveQuest;
        UpdateQuestInfo(currentQuest);
        isActiveQuest = true;
    }

    protected override void OnEnable()
    {
        if (!isActiveQuest || manager is null || currentQuest == manager.ActiveQuest)
            return;
        UpdateQuestInfo(manager.ActiveQuest);
        SetLocalizedQuestInfo();
    }

    /// <summary>
    /// Null hides the line but leaves currentQuest as it was, so OnEnable can still compare the
    /// last shown quest with the manager's.
    /// </summary>
    public void UpdateQuestInfo(StoryQuest? activeQuest)
    {
        if (activeQuest is null)
        {
            GameObject.SetActive(false);
            questCount?.SetActive(false);
            return;
        }
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
            acceptQuestWindow?.SetActive(false);
        }
        currentQuest = activeQuest;
        // Must run before Title is read, so that the title is in the current language.
        activeQuest.SetLocalizedQuestData();
        if (descriptionText.Alive())
            descriptionText.Text = activeQuest.Title;
        // A kill quest starts its counter at zero, so five enemies give "0 / 5". For other quests
        // the counter stays hidden until a pick-up event makes ShowCount turn it on.
        if (activeQuest.IsKillQuest)
            UpdateKillsCount(0, activeQuest.NumOfEnemiesToKill);
        else
            questCount?.SetActive(false);
    }

    public void UpdateKillsCount(int kills, int totalKills) => ShowCount(kills, totalKills);

    public void UpdatePickUpCount(int pickUp, int totalPickUp) => ShowCount(pickUp, totalPickUp);

    public void SetLocalizedQuestInfo()
    {
        if (currentQuest is null)
            return;
        currentQuest.SetLocalizedQuestData();
        if (descriptionText.Alive())
            descriptionText.Text = currentQuest.Title;
    }

    private void ShowCount(int count, int total)
    {
        questCount?.SetActive(true);
        if (questCountText.Alive())
            questCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", count, total);
    }
}
