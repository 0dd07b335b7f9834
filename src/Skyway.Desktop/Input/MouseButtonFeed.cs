using Skyway.Engine.Input;

namespace Skyway.Desktop.Input;

/// <summary>
/// Hands the mouse buttons to the engine as changes. raylib only tells whether a button is down at
/// the frame, so a press let go within the frame (a touchpad's tap, a quick click) never shows
/// there; the window system's own count of presses and releases since the last frame fills that in.
/// </summary>
public sealed class MouseButtonFeed
{
    public const int Buttons = 3;

    private readonly bool[] _down = new bool[Buttons];

    /// <summary>Feeds one frame: <paramref name="down"/> as raylib sees each button now, and the
    /// presses and releases the window system counted since the last frame (zero when it counts none).</summary>
    public void Feed(InputState input, ReadOnlySpan<bool> down, ReadOnlySpan<int> presses, ReadOnlySpan<int> releases)
    {
        for (int b = 0; b < Buttons; b++)
        {
            bool now = down[b];
            if (now != _down[b]) input.SetMouseButton(b, now);
            else if (presses[b] > 0 && releases[b] > 0)
            {
                // Both edges came and went between two frames: up then down again while held, or a
                // whole click while up. The engine keeps such a click down for one frame.
                input.SetMouseButton(b, !now);
                input.SetMouseButton(b, now);
            }
            _down[b] = now;
        }
    }

    /// <summary>Forgets the buttons held (the window lost the focus and the input let go of them).</summary>
    public void LetGo() => Array.Clear(_down);
}
