namespace Hollowtown.Game.Core;

/// <summary>What the device reports of its power: graphics memory, system memory (both in MB) and shader level.</summary>
public sealed record DeviceFacts(int GraphicsMemoryMb, int SystemMemoryMb, int GraphicsShaderLevel)
{
    /// <summary>The running device; the window host fills in what its graphics driver reports.</summary>
    public static DeviceFacts Current { get; set; } = new(0, (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)), 50);

    /// <summary>The graphics device's name as its driver gives it; empty until the host knows it.</summary>
    public string GraphicsDeviceName { get; init; } = "";

    /// <summary>The name of the graphics interface the host draws through; empty until the host knows it.</summary>
    public string GraphicsApi { get; init; } = "";
}
