using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.scenes;

// The ten player cars and the two opponent cars, each with its look, trigger handler and camera poses.
public sealed partial class FinalSceneBuilder
{
    private static readonly Color[] CarColors =
    [
        new(0.85f, 0.12f, 0.1f), new(0.1f, 0.35f, 0.85f), new(0.95f, 0.75f, 0.1f), new(0.1f, 0.65f, 0.3f), new(0.95f, 0.45f, 0.05f),
        new(0.6f, 0.15f, 0.75f), new(0.9f, 0.9f, 0.92f), new(0.15f, 0.15f, 0.18f), new(0.05f, 0.75f, 0.8f), new(0.95f, 0.3f, 0.55f),
    ];

    /// <summary>The opponent cars' own top speeds, km/h: a little under the autopilot's, so a tidy
    /// drive wins the early levels; the last three levels raise them.</summary>
    public static readonly float[] OpponentTopSpeeds = [85f, 90f];

    private static void BuildCars(Scene scene, GamePlayManager race)
    {
        var cars = scene.CreateObject("Cars");
        race._cars = new SceneObject[PlayerCars];
        for (int i = 0; i < PlayerCars; i++)
        {
            var car = Car(scene, cars, "Car " + i, CarColors[i], i, playerControlled: true);
            var handler = car.AddComponent<CompleteFail>();
            handler.career = race;
            handler.cameraitself = race._camera;
            handler.cameraPos = Pose(car, "Jump View", new Vector3(10f, 3f, 2f), new Vector3(-8f, 90f, 0f));
            handler.cameraPosStart = Pose(car, "Chase View", new Vector3(0f, 2.6f, 7f), new Vector3(-12f, 0f, 0f));
            var chime = car.AddComponent<AudioSource>();
            chime.Clip = GameSounds.Chime;
            chime.PlayOnAwake = false;
            car.SetActive(false);
            race._cars[i] = car;
        }

        race.ai_cars = new SceneObject[OpponentCars];
        for (int i = 0; i < OpponentCars; i++)
        {
            var car = Car(scene, cars, "Opponent " + i, i == 0 ? new Color(0.2f, 0.2f, 0.25f) : new Color(0.98f, 0.98f, 0.98f), 20 + i, playerControlled: false);
            var driver = car.AddComponent<AIDriver>();
            driver.topSpeed = OpponentTopSpeeds[i];
            driver.Enabled = false;
            var opponent = car.AddComponent<MultiPlayerAICarsCode>();
            opponent.Avatars = OpponentIdentities.Avatars;
            opponent.Flags = OpponentIdentities.Flags;
            opponent.namefromProfile = OpponentIdentities.Names;
            OpponentBadge(car, opponent);
            car.SetActive(false);
            race.ai_cars[i] = car;
        }
    }

    // A drivable car from the vehicle package, with its look: body, cabin and the visible wheels.
    private static SceneObject Car(Scene scene, SceneObject parent, string name, Color paint, int seed, bool playerControlled)
    {
        var setup = new CarSetup { PlayerControlled = playerControlled, TopSpeed = 170f + seed % 10 * 4f };
        var car = CarFactory.Build(scene, name, Vector3.Zero, Quaternion.Identity, setup, parent, EngineSound.Loop()).SceneObject;
        var look = car.CreateChild("Look");
        var body = new Material { Name = name + " Paint", Color = paint };
        var glass = new Material { Name = "Glass", Color = new Color(0.12f, 0.16f, 0.22f) };
        var tyre = new Material { Name = "Tyre", Color = new Color(0.08f, 0.08f, 0.08f) };
        float length = setup.BodySize.Z - 0.1f + seed % 3 * 0.1f;
        Visual(look, "Body", MeshShapes.Box(new Vector3(1.8f, 0.55f, length)), body, new Vector3(0f, 0.62f, 0f), shadow: true);
        Visual(look, "Cabin", MeshShapes.Box(new Vector3(1.5f, 0.5f, length * 0.45f)), glass, new Vector3(0f, 1.12f, 0.25f));
        Visual(look, "Spoiler", MeshShapes.Box(new Vector3(1.7f, 0.08f, 0.35f)), body, new Vector3(0f, 1.05f, length * 0.48f));
        var wheel = MeshShapes.Cylinder(setup.WheelRadius, 0.3f, 16, name: "Wheel");
        foreach (string w in CarFactory.WheelNames)
            Visual(car.FindChild("WheelModels/" + w)!, "Tyre", wheel, tyre, Vector3.Zero, euler: new Vector3(0f, 0f, 90f));
        return car;
    }

    private static SceneObject Pose(SceneObject parent, string name, Vector3 position, Vector3 euler)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        return obj;
    }

    // The opponent's avatar, flag and name on the race display; it shows while its car races.
    private static void OpponentBadge(SceneObject car, MultiPlayerAICarsCode opponent)
    {
        var canvas = car.CreateChild("Opponent Display");
        canvas.AddComponent<Canvas>().SortOrder = 1;
        var badge = Node(canvas, "Badge", TopLeft, new Vector2(24f, 92f), new Vector2(260f, 64f));
        badge.AddComponent<Image>().Color = PanelColor;
        opponent.ProfileAvatar = Box(badge, "Avatar", Left, new Vector2(8f, 0f), new Vector2(52f, 52f), White);
        opponent.ProfileFlag = Box(badge, "Flag", Left, new Vector2(66f, 0f), new Vector2(42f, 28f), White);
        opponent.ProfileAvatar.PreserveAspect = true;
        opponent.nameSetText = Text(badge, "Name", "", Left, new Vector2(116f, 0f), new Vector2(140f, 40f), 24, align: TextAnchor.MiddleLeft, bold: true);
    }
}
