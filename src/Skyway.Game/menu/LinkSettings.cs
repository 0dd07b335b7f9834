using System.Text.Json;
using Skyway.Engine.Core;

namespace Skyway.Game.menu;

/// <summary>
/// The links and share texts shipped with the game in <c>settings/links.json</c>: the rate-us,
/// privacy-policy and more-games links, the promotion buttons and what sharing sends.
/// </summary>
/// <remarks>A missing or damaged file leaves every link empty (their buttons then open nothing)
/// and says so in the diagnostic log; the menu works all the same. A key that is missing or null
/// reads as its default (the empty text, no promotions), and a promotion without a name or a link
/// is left out, with one log line naming what fell back.</remarks>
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
            return Complete(JsonSerializer.Deserialize(file, LinkSettingsJson.Default.LinkSettings), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn($"links settings {path} could not be read ({e.Message}); the link buttons open nothing");
            return None;
        }
    }

    // The reader sets every property it has, so a missing or null key arrives as null.
    private static LinkSettings Complete(LinkSettings? read, string path, DiagnosticLog log)
    {
        if (read is null)
        {
            log.Write($"links settings {path} holds null; the link buttons open nothing");
            return None;
        }
        var fellBack = new List<string>();
        string Text(string? value, string key)
        {
            if (value is null) fellBack.Add(key);
            return value ?? "";
        }
        var promotions = new List<Promotion>();
        var listed = read.Promotions ?? (IReadOnlyList<Promotion?>)[];
        if (read.Promotions is null) fellBack.Add("promotions");
        for (int i = 0; i < listed.Count; i++)
        {
            if (listed[i] is { Name: not null, Link: not null } p) promotions.Add(p with { Title = p.Title ?? "" });
            else fellBack.Add($"promotions[{i}]");
        }
        var complete = new LinkSettings
        {
            RateUs = Text(read.RateUs, "rateUs"),
            PrivacyPolicy = Text(read.PrivacyPolicy, "privacyPolicy"),
            MoreGames = Text(read.MoreGames, "moreGames"),
            ShareSubject = Text(read.ShareSubject, "shareSubject"),
            ShareBody = Text(read.ShareBody, "shareBody"),
            Promotions = promotions,
        };
        if (fellBack.Count > 0)
            log.Write($"links settings {path}: {string.Join(", ", fellBack)} missing or null; the default (nothing) is used for them");
        return complete;
    }

    /// <summary>One promotion button: the name its handler is given, its caption and its link.</summary>
    public sealed record Promotion(string Name, string Title, string Link);
}
