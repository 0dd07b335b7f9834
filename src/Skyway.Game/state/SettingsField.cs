using System.Globalization;
using System.Text.Json;

namespace Skyway.Game.state;

/// <summary>
/// One setting of <c>settings.json</c>: its name there, how its value is read and put in range,
/// and how it is written. Each is read on its own, so a value that is wrong falls back alone, with
/// one phrase naming it; the others are kept. <see cref="SettingsFields"/> lists them all.
/// </summary>
public abstract class SettingsField(string name)
{
    /// <summary>The setting's name in the file, the property of <see cref="GameSettings"/> it fills.</summary>
    public string Name => name;

    /// <summary><paramref name="settings"/> with the file's <paramref name="value"/> read into this
    /// setting; <paramref name="report"/> gets a phrase when the value is put right or falls back.</summary>
    public abstract GameSettings Read(GameSettings settings, JsonElement value, Action<string> report);

    /// <summary><paramref name="settings"/> with this setting in its range.</summary>
    public abstract GameSettings Check(GameSettings settings, Action<string> report);

    /// <summary>Writes this setting as one property of the file's object.</summary>
    public abstract void Write(Utf8JsonWriter writer, GameSettings settings);

    /// <summary>A value in the words of a log line: a string quoted, anything else as written.</summary>
    protected static string Shown(JsonElement value)
    {
        string text = value.ValueKind == JsonValueKind.String ? $"\"{value.GetString()}\"" : value.GetRawText();
        return text.Length <= 40 ? text : text[..37] + "...";
    }

    /// <summary>A volume from 0 to 1.</summary>
    public static SettingsField Level(string name, Func<GameSettings, float> get, Func<GameSettings, float, GameSettings> set) =>
        Number(name, 0f, 1f, get, set);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>; one outside is brought to the nearer end.</summary>
    public static SettingsField Number(string name, float min, float max, Func<GameSettings, float> get, Func<GameSettings, float, GameSettings> set) =>
        new Setting<float>(name, get, set, $"a number from {Text(min)} to {Text(max)}",
            (JsonElement e, out float v) =>
            {
                v = e.ValueKind == JsonValueKind.Number ? (float)e.GetDouble() : 0f;
                return e.ValueKind == JsonValueKind.Number;
            },
            v => float.IsNaN(v) ? get(SettingsFields.Defaults) : Math.Clamp(v, min, max),
            (w, n, v) => w.WriteNumber(n, v), Text);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; one outside is brought to the nearer end.</summary>
    public static SettingsField Whole(string name, int min, int max, Func<GameSettings, int> get, Func<GameSettings, int, GameSettings> set) =>
        new Setting<int>(name, get, set, $"a whole number from {min} to {max}",
            (JsonElement e, out int v) =>
            {
                v = 0;
                if (e.ValueKind != JsonValueKind.Number) return false;
                v = (int)Math.Clamp(Math.Round(e.GetDouble()), int.MinValue, int.MaxValue); // past any int is still only out of range
                return true;
            },
            v => Math.Clamp(v, min, max),
            (w, n, v) => w.WriteNumber(n, v), v => v.ToString(CultureInfo.InvariantCulture));

    /// <summary>A place on the screen, or null to let the system choose.</summary>
    public static SettingsField Place(string name, Func<GameSettings, int?> get, Func<GameSettings, int?, GameSettings> set) =>
        new Setting<int?>(name, get, set, "a whole number or null",
            (JsonElement e, out int? v) =>
            {
                v = null;
                if (e.ValueKind == JsonValueKind.Null) return true;
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int place)) return false;
                v = place;
                return true;
            },
            v => v,
            (w, n, v) =>
            {
                if (v is { } place) w.WriteNumber(n, place);
                else w.WriteNull(n);
            },
            v => v?.ToString(CultureInfo.InvariantCulture) ?? "null");

    /// <summary>A switch, true or false.</summary>
    public static SettingsField Flag(string name, Func<GameSettings, bool> get, Func<GameSettings, bool, GameSettings> set) =>
        new Setting<bool>(name, get, set, "true or false",
            (JsonElement e, out bool v) =>
            {
                v = e.ValueKind == JsonValueKind.True;
                return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
            },
            v => v,
            (w, n, v) => w.WriteBoolean(n, v), v => v ? "true" : "false");

    /// <summary>One of the names of <typeparamref name="T"/> (any case).</summary>
    public static SettingsField Choice<T>(string name, Func<GameSettings, T> get, Func<GameSettings, T, GameSettings> set)
        where T : struct, Enum =>
        new Setting<T>(name, get, set, "one of " + string.Join(", ", Enum.GetNames<T>()),
            (JsonElement e, out T v) =>
            {
                v = default;
                return e.ValueKind == JsonValueKind.String && e.GetString() is { } text && !int.TryParse(text, out _)
                    && Enum.TryParse(text, ignoreCase: true, out v) && Enum.IsDefined(v);
            },
            v => Enum.IsDefined(v) ? v : get(SettingsFields.Defaults),
            (w, n, v) => w.WriteString(n, v.ToString()), v => v.ToString());

    private static string Text(float v) => v.ToString(CultureInfo.InvariantCulture);

    private delegate bool Parse<T>(JsonElement value, out T read);

    /// <summary>A setting of one plain value: parsed, brought in range, written.</summary>
    private sealed class Setting<T>(
        string name,
        Func<GameSettings, T> get,
        Func<GameSettings, T, GameSettings> set,
        string expected,
        Parse<T> parse,
        Func<T, T> inRange,
        Action<Utf8JsonWriter, string, T> write,
        Func<T, string> show) : SettingsField(name)
    {
        public override GameSettings Read(GameSettings settings, JsonElement value, Action<string> report)
        {
            if (!parse(value, out T read))
            {
                T fallback = get(SettingsFields.Defaults);
                report($"{Name} {Shown(value)} is not {expected}; {show(fallback)} is used");
                return set(settings, fallback);
            }
            T ranged = inRange(read);
            if (!EqualityComparer<T>.Default.Equals(ranged, read))
                report($"{Name} {Shown(value)} is out of range ({expected}); {show(ranged)} is used");
            return set(settings, ranged);
        }

        public override GameSettings Check(GameSettings settings, Action<string> report)
        {
            T value = get(settings);
            T ranged = inRange(value);
            if (EqualityComparer<T>.Default.Equals(ranged, value)) return settings;
            report($"{Name} {show(value)} is out of range ({expected}); {show(ranged)} is used");
            return set(settings, ranged);
        }

        public override void Write(Utf8JsonWriter writer, GameSettings settings) => write(writer, Name, get(settings));
    }
}
