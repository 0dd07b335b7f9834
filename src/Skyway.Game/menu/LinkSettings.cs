using System.Text.Json;
using Skyway.Engine.Core;

namespace Skyway.Game.menu;

/// <summary>
/// The links and share texts shipped with the game in <c>settings/links.json</c>: the rate-us,
/// privacy-policy and more-games links, the promotion buttons and what sharing sends.
/// </summary>
/// <remarks>A missing or damaged file leaves every link empty (their buttons then open nothing)
/// and says so in the diagnostic log; the menu works all the same.</remarks>
public sealed record LinkSettings
{
    public const string FileName = "settings/links.json";

    public static readonly LinkSettings None = new();

    public string RateUs { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";
    public string MoreGames { get; init; } = "";
    public string ShareSubject { get; init; } = "";
    public string ShareBody { get; init; } = "";
    public IReadOnlyList<Promotion> Promotions { get; init; } = [];

    /// <summary>The link of the promotion button named <paramref name="name"/>, or null.</summary>
    public string? PromotionLink(string name)
    {
        foreach (var p in Promotions)
            if (p.Name == name) return p.Link;
        return null;
    }

    /// <summary>The file beside the program.</summary>
    public static LinkSettings Shipped(DiagnosticLog log) => Load(Path.Combine(AppContext.BaseDirectory, FileName), log);

    public static LinkSettings Load(string path, DiagnosticLog log)
    {
        try
        {
            using var file = File.OpenRead(path);
            return JsonSerializer.Deserialize(file, LinkSettingsJson.Default.LinkSettings) ?? None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn($"links settings {path} could not be read ({e.Message}); the link buttons open nothing");
            return None;
        }
    }

    /// <summary>One promotion button: the name its handler is given, its caption and its link.</summary>
    public sealed record Promotion(string Name, string Title, string Link);
}
