using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.flow;

/// <summary>
/// Lets the vehicle package's AI driver drive the player's car along the level's racing line, in
/// every race of the run (after a Restart or Next too), once the race hands the player the controls.
/// </summary>
public sealed class RaceAutopilot : Behaviour
{
    /// <summary>Name of the placed level's racing line of the player's lane.</summary>
    public const string RacingLineName = Skyway.Game.track.course.CourseBuilder.RacingLine;

    /// <summary>Sideways grip the autopilot plans its corners with, m/s²: a little under the
    /// opponents' own, so the heavier cars do not run wide out of a fast corner.</summary>
    public const float CornerGrip = 7f;

    private SceneObject? _driving;

    public static RaceAutopilot CreateIn(Scene scene)
    {
        var obj = scene.CreateObject("Autopilot");
        obj.SurvivesLoads = true;
        return obj.AddComponent<RaceAutopilot>();
    }

    protected override void Update()
    {
        if (GamePlayManager.instance is not { } race) return;
        var car = race.PlayerCar;
        if (car == _driving || !car.ActiveInHierarchy || !race.ControlsHandedOver) return;
        if (car.GetComponent<CarController>() is not { } controller) return;
        // The autopilot drives the car as fast as the car goes, so a better car wins by more.
        var driver = Autopilot.Engage(controller, race.FindLine(RacingLineName));
        driver.topSpeed = controller.topSpeed;
        driver.cornerGrip = CornerGrip;
        _driving = car;
    }
}
