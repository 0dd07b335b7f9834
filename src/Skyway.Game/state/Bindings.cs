using Skyway.Engine.Input;
using Skyway.Vehicles;

namespace Skyway.Game.state;

/// <summary>
/// The player's bindings: what each is called in the settings, and its default keys. Respawn,
/// pause, restart and camera are the race's own keys (R or Backspace, Escape or P, Delete, C).
/// </summary>
public static class Bindings
{
    public const string Respawn = "Respawn";
    public const string Pause = "Pause";
    public const string Restart = "Restart";
    public const string Camera = "Camera";

    /// <summary>Keys no binding may take: the window's own (full screen, screenshots).</summary>
    public static readonly Key[] Reserved = [Key.F11, Key.F12];

    /// <summary>Every binding the player can change, in the order the settings list them.</summary>
    public static readonly Binding[] All =
    [
        new("Steer left", InputMap.HorizontalNegative, Key.LeftArrow, Key.A),
        new("Steer right", InputMap.HorizontalPositive, Key.RightArrow, Key.D),
        new("Throttle", InputMap.VerticalPositive, Key.UpArrow, Key.W),
        new("Brake", InputMap.VerticalNegative, Key.DownArrow, Key.S),
        new("Handbrake", CarController.HandbrakeButton, Key.Space, Key.None),
        new(Respawn, Respawn, Key.R, Key.Backspace),
        new(Pause, Pause, Key.Escape, Key.P),
        new(Restart, Restart, Key.Delete, Key.None),
        new("Camera view", Camera, Key.C, Key.None),
    ];

    /// <summary>Defines every binding in <paramref name="map"/> with its default keys (a binding already
    /// there keeps its keys), and the pad buttons that hold them: A the handbrake, B and Start the pause.</summary>
    public static void Define(InputMap map)
    {
        foreach (var b in All) map.Define(b.Name, b.Primary, b.Alternate);
        map.HoldOnPad(PadButton.South, CarController.HandbrakeButton);
        map.HoldOnPad(PadButton.East, Pause);
        map.HoldOnPad(PadButton.Start, Pause);
    }

    /// <summary>The binding called <paramref name="label"/>, or null.</summary>
    public static Binding? Find(string label) => Array.Find(All, b => b.Label == label);
}

/// <summary>One binding: its label in the settings, its name in the input map, and its default keys.</summary>
public sealed record Binding(string Label, string Name, Key Primary, Key Alternate)
{
    public Key Default(int slot) => slot == 0 ? Primary : Alternate;
}
