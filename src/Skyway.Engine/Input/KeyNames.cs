/*
 * Turns key names into Key values through one table, built when the type is first initialised and
 * only read afterwards. Letters, digits and function keys are filled in by walking enum ranges,
 * and the rest come from a hand-written list.
 */
namespace Skyway.Engine.Input;

/// <summary>
/// The desktop engine's key names ("up", "a", "left shift", "return", "f1"...) for reading keys by
/// name. Lookups are ordinal and case-sensitive, as the names are written in code.
/// </summary>
internal static class KeyNames
{
    private static readonly Dictionary<string, Key> ByName = Build();

    /// <summary>
    /// An unknown name throws instead of returning a default, so a misspelling such as "Up" for
    /// "up" shows at the call.
    /// </summary>
    public static Key Parse(string name) =>
        ByName.TryGetValue(name, out var key) ? key : throw new ArgumentException($"no key is named \"{name}\"", nameof(name));

    private static Dictionary<string, Key> Build()
    {
        var map = new Dictionary<string, Key>(StringComparer.Ordinal);
        // Relies on A to Z being consecutive in Key: Key.C - Key.A is 2, and 'a' + 2 gives "c".
        // The next two loops need the same of their ranges.
        for (var k = Key.A; k <= Key.Z; k++) map[((char)('a' + (k - Key.A))).ToString()] = k;
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map[((char)('0' + (k - Key.Digit0))).ToString()] = k;
        for (var k = Key.F1; k <= Key.F12; k++) map["f" + (1 + (k - Key.F1))] = k;
        (string, Key)[] named =
        [
            ("up", Key.UpArrow), ("down", Key.DownArrow), ("left", Key.LeftArrow), ("right", Key.RightArrow),
            ("space", Key.Space), ("return", Key.Enter), ("enter", Key.KeypadEnter), ("escape", Key.Escape),
            ("backspace", Key.Backspace), ("tab", Key.Tab), ("delete", Key.Delete), ("insert", Key.Insert),
            ("home", Key.Home), ("end", Key.End), ("page up", Key.PageUp), ("page down", Key.PageDown),
            ("left shift", Key.LeftShift), ("right shift", Key.RightShift),
            ("left ctrl", Key.LeftControl), ("right ctrl", Key.RightControl),
            ("left alt", Key.LeftAlt), ("right alt", Key.RightAlt),
            ("-", Key.Minus), ("=", Key.Equals), (",", Key.Comma), (".", Key.Period), ("/", Key.Slash),
            (";", Key.Semicolon), ("'", Key.Apostrophe), ("[", Key.LeftBracket), ("]", Key.RightBracket),
            ("\\", Key.Backslash), ("`", Key.Backquote),
        ];
        // Assigning through the indexer lets a repeated name replace the earlier entry, where Add
        // would throw.
        foreach (var (name, key) in named) map[name] = key;
        return map;
    }
}
