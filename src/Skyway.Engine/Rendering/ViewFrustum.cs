using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>
/// The six planes of what a camera sees, for leaving out of a frame what lies wholly outside it.
/// Each plane's normal points inwards.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>The frustum of <paramref name="viewProjection"/> (view × projection, row vectors, depth 0 to 1 as
    /// <see cref="Matrix4x4.CreatePerspectiveFieldOfView"/> makes it).</summary>
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (_left, _right, _bottom, _top, _near, _far) = (w + x, w - x, w + y, w - y, z, w - z);
    }

    /// <summary>What <paramref name="camera"/> sees in a view <paramref name="aspect"/> wide per unit of height.</summary>
    public static ViewFrustum Of(Camera camera, float aspect) => new(camera.ViewMatrix * camera.ProjectionMatrix(aspect));

    /// <summary>False only when <paramref name="box"/> lies wholly outside one of the planes.</summary>
    public bool Sees(in Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    // The box's corner furthest along the plane's normal decides.
    private static bool Inside(Vector4 plane, in Bounds box)
    {
        float x = plane.X >= 0 ? box.Max.X : box.Min.X;
        float y = plane.Y >= 0 ? box.Max.Y : box.Min.Y;
        float z = plane.Z >= 0 ? box.Max.Z : box.Min.Z;
        return plane.X * x + plane.Y * y + plane.Z * z + plane.W >= 0;
    }
}
