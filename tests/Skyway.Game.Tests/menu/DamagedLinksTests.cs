using Skyway.Engine.Core;
using Skyway.Game.menu;

namespace Skyway.Game.Tests.menu;

/// <summary>A links file edited by hand: every key that is missing or null falls back to its default.</summary>
public sealed class DamagedLinksTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-links").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string Shipped => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, LinkSettings.FileName));

    public static TheoryData<string, string, string> Edits() => new()
    {
        // find in the shipped file, replace with, the key the log names
        { "\"shareBody\": ", "\"shareBodyGone\": ", "shareBody" },
        { "\"rateUs\": \"https://www.example.com/skyway/rate\"", "\"rateUs\": null", "rateUs" },
        { "\"shareSubject\": \"Skyway: car stunts in the sky\"", "\"shareSubject\": null", "shareSubject" },
        { "\"promotions\": [", "\"promotions\": [null, ", "promotions[0]" },
        { "{ \"name\": \"promo_rally\",", "{ \"name\": null,", "promotions[0]" },
        { "\"link\": \"https://www.example.com/skyway/games/monster-trucks\"", "\"link\": null", "promotions[1]" },
        { "\"promotions\": [", "\"noPromotions\": [", "promotions" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_missing_or_null_key_reads_as_its_default_with_one_log_line(string find, string replace, string key)
    {
        Assert.Contains(find, Shipped);
        string path = Path.Combine(_dir, "links.json");
        File.WriteAllText(path, Shipped.Replace(find, replace, StringComparison.Ordinal));
        var log = new DiagnosticLog();

        var links = LinkSettings.Load(path, log);

        var line = Assert.Single(log.Recent);
        Assert.Contains(key, line);
        Assert.All(new[] { links.RateUs, links.PrivacyPolicy, links.MoreGames, links.ShareSubject, links.ShareBody }, Assert.NotNull);
        Assert.All(links.Promotions, p => { Assert.NotNull(p.Name); Assert.NotNull(p.Link); Assert.NotNull(p.Title); });
        Assert.Null(links.PromotionLink("promo_nothing")); // walking the list never meets a null
        Assert.NotEmpty(links.MoreGames); // what was not touched stays
    }
}
