/*
 * Computes a reward size as base kills times a difficulty multiplier times the level curve's
 * value.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>How big a quest's reward is, expressed in enemy kills, by difficulty and level.</summary>
public sealed class QuestRewardsConfiguration
{
    public float zombiesPerQuest;
    public ValueCurve levelMultiplierCurve = new();
    public List<QuestRewardMultiplier> questRewards = [];

    public int GetQuestRewardInZombies(int level, QuestDifficulty difficulty)
    {
        // Stays 0 when no entry lists the difficulty, which makes the whole reward 0; if several
        // do, the first one wins.
        var multiplier = 0f;
        foreach (var entry in questRewards)
        {
            if (entry.Difficulty == difficulty)
            {
                multiplier = entry.Multiplier;
                break;
            }
        }
        var kills = zombiesPerQuest * multiplier * levelMultiplierCurve.Evaluate(level);
        // The fraction is cut off, not rounded: 10 base kills, multiplier 1.5 and curve value 1.25
        // give 18.75, so 18.
        return (int)kills;
    }

    public sealed class QuestRewardMultiplier
    {
        public float multiplier;
        public QuestDifficulty difficulty;

        public QuestRewardMultiplier(float multiplier, QuestDifficulty difficulty)
        {
            this.multiplier = multiplier;
            this.difficulty = difficulty;
        }

        public QuestRewardMultiplier(QuestRewardMultiplier other)
        {
            multiplier = other.multiplier;
            difficulty = other.difficulty;
        }

        public float Multiplier => multiplier;

        public QuestDifficulty Difficulty => difficulty;
    }
}
