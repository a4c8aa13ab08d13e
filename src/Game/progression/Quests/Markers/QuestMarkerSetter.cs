using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.Progression.Quests.Markers;

/// <summary>
/// A quest's area on the map. Areas of other quests are on the map from the start and kill quest areas only while
/// their quest is active; every change of the active quest then shows exactly the active quest's area.
/// </summary>
public sealed class QuestMarkerSetter : Component, IQuestAreaMarker
{
    private static readonly List<QuestMarkerSetter> live = [];

    public MapAgent? mapAgent;
    public StoryQuest? quest;
    public float markerRadiusOverride = 100f;
    public float maxDisplacementFromCenter;
    public bool isMarkerAnimated;

    private PlayerSave? save;
    private bool isShownOnMap;

    public event Action<IQuestAreaMarker>? OnShownOnMapChanged;

    /// <summary>Every quest area of the loaded scenes, for the map to place.</summary>
    public static IReadOnlyList<QuestMarkerSetter> Live => live;

    public Vector3 Position => Transform.Position;

    public float MarkerRadiusOverride => markerRadiusOverride;

    public float MaxDisplacementFromCenter => maxDisplacementFromCenter;

    public bool IsMarkerAnimated => isMarkerAnimated;

    public bool IsShownOnMap => isShownOnMap;

    protected override void Awake()
    {
        live.Add(this);
        save = PlayerSave.Instance;
        if (save is not null)
            save.OnActiveQuestChanged += OnActiveQuestChanged;
    }

    protected override void OnDestroy()
    {
        live.Remove(this);
        if (save is not null)
            save.OnActiveQuestChanged -= OnActiveQuestChanged;
    }

    protected override void Start()
    {
        if (quest is not null)
            OnQuestStateChange(!quest.isKillQuest || (save is not null && save.IsQuestActive(quest.id)));
    }

    public void OnActiveQuestChanged(byte id) => OnQuestStateChange(quest is not null && quest.id == id);

    public void OnQuestStateChange(bool active)
    {
        if (isShownOnMap == active)
            return;
        isShownOnMap = active;
        if (mapAgent is not null)
            mapAgent.Enabled = active;
        OnShownOnMapChanged?.Invoke(this);
    }
}
