using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyway.Game.menu;

/// <summary>The links file's reader, made at build time so the first menu does not wait for reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(LinkSettings))]
internal sealed partial class LinkSettingsJson : JsonSerializerContext;
