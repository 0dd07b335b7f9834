using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.menu;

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
            var button = panel.CreateChild("Ok").AddComponent<Button>();
            button.OnClick.AddListener(() => clicked++);
            var shortcut = panel.AddComponent<KeyShortcut>();
            shortcut.key = Key.Enter;
            shortcut.button = button;
        });
        host.Step(2);
        if (held != Key.None) host.HoldKey(held);
        host.HoldKey(Key.Enter);
        host.Step();
        Assert.Equal(clicks, clicked);
    }
}
