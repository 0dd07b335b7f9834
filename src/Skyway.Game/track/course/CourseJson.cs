using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Skyway.Game.track.course;

/// <summary>The one JSON shape of course files, for reading and for the generator's writing.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = [typeof(Vector3Converter)])]
[JsonSerializable(typeof(Course))]
public sealed partial class CourseJson : JsonSerializerContext
{
    /// <summary>The file text: one line per field, and one line per piece, volume, checkpoint or
    /// racing-line point, so that a person can read the course as a table and edit it line by line.</summary>
    public static string Write(Course course)
    {
        var node = JsonSerializer.SerializeToNode(course, Default.Course)!.AsObject();
        var text = new StringBuilder("{\n");
        int field = 0;
        foreach (var (key, value) in node)
        {
            text.Append("  \"").Append(key).Append("\": ");
            if (value is JsonArray { Count: > 0 } items)
            {
                text.Append("[\n");
                for (int i = 0; i < items.Count; i++)
                    text.Append("    ").Append(Spaced(items[i]!.ToJsonString())).Append(i + 1 < items.Count ? ",\n" : "\n");
                text.Append("  ]");
            }
            else text.Append(Spaced(value?.ToJsonString() ?? "null"));
            text.Append(++field < node.Count ? ",\n" : "\n");
        }
        return text.Append("}\n").ToString();
    }

    /// <summary>A space after each comma and colon outside strings.</summary>
    private static string Spaced(string compact)
    {
        var text = new StringBuilder(compact.Length + compact.Length / 4);
        bool inString = false;
        for (int i = 0; i < compact.Length; i++)
        {
            char c = compact[i];
            text.Append(c);
            if (c == '"' && (i == 0 || compact[i - 1] != '\\')) inString = !inString;
            else if (!inString && c is ',' or ':') text.Append(' ');
        }
        return text.ToString();
    }
}
