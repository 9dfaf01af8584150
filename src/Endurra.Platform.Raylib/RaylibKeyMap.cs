/*
 * Builds, once at type initialisation, the table that pairs engine keys with raylib keys.
 * RaylibHost walks it each frame to turn raylib's key state into the engine's held keys, so a key
 * without a pair here is not reported as held.
 */
using Raylib_cs;
using Endurra.Platform.Input;

namespace Endurra.Platform.Raylib;

/// <summary>Which raylib key stands for each of the game's keys.</summary>
internal static class RaylibKeyMap
{
    /// <summary>
    /// The host keeps one press latch per entry, matched by index, so order and length must stay
    /// fixed while it runs.
    /// </summary>
    public static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        // The three loops rely on both enums numbering these runs consecutively: i = 2 pairs C
        // with C here, and Alpha2 with Two below.
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        map.Add((KeyCode.Space, KeyboardKey.Space));
        map.Add((KeyCode.Return, KeyboardKey.Enter));
        map.Add((KeyCode.Escape, KeyboardKey.Escape));
        map.Add((KeyCode.Backspace, KeyboardKey.Backspace));
        map.Add((KeyCode.Tab, KeyboardKey.Tab));
        map.Add((KeyCode.Delete, KeyboardKey.Delete));
        map.Add((KeyCode.Home, KeyboardKey.Home));
        map.Add((KeyCode.End, KeyboardKey.End));
        map.Add((KeyCode.LeftArrow, KeyboardKey.Left));
        map.Add((KeyCode.RightArrow, KeyboardKey.Right));
        map.Add((KeyCode.UpArrow, KeyboardKey.Up));
        map.Add((KeyCode.DownArrow, KeyboardKey.Down));
        map.Add((KeyCode.LeftShift, KeyboardKey.LeftShift));
        map.Add((KeyCode.RightShift, KeyboardKey.RightShift));
        map.Add((KeyCode.LeftControl, KeyboardKey.LeftControl));
        map.Add((KeyCode.RightControl, KeyboardKey.RightControl));
        map.Add((KeyCode.LeftAlt, KeyboardKey.LeftAlt));
        map.Add((KeyCode.RightAlt, KeyboardKey.RightAlt));
        return map.ToArray();
    }
}
