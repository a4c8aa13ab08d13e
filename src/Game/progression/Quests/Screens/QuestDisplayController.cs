/*
 * Keeps a row's look tied to its status. GetQuestStatus derives the status from the quest and the
 * save, and ChangeQuestBehavior turns it into buttons, colours and sprites through SetValues,
 * which calls SetQuestColor and ChangeClaimStatusView. The panel assigns quest and questPanel
 * right after creating the row, and Start relies on them. A quest becomes the saved active one
 * here only when the row forces it; a press on accept is handed to the panel instead.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>
/// One quest row of the quest panel: shows the quest's state and offers accept, information and claim. Accepting only
/// marks the row; the panel makes the choice the active quest when it closes.
/// </summary>
public sealed class QuestDisplayController : Component
{
    /// <summary>
    /// The difference between forced and active matters: a forced quest is already written to the
    /// save, so its accept button is off, while active marks a choice that the panel has yet to
    /// save.
    /// </summary>
    public enum QuestStatus
    {
        forced = 0,
        active = 1,
        unactive = 2,
        disable = 3,
        done = 4,
        claimed = 5,
        comming = 6,
        multiForced = 7,
    }

    public QuestStatus status = QuestStatus.unactive;
    public StoryQuest? quest;
    public GameObject? questInfoObject;
    public QuestPanelController? questPanel;
    public QuestRewardView? rewardView;
    public Image? stateImage;
    public GameObject? highlight;
    public GameObject? blur;
    public GameObject? claimedText;
    public RichText? title;
    public RichText? requiredLevel;
    public string lvlLocalizationKey = "Quests_Level";
    public Button? accept;
    public Button? info;
    public Button? claim;
    public Color activeColor = new(0.95f, 0.75f, 0.2f);
    public Color unactiveColor = Color.White;
    public Color disableColor = new(0.45f, 0.45f, 0.47f);
    public Color doneColor = new(0.45f, 0.8f, 0.4f);
    public Sprite? activeIconSprite;
    public Sprite? unactiveIconSprite;
    public Sprite? disableIconSprite;
    public Sprite? doneIconSprite;
    public NotificationNode? notificationNode;
    public QuestInfo? questInfo;

    private (Color Normal, Color Disabled) buttonColor;
    /// <summary>
    /// Set by the claimed status and not reset afterwards. The panel builds new rows for a new
    /// save, so each starts with false.
    /// </summary>
    private bool isRewardClaimed;
    /// <summary>
    /// Set in Start, despite its name. It keeps OnEnable from refreshing or forcing a quest before
    /// the row has been filled for the first time.
    /// </summary>
    private bool wasAwakeCalled;

    public bool IsRewardClaimed => isRewardClaimed;

    protected override void Awake() => LocalizationController.Instance.onLanguageChange += SetQuestRowData;

    protected override void OnDestroy() => LocalizationController.Instance.onLanguageChange -= SetQuestRowData;

    protected override void Start()
    {
        if (accept.Alive())
            buttonColor = (accept.normalColor, accept.disabledColor);
        // Derives the status from the save, which TryToForceQuestActivation below reads.
        SetQuestRowData();
        if (accept.Alive())
            accept.OnClick += ActivateQuest;
        if (info.Alive())
            info.OnClick += CreateQuestInfo;
        if (claim.Alive())
            claim.OnClick += ClaimReward;
        wasAwakeCalled = true;
        // the first opening of the panel offers a quest at once as well as every later one
        TryToForceQuestActivation();
    }

    protected override void OnEnable()
    {
        if (!wasAwakeCalled)
            return;
        // The save may have changed while the row was hidden, so the status is derived again
        // before the row may force its quest.
        ChangeQuestBehavior(GetQuestStatus());
        TryToForceQuestActivation();
    }

    public void SetQuestRowData()
    {
        if (quest is null)
            return;
        quest.SetLocalizedQuestData();
        ChangeQuestBehavior(GetQuestStatus());
        if (title.Alive())
            title.Text = quest.Title;
        if (requiredLevel.Alive())
            requiredLevel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}",
                LocalizationController.Instance.GetStringValue(lvlLocalizationKey), quest.requiredLevel);
        if (quest.rewards.Count > 0 && rewardView.Alive())
        {
            // ShowReward writes the reward's own description and ChangeAmount then replaces it if
            // the quest's amount is above zero; the other way round the quest's amount would be
            // lost.
            rewardView.ShowReward(quest.rewards[0]);
            rewardView.ChangeAmount(quest.RewardAmount);
        }
    }

    /// <summary>
    /// Also stores the derived value in status. Without a quest or a save, the last status is kept
    /// and returned.
    /// </summary>
    public QuestStatus GetQuestStatus()
    {
        if (quest is not null && PlayerSave.Instance is { } save)
            status = QuestStatusRule.Derive(quest, save);
        return status;
    }

    public void UpdateQuestStatus() => ChangeQuestBehavior(GetQuestStatus());

    public void CreateQuestRow() => SetQuestRowData();

    public void ActivateQuest()
    {
        if (quest is null)
            return;
        // Resets every forced or active row, this one included, so it has to come before this row
        // is marked. The saved active quest stays unchanged until the panel closes.
        questPanel?.RemoveActiveQuests();
        ChangeQuestBehavior(QuestStatus.active);
        questPanel?.UpdateQuestToActivate(quest);
    }

    /// <summary>
    /// The first unactive row to get here wins. With no active quest and rows for ids 4 and 7, the
    /// first writes 4 to the save, and the second then finds an active quest and stays unactive.
    /// </summary>
    public void TryToForceQuestActivation()
    {
        if (!IsAnyQuestActive() && status == QuestStatus.unactive)
            ForceQuestToActive();
    }

    public void ForceQuestToActive()
    {
        if (quest is null)
            return;
        status = QuestStatus.forced;
        // The id has to fit in a byte and must not be zero, which IsAnyQuestActive reads as no
        // active quest. It is saved before the event is sent, so a listener that reads the save
        // finds this quest.
        CurrentSave.Get().ActiveQuestId = (byte)quest.id;
        quest.SendStateChangeEvent(true);
        ChangeQuestBehavior(QuestStatus.forced);
    }

    public void ClaimReward()
    {
        var save = CurrentSave.Get();
        // a second press in the same frame finds the id already claimed
        if (quest is null || !quest.IsCompleted || save.ClaimedQuests.GetBoolAtId(quest.id))
            return;
        // The id is recorded as claimed before the rewards are paid, so a repeated call during the
        // payout stops at the check above.
        save.ClaimedQuests.SetTrueAtId(quest.id);
        ChangeQuestBehavior(QuestStatus.claimed);
        quest.ClaimRewards();
        ChangeClaimStatusView(true);
    }

    public void CreateQuestInfo()
    {
        if (quest is null || !questInfoObject.Alive())
            return;
        questInfoObject.SetActive(true);
        // The panel gives its rows the same popup object, so each row looks up the component once,
        // on first use, and keeps it.
        questInfo ??= questInfoObject.GetComponent<QuestInfo>();
        questInfo?.DisplayQuestInfo(quest.icon, quest.Title, quest.BackgroundStory, quest.LocationName);
    }

    public void DisplayNotification() => notificationNode?.SetNotification();

    public void ClaimNotification() => notificationNode?.ClaimNotification();

    public void ChangeQuestBehavior(QuestStatus newStatus)
    {
        // Stored before SetValues runs, because ChangeRewardColor reads the status further down.
        status = newStatus;
        // Cleared for each status, so only comming, which turns it on again, shows the blur.
        blur?.SetActive(false);
        switch (newStatus)
        {
            case QuestStatus.forced:
                highlight?.SetActive(false);
                SetValues(false, true, false, activeIconSprite, activeColor);
                break;
            case QuestStatus.active:
                highlight?.SetActive(true);
                SetValues(true, true, false, activeIconSprite, activeColor);
                break;
            case QuestStatus.unactive:
                highlight?.SetActive(false);
                SetValues(true, true, false, unactiveIconSprite, unactiveColor);
                break;
            case QuestStatus.disable:
                highlight?.SetActive(false);
                SetValues(false, false, false, disableIconSprite, disableColor);
                break;
            case QuestStatus.done:
                highlight?.SetActive(false);
                SetValues(false, true, true, doneIconSprite, doneColor);
                break;
            case QuestStatus.claimed:
                highlight?.SetActive(false);
                // Has to be set before SetValues, which uses it to choose between the claim button
                // and the claimed text.
                isRewardClaimed = true;
                SetValues(false, true, true, doneIconSprite, doneColor);
                break;
            case QuestStatus.comming:
                blur?.SetActive(true);
                SetValues(false, false, false, disableIconSprite, disableColor);
                break;
            case QuestStatus.multiForced:
                highlight?.SetActive(false);
                SetValues(false, true, false, disableIconSprite, disableColor);
                break;
        }
    }

    public void SetValues(bool acceptInteractable, bool infoInteractable, bool showClaim, Sprite? sprite, Color color)
    {
        if (accept.Alive())
        {
            accept.interactable = acceptInteractable;
            if (accept.targetGraphic is Image acceptImage)
                acceptImage.sprite = sprite;
        }
        if (info.Alive())
            info.interactable = infoInteractable;
        if (claim.Alive())
            claim.GameObject.SetActive(showClaim);
        if (stateImage.Alive())
        {
            stateImage.sprite = sprite;
            stateImage.color = color;
        }
        SetQuestColor(color);
        // Has the last word on the claim button. For a claimed quest showClaim is true, so the
        // button was just switched on above; this call hides it again and shows the claimed text.
        ChangeClaimStatusView(showClaim);
        if (showClaim && isRewardClaimed)
        {
            if (claim.Alive())
                claim.interactable = false;
            rewardView?.SetColor(doneColor);
        }
    }

    public void SetQuestColor(Color color)
    {
        if (title.Alive())
            title.color = color;
        if (requiredLevel.Alive())
            requiredLevel.color = color;
        buttonColor = (color, color);
        if (info.Alive())
        {
            info.normalColor = buttonColor.Normal;
            info.disabledColor = buttonColor.Disabled;
        }
        ChangeRewardColor(color);
    }

    /// <summary>
    /// A done quest, whose reward is still to be claimed, shows the amount in unactiveColor while
    /// the rest of the row takes doneColor; once claimed, the amount takes doneColor too.
    /// </summary>
    public void ChangeRewardColor(Color color) => rewardView?.SetColor(status == QuestStatus.done ? unactiveColor : color);

    /// <summary>
    /// With canShowClaim true, exactly one of the text and the button is meant to show, depending
    /// on isRewardClaimed; with false, both are hidden.
    /// </summary>
    public void ChangeClaimStatusView(bool canShowClaim)
    {
        claimedText?.SetActive(canShowClaim && isRewardClaimed);
        if (claim.Alive())
            claim.GameObject.SetActive(canShowClaim && !isRewardClaimed);
    }

    public bool IsAnyQuestActive() => PlayerSave.Instance is { } save && save.ActiveQuestId != 0;

    public bool CanBeForced(StoryQuest storyQuest) => storyQuest.canBeForced;

    public bool HasRequiredLevel(int level) => PlayerSave.Instance is { } save && save.Level >= level;
}
