using System.Numerics;

namespace Hollowtown.Game.Progression.Quests.Markers;

/// <summary>What the map reads of a quest area: where its circle goes, how big it is in world metres, and whether it is shown.</summary>
public interface IQuestAreaMarker
{
    Vector3 Position { get; }

    float MarkerRadiusOverride { get; }

    bool IsMarkerAnimated { get; }

    bool IsShownOnMap { get; }

    event Action<IQuestAreaMarker>? OnShownOnMapChanged;
}
