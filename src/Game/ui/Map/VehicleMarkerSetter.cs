using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.UI.Map;

/// <summary>On a vehicle: its map colour, one for the local player's own vehicle and one for everybody else's.</summary>
public sealed class VehicleMarkerSetter : Component, INetworkBehaviour
{
    public event Action<Color>? OnStateChange;
    public NetworkObject? networkObject;
    public MapAgent? mapAgent;
    public Color markerColorTheir = new(0f, 0f, 1f, 1f);
    public Color markerColorMine = new(0f, 1f, 0f, 1f);
    public Color markerColor = new(0f, 0f, 1f, 1f);

    public Color MarkerColor
    {
        get => markerColor;
        set
        {
            markerColor = value;
            OnStateChange?.Invoke(value);
        }
    }

    public void UpdateMarker()
    {
        var owner = networkObject?.View?.OwnerActorNumber;
        var mine = owner is not null && RealtimeNetwork.LocalPlayer is { } local && owner == local.ActorNumber;
        MarkerColor = mine ? markerColorMine : markerColorTheir;
    }

    // a vehicle made active before its view was attached learns its owner only here
    public void OnNetworkInstantiate(NetworkView view) => UpdateMarker();

    protected override void Awake() => networkObject ??= GetComponent<NetworkObject>();

    protected override void OnEnable() => UpdateMarker();

    protected override void Start()
    {
        if (mapAgent is not null)
            mapAgent.Enabled = true;
    }
}
