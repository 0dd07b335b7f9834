using System.Text.Json.Serialization;

namespace Skyway.Game.records;

/// <summary>Reads and writes <c>records.json</c>.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(RecordsDocument))]
public sealed partial class RecordsJson : JsonSerializerContext;
