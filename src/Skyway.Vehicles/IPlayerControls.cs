using Skyway.Engine.Input;

namespace Skyway.Vehicles;

/// <summary>One player's own controls, in place of the shared axes and on-screen buttons: when two
/// players share the machine, each car reads only its player's keys or pad.</summary>
public interface IPlayerControls
{
    /// <summary>The player's input now. <paramref name="keySteering"/> is true when the steering comes
    /// from keys (−1, 0 or 1, eased by the car's key lag) rather than from a stick.</summary>
    DriveInput Read(InputState input, out bool keySteering);
}
