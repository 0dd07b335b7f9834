using System.Text.Json;
using Skyway.Engine.Input;

namespace Skyway.Game.state;

/// <summary>
/// The <c>Keys</c> of <c>settings.json</c>: each binding's keys by its label, read slot by slot. A
/// slot that names no key, or a key the window keeps or an earlier slot already has, falls back
/// alone to its default key when that is free, else to none; a binding that is missing or not a
/// list has its defaults. Key names are read in any case ("r" is R).
/// </summary>
public sealed class KeyBindingsField() : SettingsField(nameof(GameSettings.Keys))
{
    public override GameSettings Read(GameSettings settings, JsonElement value, Action<string> report)
    {
        string?[]?[] written = new string?[Bindings.All.Length][];
        if (value.ValueKind != JsonValueKind.Object)
        {
            report($"Keys {Shown(value)} is not a table of bindings; the default keys are used");
            return settings with { Keys = Resolve(written, report) };
        }
        foreach (var entry in value.EnumerateObject())
        {
            int b = Array.FindIndex(Bindings.All, x => string.Equals(x.Label, entry.Name, StringComparison.OrdinalIgnoreCase));
            if (b < 0)
            {
                report($"Keys has no binding \"{entry.Name}\"; it is dropped");
                continue;
            }
            string label = Bindings.All[b].Label;
            written[b] = null;
            if (entry.Value.ValueKind != JsonValueKind.Array)
            {
                report($"Keys of {label} {Shown(entry.Value)} is not a list of keys; its default keys are used");
                continue;
            }
            var names = new string?[InputMap.Slots];
            int slot = 0;
            foreach (var key in entry.Value.EnumerateArray())
            {
                if (slot == InputMap.Slots)
                {
                    report($"Keys of {label} holds more than {InputMap.Slots} keys; the rest are dropped");
                    break;
                }
                // Null, or anything but a name, is the slot's default: a name that is no key says so in Resolve.
                names[slot++] = key.ValueKind == JsonValueKind.String ? key.GetString() : key.ValueKind == JsonValueKind.Null ? null : Shown(key);
            }
            written[b] = names;
        }
        return settings with { Keys = Resolve(written, report) };
    }

    public override GameSettings Check(GameSettings settings, Action<string> report)
    {
        string?[]?[] written = new string?[Bindings.All.Length][];
        for (int b = 0; b < written.Length; b++)
            if (settings.Keys?.TryGetValue(Bindings.All[b].Label, out var names) == true && names is not null) written[b] = names;
        var keys = Resolve(written, report);
        return SameKeys(keys, settings.Keys) ? settings : settings with { Keys = keys };
    }

    public override void Write(Utf8JsonWriter writer, GameSettings settings)
    {
        writer.WriteStartObject(Name);
        foreach (var b in Bindings.All)
        {
            writer.WriteStartArray(b.Label);
            for (int slot = 0; slot < InputMap.Slots; slot++) writer.WriteStringValue(settings.KeyOf(b.Label, slot).ToString());
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    /// <summary>The keys of every binding from what was written (null: not written, the defaults).</summary>
    private static Dictionary<string, string[]> Resolve(string?[]?[] written, Action<string> report)
    {
        int count = Bindings.All.Length * InputMap.Slots;
        var keys = new Key[count];
        var why = new string?[count];
        var taken = new HashSet<Key>();
        // First the keys as written, first come first kept; a slot left at Key.None with a reason wants its default.
        for (int i = 0; i < count; i++)
        {
            var b = Bindings.All[i / InputMap.Slots];
            int slot = i % InputMap.Slots;
            string? name = written[i / InputMap.Slots] is { } names && slot < names.Length ? names[slot] : null;
            if (name is null)
            {
                why[i] = ""; // not written: its default, silently
                continue;
            }
            if (!TryKey(name, out var key)) why[i] = $"key \"{name}\" of {b.Label} is no key";
            else if (Bindings.Reserved.Contains(key)) why[i] = $"{key} of {b.Label} is kept for the window";
            else if (key != Key.None && !taken.Add(key)) why[i] = $"{key} of {b.Label} is bound twice";
            else keys[i] = key;
        }
        // Then the defaults, each where no written key took it.
        for (int i = 0; i < count; i++)
        {
            if (why[i] is not { } reason) continue;
            var b = Bindings.All[i / InputMap.Slots];
            var fallback = b.Default(i % InputMap.Slots);
            keys[i] = fallback != Key.None && taken.Add(fallback) ? fallback : Key.None;
            if (reason.Length > 0) report($"{reason}; {keys[i]} is used");
            else if (keys[i] != fallback) report($"{fallback}, the default of {b.Label}, is bound to another; None is used");
        }
        var result = new Dictionary<string, string[]>(StringComparer.Ordinal);
        for (int b = 0; b < Bindings.All.Length; b++)
        {
            var names = new string[InputMap.Slots];
            for (int slot = 0; slot < InputMap.Slots; slot++) names[slot] = keys[b * InputMap.Slots + slot].ToString();
            result[Bindings.All[b].Label] = names;
        }
        return result;
    }

    /// <summary>A key's name in any case; a number is no name.</summary>
    private static bool TryKey(string name, out Key key) =>
        Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && !int.TryParse(name, out _);

    private static bool SameKeys(Dictionary<string, string[]> a, Dictionary<string, string[]>? b) =>
        b is not null && a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var other) && other is not null && pair.Value.AsSpan().SequenceEqual(other));
}
