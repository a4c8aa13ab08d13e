using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.UI.Map;

/// <summary>
/// On a networked enemy: chooses its map colour when it is created (gold while it belongs to the active quest) and
/// only then lets its map agent register it.
/// </summary>
public sealed class EnemyMarkerSetter : Component, INetworkBehaviour
{
    public MapAgent? mapAgent;
    public Color markerColour = new(1f, 0f, 0f, 1f);
    public ColorPalette colorPalette = ColorPalette.Shared;
    public event Action<Color>? ZombieMarkerColourChangeCallback;

    public Color MarkerColor
    {
        get => markerColour;
        set
        {
            markerColour = value;
            ZombieMarkerColourChangeCallback?.Invoke(value);
        }
    }

    public void OnNetworkInstantiate(NetworkView view)
    {
        var quest = EnemyInstantationDataController.TryGetInstantationData(view.InstantiationData, out var data) ? data.QuestId : -1;
        MarkerColor = PlayerSave.Instance?.IsQuestActive(quest) == true ? colorPalette.Gold : new Color(1f, 0f, 0f, 1f);
    }

    protected override void Start()
    {
        if (mapAgent is not null)
            mapAgent.Enabled = true;
    }

    protected override void OnDisable() => ZombieMarkerColourChangeCallback = null;
}
