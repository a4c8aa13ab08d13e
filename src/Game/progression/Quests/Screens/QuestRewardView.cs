using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>A reward on a quest row or the completion panel: an icon coloured by the reward's kind and its amount.</summary>
public sealed class QuestRewardView : Component
{
    public Image? icon;
    public RichText? amount;
    public Color goldColor = new(0.96f, 0.76f, 0.2f);
    public Color gemColor = new(0.35f, 0.8f, 0.95f);
    public Color experienceColor = new(0.4f, 0.75f, 0.95f);

    public void ShowReward(Reward reward)
    {
        if (icon.Alive())
        {
            icon.color = reward switch
            {
                CurrencyPremiumReward => gemColor,
                ExpReward => experienceColor,
                _ => goldColor,
            };
        }
        if (amount.Alive())
            amount.Text = reward.Description;
    }

    /// <summary>Replaces the shown number; a quest without an amount of its own (an achievement) keeps the reward's.</summary>
    public void ChangeAmount(int value)
    {
        if (value > 0 && amount.Alive())
            amount.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetColor(Color color)
    {
        if (amount.Alive())
            amount.color = color;
    }
}
