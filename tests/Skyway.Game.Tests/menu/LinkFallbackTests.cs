/*
 * Drives the menu's link buttons against openers that fail and one that works. BrokenOpener sits
 * beneath a real SystemUrlOpener and fails in one of two ways: it throws at once, or it keeps the
 * exit callback so that the test can report a bad exit code later. Either way the address must
 * land on the clipboard with a note that disappears by itself.
 */
using System.Diagnostics;
using Skyway.Engine.Platform;
using Skyway.Game.menu;

namespace Skyway.Game.Tests.menu;

public sealed class LinkFallbackTests
{
    /// <summary>The system's opener as a missing program (it throws) or as one that starts and then fails.</summary>
    private sealed class BrokenOpener(bool missing) : IProcessStarter
    {
        public Action<int>? Exited { get; private set; }

        public void Start(ProcessStartInfo info, Action<int>? exited = null)
        {
            if (missing) throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
            Exited = exited;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_the_system_cannot_open_is_copied_to_the_clipboard_with_a_note(bool missing)
    {
        using var game = new MenuHost().ReturningPlayer();
        var starter = new BrokenOpener(missing);
        game.Host.Services.UrlOpener = new SystemUrlOpener(game.Host.Log, starter, "xdg-open");
        var clipboard = (RecordingClipboard)game.Host.Services.Clipboard;

        game.Tap("Privacy");
        if (!missing)
        {
            Assert.False(game.Shows("LinkNote"));
            // A started opener has not failed yet, so no note shows until this non-zero exit code
            // arrives and the menu gets another frame.
            starter.Exited!(4);
            game.Host.Step();
        }
        Assert.Equal(game.Menu.links.PrivacyPolicy, clipboard.Text);
        Assert.True(game.Shows("LinkNote"));
        Assert.Contains("copied to the clipboard", game.Menu.linkNoteText!.Text);

        game.Host.StepSeconds(MainMenu.LinkNoteSeconds + 0.1f);
        Assert.False(game.Shows("LinkNote"));
    }

    [Fact]
    public void A_link_that_opens_leaves_the_clipboard_alone()
    {
        using var game = new MenuHost().ReturningPlayer();
        game.Tap("RateUs");
        Assert.Equal("", ((RecordingClipboard)game.Host.Services.Clipboard).Text);
        Assert.False(game.Shows("LinkNote"));
    }
}
