using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Vehicles;

namespace Skyway.Game.track.course;

public static partial class CourseBuilder
{
    /// <summary>A deck or rail is a solid box, a ramp a solid wedge; neither has a rigid body, so it stays put.</summary>
    private static void Solid(SceneObject obj, CoursePiece p)
    {
        if (p.Kind == PieceKinds.Ramp) obj.AddComponent<WedgeCollider>().Size = p.Size;
        else obj.AddComponent<BoxCollider>().Size = p.Size;
    }

    private static void Solid(SceneObject obj, Vector3 box) => obj.AddComponent<BoxCollider>().Size = box;

    private static void Trigger(SceneObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    /// <summary>Moved by its rotator through the transform, a kinematic body still pushes the cars it meets.</summary>
    private static void Kinematic(SceneObject pivot)
    {
        var body = pivot.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    private static void Waypoints(SceneObject obj, Vector3[] points, string? tag)
    {
        if (tag is not null) obj.Tag = tag;
        var path = obj.AddComponent<WaypointPath>();
        path.loop = false;
        path.points.AddRange(points);
    }
}
