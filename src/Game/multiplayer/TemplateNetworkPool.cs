/*
 * Creates and destroys networked objects for the realtime client, which gets this pool from
 * RealtimeServicePump when it has none.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Makes network objects from the engine's templates by name.</summary>
public sealed class TemplateNetworkPool : INetworkObjectPool
{
    public INetworkObject Instantiate(string templateName, Vector3 position, Quaternion rotation)
    {
        var made = GameObject.Instantiate(templateName, position, rotation);
        // A template without a NetworkObject gets one here, so the caller can rely on it.
        return made.GetComponent<NetworkObject>() ?? made.AddComponent<NetworkObject>();
    }

    public bool CanInstantiate(string templateName) => Templates.Contains(templateName);

    public void Destroy(INetworkObject networkObject)
    {
        // An object the engine has already destroyed is left alone.
        if (networkObject is NetworkObject component && component.Alive())
            EngineObject.Destroy(component.GameObject);
    }
}
