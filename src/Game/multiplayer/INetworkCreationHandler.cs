using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>A component that reads its object's creation data once the service has set the object up.</summary>
public interface INetworkCreationHandler
{
    void OnNetworkInstantiate(NetworkView view);
}
