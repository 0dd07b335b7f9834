/*
 * Checks how raw input events become per-frame state. Each test feeds an InputState through its
 * Set and Add methods, calls BeginFrame to turn the gathered events into one frame, and then reads
 * keys, axes, mouse or typed text. The order matters: key, mouse and text events show up only
 * after the next BeginFrame, while an analog axis value is read at once. No host or window is
 * needed.
 */
using System.Numerics;
using Skyway.Engine.Input;

namespace Skyway.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Frames are separated by '|'. Events before a frame: 'd' key down, 'u' key up.
    /// Expected per frame: 'H' held, 'D' went down, 'U' went up, '-' none of them.
    /// </summary>
    [Theory]
    [InlineData("d|||u|", "HD|H|H|U|-")]
    [InlineData("du|", "HD|U")]                // tapped between two frames
    [InlineData("du|du|", "HD|HDU|U")]          // two quick taps in a row
    [InlineData("d|ud|", "HD|HDU")]             // let go and pressed again between frames
    [InlineData("d|udu|", "HD|HDU|U")]
    [InlineData("d|d|d|", "HD|H|H")]            // repeats of a held key are no new press
    [InlineData("u||", "-|-")]
    public void Key_edges_follow_the_events_between_frames(string events, string expected)
    {
        var input = new InputState();
        // "du|" splits into "du" and an empty piece, so the release is expected in a second frame
        // that has no events of its own.
        string[] frames = events.Split('|');
        string[] wanted = expected.Split('|');
        // The expected side sets the number of frames. "d|ud|" has three pieces but only two are
        // run, so an event string needs at least as many pieces as its expectation.
        for (int f = 0; f < wanted.Length; f++)
        {
            foreach (char e in frames[f]) input.SetKey(Key.Space, e == 'd');
            input.BeginFrame(0.02f);
            // The letters are joined in the fixed order H, D, U, and expected strings must keep
            // it. In "d|ud|" the second frame reports all three, because the key went up and down
            // again and ends held.
            string got = (input.GetKey(Key.Space) ? "H" : "") + (input.GetKeyDown(Key.Space) ? "D" : "") + (input.GetKeyUp(Key.Space) ? "U" : "");
            Assert.True((got == "" ? "-" : got) == wanted[f], $"frame {f}: got {got}, want {wanted[f]}");
        }
    }

    [Fact]
    public void A_quick_click_counts_as_held_for_one_frame()
    {
        var input = new InputState();
        input.SetMouseButtonDown(0);
        input.SetMouseButtonUp(0);
        // Both events arrive before this frame. The press is reported now and the release is kept
        // for the next frame, so code that polls once per frame can't miss the click.
        input.BeginFrame(0.02f);
        Assert.True(input.GetMouseButtonDown(0) && input.GetMouseButton(0));
        Assert.False(input.GetMouseButton(1));
        input.BeginFrame(0.02f);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(input.GetMouseButton(0));
    }

    [Theory]
    [InlineData(0f, 1f, 0.1f, 0.3f)]     // rises at 3 per second
    [InlineData(0.9f, 1f, 0.1f, 1f)]     // and stops at the target
    [InlineData(0.6f, 0f, 0.1f, 0.3f)]   // falls back at 3 per second
    [InlineData(-0.6f, 0f, 0.1f, -0.3f)]
    [InlineData(0.1f, 0f, 0.1f, 0f)]     // without overshooting 0
    [InlineData(0.6f, -1f, 0.1f, -0.3f)] // reversing snaps to 0 first
    [InlineData(-0.6f, 1f, 0.1f, 0.3f)]
    public void Key_axes_ease_towards_their_target(float value, float target, float dt, float expected)
    {
        // At 3 per second, 0.1 s allows a step of 0.3. Going from 0.6 towards -1 would give 0.3
        // without the snap to 0; with it the result is -0.3.
        Assert.Equal(expected, InputAxis.Ease(value, target, dt), 5);
    }

    [Fact]
    public void Horizontal_reads_arrows_and_letters_and_analog_wins()
    {
        var input = new InputState();
        input.SetKeyDown(Key.RightArrow);
        input.BeginFrame(0.1f);
        input.BeginFrame(0.1f);
        // Two frames of 0.1 s ease the axis to 0.6, while the raw value jumps to 1 at once.
        Assert.Equal(0.6f, input.GetAxis("Horizontal"), 5);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));

        input.SetKeyDown(Key.A); // both sides held cancel out
        input.BeginFrame(0.1f);
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        // With both keys held the target is 0, so the eased value falls by one step from 0.6 to
        // 0.3.
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 5);

        input.SetAnalogAxis("Horizontal", -0.5f);
        Assert.Equal(-0.5f, input.GetAxis("Horizontal"));
        // An analog value of 0 hands the axis back to the keys. Their eased 0.3 is still there,
        // because the analog value covered it without changing it.
        input.SetAnalogAxis("Horizontal", 0f);
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 5);

        input.SetKeyDown(Key.W);
        input.BeginFrame(0.1f);
        Assert.Equal(0.3f, input.GetAxis("Vertical"), 5);
    }

    [Fact]
    public void Mouse_axes_are_this_frames_movement_scaled()
    {
        var input = new InputState();
        input.SetMousePosition(new Vector2(500, 300)); // first position: no jump from the origin
        input.BeginFrame(0.02f);
        Assert.Equal(0f, input.GetAxis("Mouse X"));

        input.SetMousePosition(new Vector2(510, 280));
        input.AddScroll(new Vector2(0, 1));
        input.BeginFrame(0.02f);
        Assert.Equal(new Vector2(510, 280), input.MousePosition);
        // Both mouse axes scale pixels by 0.1: 10 pixels right give 1. Window Y grows downwards,
        // so going from 300 to 280 gives +2 and not -2.
        Assert.Equal(1f, input.GetAxis("Mouse X"), 5);
        Assert.Equal(2f, input.GetAxis("Mouse Y"), 5); // moved up the window
        Assert.Equal(0.1f, input.GetAxis("Mouse ScrollWheel"), 5);

        // A frame without new events must clear movement and scroll, or the view would go on
        // turning with the mouse at rest.
        input.BeginFrame(0.02f);
        Assert.Equal(0f, input.GetAxis("Mouse X"));
        Assert.Equal(0f, input.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void Keys_read_by_name_and_unknown_names_are_refused()
    {
        var input = new InputState();
        input.SetKeyDown(Key.UpArrow);
        input.SetKeyDown(Key.LeftShift);
        input.BeginFrame(0.02f);
        Assert.True(input.GetKey("up") && input.GetKeyDown("up") && input.GetKey("left shift"));
        Assert.False(input.GetKey("down") || input.GetKey("a"));
        // Names are case-sensitive: "up" works and "Up" throws. The message must quote the refused
        // name so that a typo can be found.
        Assert.Contains("\"Up\"", Assert.Throws<ArgumentException>(() => input.GetKey("Up")).Message);
        Assert.Contains("\"Steer\"", Assert.Throws<ArgumentException>(() => input.GetAxis("Steer")).Message);
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_is_capped()
    {
        var input = new InputState();
        foreach (char c in "hi") input.AddTypedChar(c);
        input.BeginFrame(0.02f);
        Assert.Equal("hi", input.TypedText.ToString());
        input.BeginFrame(0.02f);
        Assert.True(input.TypedText.IsEmpty);

        // Ten characters more than fit are added in one frame. The surplus is dropped without an
        // exception and the length stops at the capacity.
        for (int i = 0; i < InputState.TypedCapacity + 10; i++) input.AddTypedChar('x');
        input.BeginFrame(0.02f);
        Assert.Equal(InputState.TypedCapacity, input.TypedText.Length);
    }

    [Fact]
    public void A_frame_of_feeding_and_reading_allocates_nothing()
    {
        var input = new InputState();
        // The key changes in a cycle of three frames and the button in a cycle of two, so presses,
        // holds and releases are all exercised.
        void Frame(int i)
        {
            input.SetKey(Key.W, i % 3 == 0);
            input.SetMouseButton(0, i % 2 == 0);
            input.SetMousePosition(new Vector2(i, i));
            input.AddTypedChar('a');
            input.BeginFrame(0.016f);
            _ = input.GetAxis("Vertical") + input.GetAxis("Mouse X") + input.TypedText.Length;
            _ = input.GetKey("w") || input.GetMouseButtonDown(0);
        }
        // One frame runs before measuring, which keeps first-call work out of the count.
        Frame(0);
        int frame = 1;
        // The captured counter carries on if the delegate is called again, so input keeps
        // changing. The 66 frames hold eleven full cycles of the combined six-frame pattern.
        Assert.Equal(0, SteadyAllocations.Of(() => { for (int end = frame + 66; frame < end; frame++) Frame(frame); }));
    }
}
