using Skyway.Engine.Core;

namespace Skyway.Game.race;

// The race's calls into the vehicle package: engine sound, the opponent's driver, holding the car
// still, the chase camera.
public sealed partial class GamePlayManager
{
    private void SetEngineSound(bool on)
    {
    }

    private void EnableOpponentDriver(SceneObject opponent)
    {
    }

    private void HoldCar(bool held)
    {
    }

    private void TakeOverMotion(SceneObject from, SceneObject to)
    {
    }

    /// <summary>The chase camera on <see cref="_camera"/> stops following the car (a crash).</summary>
    public void StopChaseCamera()
    {
    }
}
