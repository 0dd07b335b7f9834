/*
 * Translates raylib key codes into engine keys through one table indexed by code. Build fills the
 * table once, and the list of mapped pairs is derived from it. DesktopInput uses FromRaylib for
 * codes from the key queue and walks Pairs to poll which keys are held.
 */
using Raylib_cs;
using Skyway.Engine.Input;

namespace Skyway.Desktop.Input;

/// <summary>raylib's keyboard keys as the engine's <see cref="Key"/>s.</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above s_pairs: static initialisers run in textual order, and s_pairs reads this
    /// table.
    /// </summary>
    private static readonly Key[] s_byCode = Build();

    private static readonly (KeyboardKey Raylib, Key Key)[] s_pairs = [.. Enumerable.Range(0, s_byCode.Length)
        .Where(code => s_byCode[code] != Key.None)
        .Select(code => ((KeyboardKey)code, s_byCode[code]))];

    /// <summary>Every raylib key the game reads, with its engine key (a span, so walking it each frame allocates nothing).</summary>
    public static ReadOnlySpan<(KeyboardKey Raylib, Key Key)> Pairs => s_pairs;

    /// <summary>The engine key of a raylib key code, or <see cref="Key.None"/>.</summary>
    public static Key FromRaylib(int code) => (uint)code < (uint)s_byCode.Length ? s_byCode[code] : Key.None;

    private static Key[] Build()
    {
        // KeyboardMenu is the highest code stored. Slots not filled below keep the enum's zero
        // value, which has to be Key.None for the lookups to skip them.
        var map = new Key[(int)KeyboardKey.KeyboardMenu + 1];
        // The three loops need letters, digits and function keys to run consecutively in both
        // enums: i = 2 pairs raylib's C with Key.A + 2.
        for (int i = 0; i < 26; i++) map[(int)KeyboardKey.A + i] = Key.A + i;
        for (int i = 0; i < 10; i++) map[(int)KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (int i = 0; i < 12; i++) map[(int)KeyboardKey.F1 + i] = Key.F1 + i;
        (KeyboardKey, Key)[] named =
        [
            (KeyboardKey.Up, Key.UpArrow), (KeyboardKey.Down, Key.DownArrow), (KeyboardKey.Left, Key.LeftArrow), (KeyboardKey.Right, Key.RightArrow),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.KeypadEnter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift), (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period),
            (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe),
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash),
            (KeyboardKey.Grave, Key.Backquote),
        ];
        // Keep one raylib key per engine key: DesktopInput follows each pair every frame, so with
        // two on one key, the one that is up would release the one held. Its state array ends at
        // Key.Backquote, so no higher Key may be mapped.
        foreach (var (raylib, key) in named) map[(int)raylib] = key;
        return map;
    }
}
