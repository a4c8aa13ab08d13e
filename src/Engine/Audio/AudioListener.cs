namespace Hollowtown.Engine;

/// <summary>The ears of the scene, usually on the camera; distances and panning are heard from the first enabled one.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> active = [];

    /// <summary>The master volume of everything heard, 0..1.</summary>
    public static float Volume { get; set; } = 1f;

    public static AudioListener? Current => active.Count > 0 ? active[0] : null;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    internal static void Reset()
    {
        active.Clear();
        Volume = 1f;
    }
}
