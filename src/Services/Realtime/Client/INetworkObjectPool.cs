using System.Numerics;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>The game's hook that makes and returns network objects by template name.</summary>
public interface INetworkObjectPool
{
    INetworkObject Instantiate(string templateName, Vector3 position, Quaternion rotation);

    void Destroy(INetworkObject networkObject);
}
