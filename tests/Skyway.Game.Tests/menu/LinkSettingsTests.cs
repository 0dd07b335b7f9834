/*
 * Checks LinkSettings at its two extremes: an unusable file yields the shared None instance and a
 * log line, while the shipped file yields web links, distinct promotion names and a share text.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Platform;
using Skyway.Game.menu;

namespace Skyway.Game.Tests.menu;

public sealed class LinkSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-links").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Null writes no file at all, the second row is JSON that breaks off after a key, and the
    /// third is valid JSON with an array at its root.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"rateUs\": ")]
    [InlineData("[1, 2]")]
    public void A_missing_or_damaged_file_leaves_every_link_empty_and_says_so(string? content)
    {
        var path = Path.Combine(_dir, "links.json");
        if (content is not null) File.WriteAllText(path, content);
        var log = new DiagnosticLog();

        var links = LinkSettings.Load(path, log);

        Assert.Same(LinkSettings.None, links);
        Assert.True(log.Contains("the link buttons open nothing"));
    }

    [Fact]
    public void The_shipped_file_gives_web_links_for_every_button_and_a_share_text()
    {
        var links = LinkSettings.Shipped(new DiagnosticLog());
        Assert.Equal(5, links.Promotions.Count);
        Assert.All(links.Promotions.Select(p => p.Link).Append(links.RateUs).Append(links.PrivacyPolicy).Append(links.MoreGames),
            link => Assert.True(SystemUrlOpener.IsWebLink(link), link));
        // PromotionLink looks a link up by its name, so a repeated name would make the lookup
        // ambiguous.
        Assert.Equal(links.Promotions.Count, links.Promotions.Select(p => p.Name).Distinct().Count());
        Assert.NotEmpty(links.ShareBody);
        Assert.Equal(links.Promotions[2].Link, links.PromotionLink(links.Promotions[2].Name));
        Assert.Null(links.PromotionLink("nothing"));
    }
}
