using System.Text;
using Skyway.Engine.Input;
using Skyway.Game.state;

namespace Skyway.Game.menu;

/// <summary>The "Controls" page: every key, as the player has bound them, and every gamepad button.</summary>
public static class ControlsList
{
    /// <summary>Keys that are not bindings: the window's, the menus' and the end panels'.</summary>
    public static readonly (string Keys, string Does)[] FixedKeys =
    [
        ("F11 or Alt+Enter", "full screen on or off"),
        ("F12", "save a screenshot"),
        ("Enter", "Next on the win and fail panels"),
        ("Esc", "back in the menus"),
        ("Left and right arrows", "the cars in the garage"),
    ];

    public const string Gamepad =
        "GAMEPAD\n" +
        "Left stick: steer, and drive forward or back\n" +
        "Right trigger: throttle\n" +
        "Left trigger: brake and reverse\n" +
        "A: handbrake\n" +
        "B or Start: back, pause\n" +
        "Y: Enter (Next)\n" +
        "Shoulder buttons: the garage's cars, page by page";

    /// <summary>One line per binding with its keys, then the fixed keys.</summary>
    public static string Keys(InputMap map)
    {
        var text = new StringBuilder("KEYBOARD\n");
        foreach (var b in Bindings.All)
        {
            text.Append(b.Label).Append(": ").Append(KeyLabels.Of(map.Get(b.Name, 0)));
            if (map.Get(b.Name, 1) is var second && second != Key.None) text.Append(" or ").Append(KeyLabels.Of(second));
            text.Append('\n');
        }
        foreach (var (keys, does) in FixedKeys) text.Append(keys).Append(": ").Append(does).Append('\n');
        return text.ToString().TrimEnd();
    }
}
