using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Vehicles;

namespace Skyway.Game.race;

// The race's calls into the vehicle package: engine sound, the opponent's driver, holding the car
// still, the chase camera.
public sealed partial class GamePlayManager
{
    /// <summary>Name of the placed level's racing line of the opponent's lane.</summary>
    public const string OpponentLineName = Skyway.Game.track.course.CourseBuilder.OpponentLine;

    private void SetEngineSound(bool on)
    {
        CarController.ReinitCurrentEngineSounds();
        if (PlayerCar.GetComponent<CarController>() is not { } car) return;
        (car.minEngineSoundPitch, car.maxEngineSoundPitch) = on ? (0.75f, 1.75f) : (0f, 1f);
        (car.minEngineSoundVolume, car.maxEngineSoundVolume) = on ? (0.05f, 0.85f) : (0f, 0f);
    }

    private void EnableOpponentDriver(SceneObject opponent)
    {
        if (opponent.GetComponent<AIDriver>() is not { } driver) return;
        driver.path ??= FindLine(OpponentLineName);
        driver.Enabled = true;
    }

    /// <summary>The placed level's racing line named <paramref name="name"/>.</summary>
    public WaypointPath? FindLine(string name)
    {
        if (currentLvlffff is null) return null;
        _linesScratch.Clear();
        currentLvlffff.GetComponentsInChildren(_linesScratch, includeInactive: true);
        foreach (var line in _linesScratch)
            if (line.SceneObject.Name == name) return line;
        return null;
    }

    private readonly List<WaypointPath> _linesScratch = [];

    private void HoldCar(bool held)
    {
        if (PlayerCar.GetComponent<Rigidbody>() is { } body) body.IsKinematic = held;
    }

    private void TakeOverMotion(SceneObject from, SceneObject to)
    {
        if (from.GetComponent<Rigidbody>() is not { } was || to.GetComponent<Rigidbody>() is not { } now) return;
        now.Velocity = was.Velocity;
        now.AngularVelocity = was.AngularVelocity;
        FollowCar();
    }

    /// <summary>The chase camera follows the car the player drives now.</summary>
    private void FollowCar() => _camera.GetComponent<ChaseCamera>()?.Follow(PlayerCar.Transform);

    /// <summary>The chase camera on <see cref="_camera"/> stops following the car (a crash).</summary>
    public void StopChaseCamera() => _camera.GetComponent<ChaseCamera>()?.StopFollowing();
}
