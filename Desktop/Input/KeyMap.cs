/*
 * Pairs engine keys with Raylib keys in a list built once, which DeviceInput walks each frame to
 * read the keyboard.
 */
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>The engine's keys and the Raylib keys that hold them.</summary>
public static class KeyMap
{
    /// <summary>
    /// DeviceInput also inverts this list into a dictionary keyed by Raylib key, so listing one of
    /// those twice would throw.
    /// </summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Raylib)> Pairs = Build();

    private static List<(Key, KeyboardKey)> Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Adding i relies on both enums numbering their letters in sequence: i = 2 pairs Key.C
        // with KeyboardKey.C. The digit and function-key loops rely on the same.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        });
        return list;
    }
}
