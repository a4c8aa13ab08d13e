using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Core;

/// <summary>A component told when its object's network view is attached.</summary>
public interface INetworkBehaviour
{
    void OnNetworkInstantiate(NetworkView view);
}
