using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression.Quests;

namespace Hollowtown.Game.UI.Map;

/// <summary>In a boss area: its own map icon is registered only while its story quest is the active one.</summary>
public sealed class BossSpawnMapAgent : Component
{
    public StoryQuest? quest;
    public MapAgent? agent;

    public void ActivateAgent(bool active)
    {
        if (agent is not null)
            agent.Enabled = active;
    }

    protected override void Awake()
    {
        if (quest is not null)
            quest.OnStateChange += ActivateAgent;
    }

    protected override void Start() => ActivateAgent(quest is not null && PlayerSave.Instance?.IsQuestActive(quest.id) == true);

    protected override void OnDestroy()
    {
        if (quest is not null)
            quest.OnStateChange -= ActivateAgent;
    }
}
