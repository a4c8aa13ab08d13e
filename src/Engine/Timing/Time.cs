namespace Hollowtown.Engine;

/// <summary>
/// Frame time. Game time is scaled and stands still while the time scale is zero; unscaled and real time are not.
/// Inside a fixed step, <see cref="DeltaTime"/> is the fixed step length.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private static float timeScale = 1f;
    private static float deltaTime;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : deltaTime;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, taken at the start of the frame.</summary>
    public static float GameTime { get; private set; }

    public static float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start, advanced by the frame loop's clock.</summary>
    public static float RealtimeSinceStartup { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>The frame loop's real time as a clock for the game's timed waits.</summary>
    public static FrameClock Clock { get; } = new();

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public static float FixedTime { get; private set; }

    /// <summary>The longest game step one frame may take, so a stall does not run a burst of fixed steps.</summary>
    public static float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    public static bool InFixedStep { get; private set; }

    internal static void BeginFrame(float realDelta)
    {
        realDelta = float.IsFinite(realDelta) ? Math.Max(0f, realDelta) : 0f;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        RealtimeSinceStartup += realDelta;
        deltaTime = Math.Min(realDelta, MaximumDeltaTime) * timeScale;
        GameTime += deltaTime;
    }

    /// <summary>Advances the fixed clock by one step if it is behind game time.</summary>
    internal static bool TryBeginFixedStep()
    {
        if (FixedDeltaTime <= 0f || FixedTime + FixedDeltaTime > GameTime + 1e-6f)
            return false;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal static void EndFixedStep() => InFixedStep = false;

    internal static void Reset()
    {
        timeScale = 1f;
        deltaTime = 0f;
        UnscaledDeltaTime = 0f;
        GameTime = 0f;
        UnscaledTime = 0f;
        RealtimeSinceStartup = 0f;
        FrameCount = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
        FixedTime = 0f;
        MaximumDeltaTime = DefaultMaximumDeltaTime;
        InFixedStep = false;
        Clock.Reset();
    }
}
