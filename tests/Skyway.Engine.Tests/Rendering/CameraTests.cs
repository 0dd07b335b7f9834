/*
 * Projects world points through a moved and turned camera and checks where they land in clip
 * space, for a vertical field of view and with or without an aspect override.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(60f, 0f, 16f / 9f)]
    [InlineData(40f, 1.7777778f, 4f / 3f)]
    public void A_point_ahead_lands_in_the_middle_and_one_on_the_top_edge_of_the_vertical_view(float fov, float aspectOverride, float window)
    {
        Camera camera = null!;
        TestHost.Loaded(scene =>
        {
            camera = scene.CreateObject("cam").AddComponent<Camera>();
            camera.FieldOfView = fov;
            camera.Aspect = aspectOverride;
            camera.Transform.Position = new Vector3(3f, 2f, 1f);
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f);
        });
        // View comes before projection because System.Numerics transforms row vectors, so the left
        // matrix applies first.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(window);
        Vector3 Screen(Vector3 world)
        {
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        }

        var eye = camera.Transform.Position;
        var ahead = Screen(eye + camera.Transform.Forward * 10f);
        Assert.Equal(0f, ahead.X, 4);
        Assert.Equal(0f, ahead.Y, 4);

        // Dividing by 360 turns the full angle in degrees into half of it in radians; at 60
        // degrees and distance 10 the half height is about 5.77.
        float halfHeight = 10f * MathF.Tan(fov * MathF.PI / 360f);
        var top = Screen(eye + camera.Transform.Forward * 10f + camera.Transform.Up * halfHeight);
        Assert.Equal(1f, top.Y, 3);
        var right = Screen(eye + camera.Transform.Forward * 10f + camera.Transform.Right * halfHeight * camera.AspectFor(window));
        Assert.Equal(1f, right.X, 3);
    }
}
