using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Shop.LootBoxes;

namespace Hollowtown.Game.Online.Rating;

/// <summary>Watches the progress record for the milestones at which the rating prompt may appear.</summary>
public sealed class ApplicationRatingController : Component
{
    /// <summary>Ids of the story quests whose claim is a milestone; -1 for none.</summary>
    public int firstQuest = -1;
    public int secondQuest = -1;
    public int killFirstBossQuest = -1;

    private PlayerSave? boundSave;

    public void SubscribeToPlayerSaveEvents()
    {
        Unsubscribe();
        boundSave = PlayerSave.Instance;
        if (boundSave is null)
            return;
        boundSave.ClaimedQuests.OnSetTrueEvent += QuestClaimed;
        boundSave.PurchasedOutfits.OnFirstSetTrueEvent += FirstOutfitBought;
        boundSave.OnWeaponUnlockEvent += Weaponunlocked;
        boundSave.OnLevelUpEvent += CheckPlayerLevel;
        CheckPlayerLevel();
    }

    public void CheckPlayerLevel()
    {
        var showCase = PlayerSave.Instance?.Level switch
        {
            5 => ApplicationRatingWindowShowCase.ReachLevel5,
            10 => ApplicationRatingWindowShowCase.ReachLevel10,
            _ => ApplicationRatingWindowShowCase.DoNotShow,
        };
        if (showCase != ApplicationRatingWindowShowCase.DoNotShow && ApplicationRatingWindow.Instance is { } window)
            window.ShowWindowWhenInMenu(showCase);
    }

    public void QuestClaimed(int questId)
    {
        if (questId == firstQuest)
            Show(ApplicationRatingWindowShowCase.Tutorial);
        else if (questId == secondQuest)
            Show(ApplicationRatingWindowShowCase.SecondQuest);
        else if (questId == killFirstBossQuest)
            Show(ApplicationRatingWindowShowCase.KillRatBossClaim);
    }

    public void FirstOutfitBought(int outfitId) => Show(ApplicationRatingWindowShowCase.FirstOutfitBuy);

    public void Weaponunlocked(int weaponId)
    {
        if (PlayerSave.Instance is { } save && save.TutorialProgress.HasFlag(TutorialProgressionState.shop))
            Show(ApplicationRatingWindowShowCase.UnlockWeaponAfterTutorial);
    }

    public void TrainingLevelIncrease(TrainingCategory category) => Show(ApplicationRatingWindowShowCase.TrainingStart);

    protected override void Awake()
    {
        PlayerSave.OnInstanceChangedEvent += SubscribeToPlayerSaveEvents;
        PlayerSaveController.OnTrainingLevelIncrease += TrainingLevelIncrease;
        LootBoxOpeningAnimationManager.OnOpeningClosed += LootBoxOpened;
        SubscribeToPlayerSaveEvents();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= SubscribeToPlayerSaveEvents;
        PlayerSaveController.OnTrainingLevelIncrease -= TrainingLevelIncrease;
        LootBoxOpeningAnimationManager.OnOpeningClosed -= LootBoxOpened;
        Unsubscribe();
    }

    // The opening cannot name the prompt, which belongs to a later subsystem, so the prompt listens for its end.
    // Before the remote values arrive none of them names a moment, and without a backend there are none to read.
    private static void LootBoxOpened()
    {
        if (RemoteConfigController.Fetched)
            Show(ApplicationRatingWindowShowCase.OpenLootbox);
    }

    private static void Show(ApplicationRatingWindowShowCase showCase) => ApplicationRatingWindow.Instance?.ShowWindowIfNotShowedYet(showCase);

    private void Unsubscribe()
    {
        if (boundSave is null)
            return;
        boundSave.ClaimedQuests.OnSetTrueEvent -= QuestClaimed;
        boundSave.PurchasedOutfits.OnFirstSetTrueEvent -= FirstOutfitBought;
        boundSave.OnWeaponUnlockEvent -= Weaponunlocked;
        boundSave.OnLevelUpEvent -= CheckPlayerLevel;
        boundSave = null;
    }
}
