using System.Text;
using System.Text.Json;

namespace Skyway.Engine.Storage;

// Reading prefs.json: every good entry is kept, and each problem is named for the damage report.
public sealed partial class PreferencesStore
{
    /// <summary>Reads a flat JSON object of integers and strings into <paramref name="entries"/>,
    /// keeping every good entry, and adds one phrase per problem found to <paramref name="problems"/>.</summary>
    private static void Parse(ReadOnlySpan<byte> bytes, Dictionary<string, Entry> entries, List<string> problems)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..]; // a byte-order mark from a hand edit
        if (bytes.Trim(" \t\r\n"u8).IsEmpty)
        {
            problems.Add("the file is empty");
            return;
        }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        bool closed = false;
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add($"not a JSON object (it starts with {Describe(reader.TokenType)})");
                return;
            }
            while (true)
            {
                reader.Read();
                if (reader.TokenType == JsonTokenType.EndObject) break;
                string? key = TryGetString(ref reader);
                long keyAt = reader.TokenStartIndex;
                reader.Read();
                if (key is null)
                {
                    problems.Add($"a key at byte {keyAt} is not valid text");
                    reader.Skip();
                    continue;
                }
                if (entries.ContainsKey(key)) problems.Add($"key \"{key}\" appears more than once (the last good value is kept)");
                switch (reader.TokenType)
                {
                    case JsonTokenType.Number:
                        if (reader.TryGetInt32(out int number)) entries[key] = new Entry(number, null);
                        else problems.Add(IsIntegerText(reader.ValueSpan)
                            ? $"key \"{key}\": {Encoding.UTF8.GetString(reader.ValueSpan)} is outside the 32-bit integers"
                            : $"key \"{key}\": {Encoding.UTF8.GetString(reader.ValueSpan)} is not an integer");
                        break;
                    case JsonTokenType.String:
                        string? text = TryGetString(ref reader);
                        if (text is null) problems.Add($"key \"{key}\": the string is not valid text");
                        else entries[key] = new Entry(0, text);
                        break;
                    default:
                        problems.Add($"key \"{key}\": {Describe(reader.TokenType)} is neither an integer nor a string");
                        reader.Skip();
                        break;
                }
            }
            closed = true;
            reader.Read(); // anything but white space after the object throws
        }
        catch (JsonException e)
        {
            string phrase = entries.Count == 1 ? "1 entry" : $"{entries.Count} entries";
            problems.Add(closed ? $"unexpected data after the object ({e.Message})"
                : IsUnfinishedJson(bytes) ? $"truncated after {phrase} ({e.Message})"
                : $"not valid JSON after {phrase} ({e.Message})");
        }
    }

    /// <summary>True when <paramref name="bytes"/> is the beginning of some valid JSON text: a file
    /// cut short, as opposed to one with wrong text in it.</summary>
    private static bool IsUnfinishedJson(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, state: default);
        try
        {
            while (reader.Read()) { }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; } // invalid UTF-8 or a lone surrogate escape
    }

    private static bool IsIntegerText(ReadOnlySpan<byte> number) => number.IndexOfAny(".eE"u8) < 0;

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.Number => "a number",
        JsonTokenType.String => "a string",
        _ => token.ToString(),
    };
}
