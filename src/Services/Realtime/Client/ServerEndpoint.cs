namespace Hollowtown.Services.Realtime.Client;

/// <summary>A service address and the region it serves.</summary>
public sealed record ServerEndpoint(string Region, string Host, int Port);
