using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.garage;
using Skyway.Game.race;
using Skyway.Vehicles;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The ten player cars and the two opponent cars, each with its look, trigger handler, camera poses and camera views.
public sealed partial class FinalSceneBuilder
{
    /// <summary>The opponent cars' own top speeds, km/h: a little under the free car's, so a tidy
    /// drive wins the early levels in any car; the last three levels raise them.</summary>
    public static readonly float[] OpponentTopSpeeds = [135f, 140f];

    private static void BuildCars(Scene scene, GamePlayManager race)
    {
        var cars = scene.CreateObject("Cars");
        race._cars = new SceneObject[PlayerCars];
        var switcher = race._camera.GetComponent<CameraSwitch>()!;
        for (int i = 0; i < PlayerCars; i++)
        {
            var model = Content.Cars.Player(i);
            var car = Car(scene, cars, "Car " + i, model, i, playerControlled: true);
            car.AddComponent<KeySteeringSetting>();
            var handler = car.AddComponent<CompleteFail>();
            handler.career = race;
            handler.cameraitself = race._camera;
            handler.cameraPos = Pose(car, race, "Jump View", new Vector3(10f, 3f, 2f), new Vector3(-8f, 90f, 0f));
            // The chase pose takes the place of the chosen view when the race starts.
            handler.cameraPosStart = Pose(car, race, "Chase View", new Vector3(0f, 2.6f, 7f), new Vector3(-12f, 0f, 0f));
            switcher.views[i] = ChaseViews.For(model);
            var chime = car.AddComponent<AudioSource>();
            chime.Clip = Content.Sounds.Checkpoint;
            chime.PlayOnAwake = false;
            chime.Volume = 0.45f;
            car.SetActive(false);
            race._cars[i] = car;
        }

        race.ai_cars = new SceneObject[OpponentCars];
        for (int i = 0; i < OpponentCars; i++)
        {
            var car = Car(scene, cars, "Opponent " + i, Content.Cars.Opponent(i), 20 + i, playerControlled: false);
            var driver = car.AddComponent<AIDriver>();
            driver.topSpeed = OpponentTopSpeeds[i];
            driver.Enabled = false;
            var opponent = car.AddComponent<MultiPlayerAICarsCode>();
            opponent.Avatars = [.. Identities.Avatars];
            opponent.Flags = [.. Identities.Flags];
            opponent.namefromProfile = [.. Identities.OpponentNames];
            OpponentBadge(car, opponent);
            car.SetActive(false);
            race.ai_cars[i] = car;
        }
    }

    // A drivable car from the vehicle package wearing a body of the content library ("Look"), each
    // tyre and rim moved onto the wheel model that the controller turns.
    internal static SceneObject Car(Scene scene, SceneObject parent, string name, CarModel model, int seed, bool playerControlled)
    {
        var setup = new CarSetup { PlayerControlled = playerControlled, TopSpeed = 170f + seed % 10 * 4f, WheelRadius = model.WheelRadius };
        // A player car drives as the garage's figures for it say, so the garage's stat bars tell the truth.
        var figures = playerControlled ? GarageCatalogue.Cars[seed].Figures : null;
        if (figures is not null) setup = figures.ToSetup(setup);
        var controller = CarFactory.Build(scene, name, Vector3.Zero, Quaternion.Identity, setup, parent, Content.Sounds.Engine);
        figures?.ApplyTo(controller);
        var car = controller.SceneObject;
        var look = model.Instantiate(car, "Look");
        for (int w = 0; w < look.Wheels.Count; w++)
        {
            var mount = car.FindChild("WheelModels/" + CarFactory.WheelNames[w])!;
            look.Wheels[w].SetParent(mount, keepWorldPose: false);
            look.Wheels[w].Transform.LocalPosition = Vector3.Zero;
        }
        return car;
    }

    // A camera pose riding on the car, kept clear of the course.
    private static SceneObject Pose(SceneObject car, GamePlayManager race, string name, Vector3 position, Vector3 euler)
    {
        var obj = car.CreateChild(name);
        var clear = obj.AddComponent<ClearView>();
        clear.car = car.Transform;
        clear.race = race;
        clear.Set(position, Transform.FromEuler(euler));
        return obj;
    }

    // The opponent's avatar, flag and name on the race display; it shows while its car races.
    private static void OpponentBadge(SceneObject car, MultiPlayerAICarsCode opponent)
    {
        var canvas = Canvas(car, "Opponent Display", 1);
        var badge = Box(canvas, "Badge", TopLeft, new Vector2(24f, 92f), new Vector2(310f, 64f), Ink).SceneObject;
        opponent.ProfileAvatar = Picture(badge, "Avatar", Left, new Vector2(8f, 0f), new Vector2(52f, 52f), White);
        opponent.ProfileFlag = Picture(badge, "Flag", Left, new Vector2(66f, 0f), new Vector2(42f, 28f), White);
        opponent.ProfileAvatar.PreserveAspect = true;
        opponent.nameSetText = NameText(badge, "Name", Left, new Vector2(116f, 0f), new Vector2(184f, 40f), 22, TextAnchor.MiddleLeft);
    }
}
