using System.Text.Json.Serialization;

namespace Skyway.Game.editor;

/// <summary>The JSON shape of a player's course file's own fields: its chain.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    AllowTrailingCommas = true,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(ChainSection))]
internal sealed partial class PlayerCourseJson : JsonSerializerContext;
