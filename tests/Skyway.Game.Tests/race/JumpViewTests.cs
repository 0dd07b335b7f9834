using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Engine.Rendering;
using Skyway.Game.race;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.race;

public sealed class JumpViewTests
{
    /// <summary>
    /// A wall or a building (scenery, no collider) stands between the car, held still in a slow-motion
    /// volume, and the place of its jump view. Through the whole ease out to the jump view and back the
    /// camera sees the car, and it does get out beside the car.
    /// </summary>
    [Theory]
    [InlineData(true, 3f)] // a low wall: the view rises over it
    [InlineData(true, 14f)] // a tall wall: the view goes to the other side
    [InlineData(false, 3f)] // a low building
    [InlineData(false, 40f)] // a tower
    public void The_jump_view_never_has_the_course_between_the_camera_and_the_car(bool solid, float height)
    {
        using var game = new RaceFixture().Launch("career:1:3");
        var volume = game.InLevel("lerpcamtrue");
        var car = game.Car.Transform;
        car.Rotation = volume.Transform.Rotation;
        var pose = Matrix4x4.CreateFromQuaternion(volume.Transform.Rotation) * Matrix4x4.CreateTranslation(volume.Transform.Position);

        // Halfway between the car and its jump view, across the line of sight, standing on the road.
        var block = new Bounds(Vector3.Transform(new Vector3(4.5f, 0f, -3f), pose), Vector3.Transform(new Vector3(5.5f, 0f, 7f), pose));
        float ground = volume.Transform.Position.Y;
        block = new Bounds(Vector3.Min(block.Min, block.Max) with { Y = ground - 1f }, Vector3.Max(block.Min, block.Max) with { Y = ground + height });
        Put(game, block, solid);
        game.EnterWithCar("lerpcamtrue");
        game.Car.GetComponent<Rigidbody>()!.IsKinematic = true;
        var focus = car.Position + Vector3.UnitY;
        var place = Vector3.Transform(new Vector3(10f, 3f, 2f), pose);
        Assert.True(Crosses(focus, place, block), "the obstacle stands between the car and the jump view's place");

        var rig = game.Race._camera.Transform;
        float widest = 0f;
        int frames = 0;
        while (CompleteFail.lerpBoolf || CompleteFail.resetlerpBoolf)
        {
            Assert.True(frames++ < 2000, "the ease ends");
            game.Host.Step();
            Assert.False(Crosses(focus, rig.Position, block), $"frame {frames}: the camera at {rig.Position} is behind the obstacle");
            Assert.False(PhysicsWorld.Of(game.Host.ActiveScene!).Raycast(focus, rig.Position - focus, Vector3.Distance(rig.Position, focus), out var hit, game.Car.GetComponent<Rigidbody>()),
                $"frame {frames}: {hit.Collider?.SceneObject.Name} stands between the camera and the car");
            widest = MathF.Max(widest, MathF.Abs(Vector3.Dot(rig.Position - car.Position, car.Right)));
        }
        Assert.True(widest > 6f, $"the camera got only {widest:0.0} m out beside the car");
    }

    private static void Put(RaceFixture game, Bounds block, bool solid)
    {
        var level = game.Race.currentLvlffff!;
        if (solid)
        {
            var wall = level.CreateChild("Wall");
            wall.Transform.Position = block.Center;
            wall.AddComponent<BoxCollider>().Size = block.Size;
            return;
        }
        var scenery = level.GetComponent<SceneryBoxes>()!;
        scenery.centres = [.. scenery.centres, block.Center];
        scenery.inverses = [.. scenery.inverses, Quaternion.Identity];
        scenery.halves = [.. scenery.halves, block.Size / 2f];
    }

    // Whether the segment from a to b passes through the box: sampled finely along it.
    private static bool Crosses(Vector3 a, Vector3 b, Bounds box)
    {
        for (int i = 0; i <= 400; i++)
            if (box.Contains(Vector3.Lerp(a, b, i / 400f))) return true;
        return false;
    }
}
