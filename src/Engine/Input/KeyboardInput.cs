using System.Text;

namespace Hollowtown.Engine;

/// <summary>Keys and typed text as the host reports them each frame.</summary>
public static class KeyboardInput
{
    private static readonly HashSet<Key> held = [];
    private static readonly HashSet<Key> pressed = [];
    private static readonly HashSet<Key> released = [];
    private static readonly HashSet<Key> repeated = [];
    private static readonly StringBuilder typed = new();

    /// <summary>The characters typed this frame, in order.</summary>
    public static string TypedText => typed.ToString();

    public static bool GetKey(Key key) => held.Contains(key);

    public static bool GetKeyDown(Key key) => pressed.Contains(key);

    public static bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>Whether any key went down this frame.</summary>
    public static bool AnyKeyDown => pressed.Count > 0;

    /// <summary>Pressed this frame, or repeating while held, as text editing wants.</summary>
    public static bool GetKeyTyped(Key key) => pressed.Contains(key) || repeated.Contains(key);

    /// <summary>Starts the host's input step.</summary>
    public static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        repeated.Clear();
        typed.Clear();
    }

    public static void SetKey(Key key, bool down)
    {
        if (down && held.Add(key))
            pressed.Add(key);
        else if (!down && held.Remove(key))
            released.Add(key);
    }

    /// <summary>The host's auto-repeat of a held key.</summary>
    public static void Repeat(Key key) => repeated.Add(key);

    public static void AddText(string text) => typed.Append(text);

    public static void Reset()
    {
        held.Clear();
        BeginFrame();
    }
}
