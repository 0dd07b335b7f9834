namespace Skyway.Game.menu;

public sealed partial class MainMenu
{
    public void rateUs()
    {
        BtnClickSound();
        Open(links.RateUs);
    }

    public void privacy_policy()
    {
        BtnClickSound();
        Open(links.PrivacyPolicy);
    }

    public void moreApps()
    {
        BtnClickSound();
        Open(links.MoreGames);
    }

    /// <summary>A promotion button, by its name: opens its configured link; "closeadspanel" opens
    /// the exit dialog instead.</summary>
    public void adsbtnClicked(string name)
    {
        if (name == ClosePromotions)
        {
            exitPanel.SetActive(true);
            return;
        }
        if (links.PromotionLink(name) is { } link) Open(link);
        else Log.Write($"no link is set for the promotion button \"{name}\"");
    }

    public void alllinksclicked(string link) => Open(link);

    // The opener refuses anything but web links; the outcome is the system's business.
    private void Open(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        Host.Services.UrlOpener.Open(link);
    }
}
