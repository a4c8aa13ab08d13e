namespace Hollowtown.Engine;

/// <summary>Yielded by a routine to resume after this many game seconds.</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>Yielded by a routine to resume after this many real seconds, whatever the time scale.</summary>
public sealed record WaitSecondsRealtime(float Seconds);

/// <summary>Yielded by a routine to resume once the predicate holds, checked once a frame.</summary>
public sealed record WaitUntil(Func<bool> Predicate);

/// <summary>Yielded by a routine to resume once the predicate stops holding.</summary>
public sealed record WaitWhile(Func<bool> Predicate);

/// <summary>Yielded by a routine to resume at the end of this frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame() { }
}
