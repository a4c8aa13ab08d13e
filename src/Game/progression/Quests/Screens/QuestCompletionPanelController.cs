/*
 * Fills one reusable panel from a quest each time DisplayQuestInfo is called, so what the previous
 * quest left behind is overwritten or hidden.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>Shows a quest when it becomes active or is completed, and a completed achievement: its text typed out, title, giver and rewards.</summary>
public sealed class QuestCompletionPanelController : Component
{
    public RichText? title;
    public Image? icon;
    public List<QuestRewardView> rewardsViews = [];
    public TypewriterEffect? questTypewriter;

    public void DisplayQuestInfo(Quest quest)
    {
        GameObject.SetActive(true);
        quest.SetLocalizedQuestData();
        questTypewriter?.StartTyping(quest.Description);
        if (title.Alive())
            title.Text = quest.Title;
        // The icon name only decides whether the image is visible; no sprite is set here.
        if (icon.Alive())
            icon.GameObject.SetActive(quest.icon.Length > 0);
        // The number of views limits what is shown: with three views and one reward, the first is
        // filled and the other two are hidden, while rewards beyond the last view are not
        // displayed.
        for (var i = 0; i < rewardsViews.Count; i++)
        {
            var view = rewardsViews[i];
            if (i >= quest.rewards.Count)
            {
                view.GameObject.SetActive(false);
                continue;
            }
            view.GameObject.SetActive(true);
            view.ShowReward(quest.rewards[i]);
            view.ChangeAmount(quest.RewardAmount);
        }
    }

    public void HideRewards()
    {
        foreach (var view in rewardsViews)
            view.GameObject.SetActive(false);
    }

    public void CloseWindow() => GameObject.SetActive(false);
}
