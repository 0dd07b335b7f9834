using Skyway.Engine.Core;
using Skyway.Engine.Platform;
using Skyway.Engine.UI;

namespace Skyway.Game.menu;

public sealed partial class MainMenu
{
    public const float LinkNoteSeconds = 5f;

    /// <summary>Says that a link the system could not open was copied to the clipboard; may be null.</summary>
    public SceneObject? linkNote;

    public Label? linkNoteText;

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

    // The opener refuses anything but web links. A web link it cannot open goes to the clipboard,
    // and the player is told so.
    private void Open(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        if (!Host.Services.UrlOpener.Open(link) && SystemUrlOpener.IsWebLink(link)) CopyLink(link);
    }

    /// <summary>Picks up a link that the system's opener started with and then failed to open.</summary>
    private void CopyFailedLinks()
    {
        if (Host.Services.UrlOpener.TryTakeFailure(out string link)) CopyLink(link);
    }

    private void CopyLink(string link)
    {
        Host.Services.Clipboard.SetText(link);
        Log.Write($"the link could not be opened; copied it to the clipboard: {link}");
        if (linkNote is null) return;
        linkNoteText?.Text = $"The link could not be opened, so it is copied to the clipboard: {link}";
        linkNote.SetActive(true);
        CancelInvoke(nameof(hideLinkNote));
        Invoke(nameof(hideLinkNote), LinkNoteSeconds);
    }

    public void hideLinkNote() => linkNote?.SetActive(false);
}
