using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Game.lab;

/// <summary>Runs an image's fill amount from empty to full and back, to show every fill method moving.</summary>
public sealed class FillSweep : Behaviour
{
    public float Period = 3f;
    public float Offset;

    protected override void Update()
    {
        if (GetComponent<Image>() is not { } image) return;
        float phase = (float)((Clock.Time / Period + Offset) % 1.0);
        image.FillAmount = phase < 0.5f ? phase * 2 : 2 - phase * 2;
    }
}
