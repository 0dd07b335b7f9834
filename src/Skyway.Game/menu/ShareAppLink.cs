using Skyway.Engine.Core;

namespace Skyway.Game.menu;

/// <summary>Shares a text through the system (on the desktop: the clipboard) and shows a short
/// confirmation.</summary>
public sealed class ShareAppLink : Behaviour
{
    public const float ConfirmationSeconds = 2f;

    public string subject = "eg. subject";
    public string body = "eg. body text";

    /// <summary>Shown for a moment after sharing; may be null.</summary>
    public SceneObject? confirmation;

    public void shareText()
    {
        try
        {
            Host.Services.Share.Share(subject, body);
        }
        catch (Exception e)
        {
            Log.Write($"sharing failed: {e.Message}");
            return;
        }
        if (confirmation is null) return;
        confirmation.SetActive(true);
        CancelInvoke(nameof(hideConfirmation));
        Invoke(nameof(hideConfirmation), ConfirmationSeconds);
    }

    public void hideConfirmation() => confirmation?.SetActive(false);
}
