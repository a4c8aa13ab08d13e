/*
 * Copies one frame of device state from raylib into PointerInput and KeyboardInput. Poll opens a
 * new frame on both, sets the pointer and wheel, then empties raylib's queues of pressed keys and
 * typed characters. Key presses are counted first, because the loop over the key map hands each
 * latch both the held state and that count. WindowHost polls ShortClicks just before this, and the
 * left button is read from there.
 */
using Hollowtown.Desktop.Input;
using Hollowtown.Engine;
using Raylib_cs;

namespace Hollowtown.Desktop.Ui;

/// <summary>Feeds raylib's mouse, wheel, keys and typed characters into the engine's pointer and keyboard state.</summary>
internal static class UiInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keys = BuildKeyMap();
    /// <summary>
    /// Shares its index with keys, so it must be declared after it: static fields are initialised
    /// in textual order.
    /// </summary>
    private static readonly PressLatch[] latches = [.. keys.Select(static _ => new PressLatch())];
    private static readonly Dictionary<KeyboardKey, int> pressedKeys = [];

    public static void Poll()
    {
        PointerInput.BeginFrame();
        KeyboardInput.BeginFrame();
        PointerInput.SetPointer(PointerInput.MouseId, Raylib.GetMousePosition(), ShortClicks.IsDown(MouseButton.Left));
        PointerInput.AddWheel(Raylib.GetMouseWheelMove());
        pressedKeys.Clear();
        // Reading takes a key off the queue and 0 means it is empty; a key tapped twice since the
        // last poll counts 2.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            pressedKeys[(KeyboardKey)k] = pressedKeys.GetValueOrDefault((KeyboardKey)k) + 1;
        for (var i = 0; i < keys.Length; i++)
        {
            var (key, raylibKey) = keys[i];
            KeyboardInput.SetKey(key, latches[i].Next(Raylib.IsKeyDown(raylibKey), pressedKeys.GetValueOrDefault(raylibKey)));
            if (Raylib.IsKeyPressedRepeat(raylibKey))
                KeyboardInput.Repeat(key);
        }
        // Typed text arrives as code points; one above 0xFFFF becomes a two-char string.
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            KeyboardInput.AddText(char.ConvertFromUtf32(c));
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Relies on both enums listing the letters in order: offset 3 pairs D with D.
        for (var i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl), (Key.LeftAlt, KeyboardKey.LeftAlt),
        ]);
        return [.. map];
    }
}
