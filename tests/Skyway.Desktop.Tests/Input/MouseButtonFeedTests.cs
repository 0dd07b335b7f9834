using Skyway.Desktop.Input;
using Skyway.Engine.Input;

namespace Skyway.Desktop.Tests.Input;

public sealed class MouseButtonFeedTests
{
    // Frames of the left button, '|' between them: what raylib sees ('d' down, 'u' up) and the
    // presses (p) and releases (r) the window system counted since the frame before. What the
    // engine reads each frame: D went down, U went up, H held, '.' nothing.
    [Theory]
    [InlineData("u|upr|u", ".|DH|U")]            // a tap within one frame is a click
    [InlineData("d|d|u", "DH|H|U")]              // a slow click, raylib alone
    [InlineData("dp|dr|u", "DH|H|U")]            // a slow click counted a frame late: nothing doubled
    [InlineData("d|drp|u", "DH|UDH|U")]          // let go and pressed again within a frame
    [InlineData("u|uprpr|u", ".|DH|U")]          // two taps in one frame: one click
    [InlineData("u|up|ur|u", ".|.|.|.")]         // the counts of a press raylib never saw and its release, frames apart: no click
    public void A_press_and_release_between_two_frames_reach_the_engine_as_a_click(string frames, string engine)
    {
        var input = new InputState();
        var feed = new MouseButtonFeed();
        var seen = new List<string>();
        foreach (string frame in frames.Split('|'))
        {
            bool[] down = [frame[0] == 'd', false, false];
            int[] presses = [frame.Count(c => c == 'p'), 0, 0];
            int[] releases = [frame.Count(c => c == 'r'), 0, 0];
            feed.Feed(input, down, presses, releases);
            input.BeginFrame(1f / 60f);
            string s = (input.GetMouseButtonUp(0) ? "U" : "") + (input.GetMouseButtonDown(0) ? "D" : "") + (input.GetMouseButton(0) ? "H" : "");
            seen.Add(s.Length == 0 ? "." : s);
        }
        Assert.Equal(engine, string.Join('|', seen));
    }

    [Fact]
    public void Each_button_is_fed_on_its_own_and_a_lost_focus_forgets_them()
    {
        var input = new InputState();
        var feed = new MouseButtonFeed();
        feed.Feed(input, [false, true, false], [0, 0, 1], [0, 0, 1]);
        input.BeginFrame(1f / 60f);
        Assert.Equal((false, true, true), (input.GetMouseButton(0), input.GetMouseButtonDown(1), input.GetMouseButtonDown(2)));

        input.ReleaseAll();
        feed.LetGo();
        input.BeginFrame(1f / 60f);
        feed.Feed(input, [false, true, false], [0, 0, 0], [0, 0, 0]);
        input.BeginFrame(1f / 60f);
        Assert.True(input.GetMouseButtonDown(1));
    }
}
