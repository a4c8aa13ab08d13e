namespace Hollowtown.Services.Realtime.Client;

/// <summary>Marks a method that peers may call by name; unmarked methods are never reachable from the network.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute;
