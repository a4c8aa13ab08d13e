namespace Hollowtown.Services.Realtime.Client;

/// <summary>The thing a network view is attached to: its call receivers and the components its stream observes.</summary>
public interface INetworkObject
{
    /// <summary>Objects searched, in order, for a <see cref="RemoteCallAttribute"/> method of the called name.</summary>
    IReadOnlyList<object> RpcReceivers { get; }

    /// <summary>Written and read in this order at each stream update.</summary>
    IReadOnlyList<IStreamObserver> ObservedComponents { get; }

    /// <summary>Called once the view is attached, before any call or stream reaches the object.</summary>
    void OnNetworkInstantiate(NetworkView view);
}
