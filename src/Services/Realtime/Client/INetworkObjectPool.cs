using System.Numerics;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>The game's hook that makes and returns network objects by template name.</summary>
public interface INetworkObjectPool
{
    INetworkObject Instantiate(string templateName, Vector3 position, Quaternion rotation);

    /// <summary>False while the template cannot be made yet (the scene that brings it is still loading); the object then waits for it.</summary>
    bool CanInstantiate(string templateName) => true;

    void Destroy(INetworkObject networkObject);
}
