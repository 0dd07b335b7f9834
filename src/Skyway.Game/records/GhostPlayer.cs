using Skyway.Engine.Core;

namespace Skyway.Game.records;

/// <summary>Puts the ghost car on its recorded pose of each fixed step, drawn between the last two
/// as the player's car is; after the last step it stays where the run finished.</summary>
public sealed class GhostPlayer(Ghost ghost, SceneObject car)
{
    public Ghost Ghost { get; } = ghost;

    public SceneObject Car { get; } = car;

    /// <summary>Shows the pose of step <paramref name="step"/> since go.</summary>
    public void Show(int step)
    {
        if (Ghost.Steps == 0) return;
        int i = Math.Clamp(step, 0, Ghost.Steps - 1);
        Car.Transform.SetPositionAndRotation(Ghost.Positions[i], Ghost.Rotations[i]);
        Car.Transform.KeepStepPose(continuous: step > 0);
    }
}
