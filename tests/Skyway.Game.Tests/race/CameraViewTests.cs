using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Physics;
using Skyway.Engine.Rendering;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

public sealed class CameraViewTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-camera").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static void Tap(RaceFixture game, Key key)
    {
        game.Host.HoldKey(key);
        game.Host.Step();
        game.Host.ReleaseKey(key);
        game.Host.Step();
    }

    private static ChaseCamera Chase(RaceFixture game) => game.Race._camera.GetComponent<ChaseCamera>()!;

    private static ChaseView[] ViewsOf(RaceFixture game) => game.Race._camera.GetComponent<CameraSwitch>()!.views[game.Race.carIndex];

    [Fact]
    public void The_camera_key_steps_through_chase_far_chase_and_bonnet_and_the_choice_is_kept()
    {
        using (var game = new RaceFixture(dataDirectory: _dir).Launch("career:1:2", car: 5))
        {
            var views = ViewsOf(game);
            Assert.True(views[(int)CameraView.FarChase].Distance > views[(int)CameraView.Chase].Distance + 2f);
            Assert.True(views[(int)CameraView.Hood].OnBoard && !views[(int)CameraView.Chase].OnBoard);
            Assert.Equal(views[(int)CameraView.Chase], Chase(game).view);

            var pose = game.Car.GetComponent<CompleteFail>()!.cameraPosStart.Transform;
            foreach (var next in new[] { CameraView.FarChase, CameraView.Hood, CameraView.Chase, CameraView.FarChase })
            {
                Tap(game, Key.C);
                var view = views[(int)next];
                Assert.Equal(next, PlayerSettings.Of(game.Host).Current.Camera);
                Assert.Equal(view, Chase(game).view);
                // The pose the camera eases back to after a jump view is the chosen view's place.
                Assert.True(Vector3.Distance(new Vector3(0f, view.Height, view.Distance), pose.LocalPosition) < 1e-3f);
            }
            Assert.Contains("\"Camera\": \"FarChase\"", File.ReadAllText(Path.Combine(_dir, SettingsFile.FileName)));
        }

        using var again = new RaceFixture(dataDirectory: _dir).Launch("career:1:2", car: 5);
        again.Host.Step();
        Assert.Equal(ViewsOf(again)[(int)CameraView.FarChase], Chase(again).view);
    }

    /// <summary>
    /// Driven by the autopilot, every frame on a straight at <see cref="ChaseViews.SightSpeed"/> or more:
    /// the road a second ahead is in the picture and no triangle of the car's look lies between it and
    /// the camera.
    /// </summary>
    [Theory]
    [InlineData(5)] // a tall rear wing
    [InlineData(9)] // a rear wing and fins
    [InlineData(7)] // the van, the tallest car, with its roof rack
    [InlineData(2)] // the buggy's roll cage
    public void The_road_a_second_ahead_shows_over_the_car_in_every_view(int car)
    {
        using var game = new RaceFixture().Launch("career:1:1", car, autopilot: true);
        var settings = PlayerSettings.Of(game.Host);
        var camera = game.Race._camera.GetComponent<Camera>()!;
        var chase = Chase(game);
        var body = game.Car.GetComponent<Rigidbody>()!;
        var look = Triangles(game.Car.FindChild("Look")!);
        game.Host.StepSeconds(3f);
        foreach (var view in Enum.GetValues<CameraView>())
        {
            settings.Change(s => s with { Camera = view });
            game.Host.StepSeconds(1f);
            int seen = 0;
            for (int frame = 0; frame < 240; frame++)
            {
                game.Host.Step();
                // The chase camera (not a jump view) on a flat straight: the car on the road, level, goes where it points, and there is road a second ahead.
                var velocity = body.Velocity with { Y = 0f };
                var nose = game.Car.Transform.Forward with { Y = 0f };
                if (!chase.Enabled || velocity.Length() < ChaseViews.SightSpeed || MathF.Abs(Rotations.YawBetween(nose, velocity)) > 5f
                    || MathF.Abs(new CarView(game.Car).YawRate) > 10f || !OnRoad(game) || !Level(game) || !Road(game, game.Car.Transform.Position + velocity, out var road)) continue;
                var eye = camera.Transform.Position;
                var clip = Vector4.Transform(new Vector4(road, 1f), camera.ViewMatrix * camera.ProjectionMatrix(16f / 9f));
                Assert.True(clip.W > 0f && MathF.Abs(clip.X / clip.W) < 0.9f && MathF.Abs(clip.Y / clip.W) < 0.9f,
                    $"car {car}, {view}: the road a second ahead is out of the picture ({clip.X / clip.W:0.00}, {clip.Y / clip.W:0.00})");
                Assert.False(Hides(look, eye, road), $"car {car}, {view}: the car hides the road a second ahead");
                seen++;
            }
            Assert.True(seen >= 30, $"car {car}, {view}: only {seen} frames at speed with road ahead");
        }
    }

    /// <summary>The car's wheels are on the road (it is not flying off a ramp).</summary>
    private static bool OnRoad(RaceFixture game) =>
        Road(game, game.Car.Transform.Position, out var under) && game.Car.Transform.Position.Y - under.Y < 0.3f;

    /// <summary>The car sits level (it is not climbing a ramp or tipping over a crest).</summary>
    private static bool Level(RaceFixture game) => MathF.Abs(game.Car.Transform.Forward.Y) < MathF.Sin(3f * MathF.PI / 180f);

    /// <summary>The road under <paramref name="point"/>: the first solid a ray down from above it meets.</summary>
    private static bool Road(RaceFixture game, Vector3 point, out Vector3 road)
    {
        var physics = PhysicsWorld.Of(game.Host.ActiveScene!);
        bool hit = physics.Raycast(point + Vector3.UnitY * 4f, -Vector3.UnitY, 10f, out var found, game.Car.GetComponent<Rigidbody>());
        road = found.Point;
        return hit;
    }

    /// <summary>The drawn triangles of everything under <paramref name="root"/>, world space, as drawn this frame.</summary>
    private static Func<Vector3[]> Triangles(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        return () =>
        {
            var corners = new List<Vector3>();
            foreach (var r in renderers)
            {
                var m = r.Transform.DrawLocalToWorld;
                foreach (int i in r.Mesh!.Indices) corners.Add(Vector3.Transform(r.Mesh.Positions[i], m));
            }
            return [.. corners];
        };
    }

    private static bool Hides(Func<Vector3[]> look, Vector3 eye, Vector3 point)
    {
        var corners = look();
        for (int i = 0; i < corners.Length; i += 3)
            if (Crosses(eye, point, corners[i], corners[i + 1], corners[i + 2])) return true;
        return false;
    }

    // Whether the segment from a to b passes through the triangle (p, q, r).
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 p, Vector3 q, Vector3 r)
    {
        var d = b - a;
        var e1 = q - p;
        var e2 = r - p;
        var h = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-9f) return false;
        var s = a - p;
        float u = Vector3.Dot(s, h) / det;
        if (u < 0f || u > 1f) return false;
        var k = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, k) / det;
        if (v < 0f || u + v > 1f) return false;
        float t = Vector3.Dot(e2, k) / det;
        return t > 0f && t < 1f;
    }
}
