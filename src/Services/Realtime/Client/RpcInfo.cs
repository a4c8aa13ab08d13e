namespace Hollowtown.Services.Realtime.Client;

/// <summary>Who sent a remote call or stream update (as the service saw it) and through which view.</summary>
public readonly record struct RpcInfo(Player Sender, NetworkView View);
