/*
 * Checks that a KeyShortcut bound to Enter clicks its button once in a small hand-built scene, and
 * that holding either Alt key suppresses that click while Shift leaves it alone.
 */
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.menu;
using Skyway.Game.ui;

namespace Skyway.Game.Tests.menu;

public sealed class KeyShortcutTests
{
    [Theory]
    [InlineData(Key.None, 1)]
    [InlineData(Key.LeftAlt, 0)]
    [InlineData(Key.RightAlt, 0)]
    [InlineData(Key.LeftShift, 1)]
    public void Enter_presses_its_button_unless_alt_makes_it_the_full_screen_key(Key held, int clicks)
    {
        int clicked = 0;
        using var host = TestHost.Loaded(scene =>
        {
            var panel = scene.CreateObject("Panel");
            panel.AddComponent<Canvas>();
            var button = UiKit.Button(panel, "Ok", "OK", Anchor.Center, System.Numerics.Vector2.Zero, new(200, 60), Palette.Grey, () => clicked++);
            var shortcut = panel.AddComponent<KeyShortcut>();
            shortcut.key = Key.Enter;
            shortcut.button = button;
        });
        host.Step(2);
        // The modifier goes down before Enter and in the same frame, so both keys are held when
        // the single step below runs.
        if (held != Key.None) host.HoldKey(held);
        host.HoldKey(Key.Enter);
        host.Step();
        Assert.Equal(clicks, clicked);
    }
}
