using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at (3, 2, 1) turned away from the axes, 60° tall, 16:9, seeing 0.3 to 200.
    private static (ViewFrustum View, Camera Camera) Turned()
    {
        Camera camera = null!;
        TestHost.Loaded(scene =>
        {
            camera = scene.CreateObject("cam").AddComponent<Camera>();
            camera.FieldOfView = 60f;
            camera.FarClip = 200f;
            camera.Transform.Position = new Vector3(3f, 2f, 1f);
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f);
        });
        return (ViewFrustum.Of(camera, 16f / 9f), camera);
    }

    private static Bounds Box(Vector3 centre, float half) => new(centre - new Vector3(half), centre + new Vector3(half));

    [Theory]
    [InlineData(0f, 0f, 20f, true)]     // straight ahead
    [InlineData(0f, 0f, -20f, false)]   // behind
    [InlineData(30f, 0f, 20f, false)]   // well right of the 16:9 edge (about 20.5 at that distance)
    [InlineData(19f, 0f, 20f, true)]    // its left side still inside the right edge
    [InlineData(0f, 16f, 20f, false)]   // above the top edge (about 11.5; the world box reaches 2.6 towards it)
    [InlineData(0f, 0f, 230f, false)]   // past the far plane
    [InlineData(0f, 0f, 0.1f, true)]    // around the eye, through the near plane
    public void A_box_is_seen_unless_it_lies_wholly_outside_one_side(float right, float up, float ahead, bool seen)
    {
        var (view, camera) = Turned();
        var t = camera.Transform;
        var centre = t.Position + t.Right * right + t.Up * up + t.Forward * ahead;
        Assert.Equal(seen, view.Sees(Box(centre, 1.5f)));
    }

    [Fact]
    public void A_box_larger_than_the_view_around_it_is_seen()
    {
        var (view, camera) = Turned();
        Assert.True(view.Sees(Box(camera.Transform.Position + camera.Transform.Forward * 50f, 500f)));
    }
}
