using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyway.Game.track.course;

/// <summary>Reads and writes a vector as a plain <c>[x, y, z]</c> array, the way a person edits it.</summary>
public sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected [x, y, z]");
        Span<float> v = stackalloc float[3];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || n == 3) throw new JsonException("expected [x, y, z]: three numbers");
            v[n++] = reader.GetSingle();
        }
        if (n != 3) throw new JsonException("expected [x, y, z]: three numbers");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(Round(value.X));
        writer.WriteNumberValue(Round(value.Y));
        writer.WriteNumberValue(Round(value.Z));
        writer.WriteEndArray();
    }

    // Centimetres and hundredths of a degree are plenty, and keep the files short and stable.
    private static double Round(float v) => Math.Round(v, 2) is var r && r == 0 ? 0 : r;
}
