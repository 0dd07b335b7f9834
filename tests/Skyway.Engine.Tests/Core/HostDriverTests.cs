/*
 * Drives a scene through the host the way a player would, with an axis, a held key and clicks on
 * buttons found by object name. Pedal reads the input in its Update, so what the test sets on the
 * host shows only after a step, whereas a click has reached its listener when Click returns.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;

namespace Skyway.Engine.Tests.Core;

public class HostDriverTests
{
    private sealed class Pedal : Behaviour
    {
        public float Throttle;
        public bool Escape;
        protected override void Update()
        {
            Throttle = Host.Input.GetAxis("Vertical");
            // Or-ing keeps a press once seen, so a later frame without one can't clear it;
            // Throttle just holds the latest frame's value.
            Escape |= Host.Input.GetKeyDown(Key.Escape);
        }
    }

    [Fact]
    public void A_test_drives_keys_axes_and_clicks_through_the_host()
    {
        int clicks = 0;
        var host = TestHost.Loaded(scene =>
        {
            scene.CreateObject("car").AddComponent<Pedal>();
            var canvas = scene.CreateObject("HUD");
            canvas.AddComponent<Canvas>();
            var next = canvas.CreateChild("Next");
            next.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
            next.AddComponent<Image>();
            next.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            var hidden = canvas.CreateChild("Restart");
            hidden.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(200, 60));
            hidden.AddComponent<Image>();
            hidden.AddComponent<Button>();
            // Restart has the same parts as Next but is inactive, so the refusal below must come
            // from its being hidden.
            hidden.SetActive(false);
        });
        var pedal = host.ActiveScene!.Find("car")!.GetComponent<Pedal>()!;

        host.SetAxis("Vertical", 1f);
        host.HoldKey(Key.Escape);
        host.Step();
        Assert.Equal(1f, pedal.Throttle);
        Assert.True(pedal.Escape);

        host.Click("Next");
        Assert.Equal(1, clicks);
        var refused = Assert.Throws<InvalidOperationException>(() => host.Click("Restart"));
        Assert.Contains("hidden", refused.Message);
    }
}
