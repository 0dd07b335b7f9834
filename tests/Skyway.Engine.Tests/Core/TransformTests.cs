/*
 * Checks the transform hierarchy: Euler conversion, world poses built from parents, rotation in
 * self and world space, and reparenting. Scene tests take a loaded host, create objects in its
 * active scene and read poses straight back without running a frame. Vector results go through
 * Near, since rotations leave rounding error.
 */
using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The comparison is strict, so a NaN result fails too: its distance is never below the
    /// tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 5)]
    [InlineData(0, 0, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);
        // Angles are in degrees, hence the wider tolerance. An equivalent triple, such as -10 for
        // 350, would fail.
        Near(angles, Transform.ToEuler(Transform.FromEuler(angles)), 1e-2f);
    }

    [Fact]
    public void World_pose_composes_parents_and_follows_their_changes()
    {
        var host = TestHost.Loaded(_ => { });
        var parent = host.ActiveScene!.CreateObject("rig");
        var child = parent.CreateChild("camera");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalPosition = new Vector3(0, 0, -1); // one unit ahead of the rig

        // The offset (0,0,-1) is scaled to (0,0,-2), turned to (-2,0,0), then added to the rig's
        // (10,0,0).
        Near(new Vector3(8, 0, 0), child.Transform.Position); // turning +90° about Y looks from -Z to -X
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);

        // A world position is turned back into a local one: (10,4,0) less the rig's (10,0,0) is
        // (0,4,0), halved by its scale to (0,2,0).
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);

        int version = child.Transform.Version;
        parent.Transform.LocalPosition = Vector3.Zero;
        // Only the parent was moved, yet the child's version has to change, or anything cached
        // against it would go stale.
        Assert.NotEqual(version, child.Transform.Version);
        Near(new Vector3(0, 4, 0), child.Transform.Position);
    }

    [Fact]
    public void Rotate_in_self_space_composes_onto_the_present_rotation()
    {
        var host = TestHost.Loaded(_ => { });
        var t = host.ActiveScene!.CreateObject("hammer").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        t.Rotate(Vector3.UnitX, 90f); // about its own X, which now points along world -Z
        Near(new Vector3(0, 0, -1), t.Right);
        Near(new Vector3(1, 0, 0), t.Up);

        var w = host.ActiveScene.CreateObject("fan").Transform;
        w.LocalEulerAngles = new Vector3(0, 90, 0);
        w.Rotate(Vector3.UnitX, 90f, Space.World);
        Near(new Vector3(0, 1, 0), w.Right); // about the world's X instead
        Near(new Vector3(0, 0, 1), w.Up);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_the_activity_of_the_new_parent()
    {
        var host = TestHost.Loaded(_ => { });
        var hidden = host.ActiveScene!.CreateObject("hidden");
        hidden.Transform.LocalPosition = new Vector3(5, 0, 0);
        hidden.SetActive(false);
        var obj = host.ActiveScene.CreateObject("car");
        var r = obj.AddComponent<Recorder>();
        obj.Transform.LocalPosition = new Vector3(1, 1, 1);

        obj.SetParent(hidden);
        // The world position survives, so the local one must become (-4,1,1) under a parent at
        // (5,0,0).
        Near(new Vector3(1, 1, 1), obj.Transform.Position);
        Assert.False(obj.ActiveInHierarchy);
        Assert.Equal("OnDisable", r.Journal[^1]);
        // The car is already below hidden, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => hidden.SetParent(obj));
    }
}
