/*
 * Builds animated scenery from simple meshes under a scene object that the caller supplies. Each
 * public method adds the animating component to that object, hangs the visible parts below it
 * through Look, stores the moving children in the component's fields and sets its starting state.
 * Sizes are width, height and length along X, Y and Z with forward at -Z, so a negative Z offset
 * lies toward the nose or muzzle. Nothing is kept between calls, and a second call on the same
 * object adds a second set of parts.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>The animated scenery: the airship, the propeller aircraft and the gun, with their components wired.</summary>
public static class Showpieces
{
    /// <summary>An airship of <paramref name="size"/> (width, height, length) with its engines running.</summary>
    public static void Blimp(SceneObject obj, Vector3 size, CoursePalette palette)
    {
        Look(obj, "Envelope", MeshShapes.Sphere(0.5f, 20, 12), Matrix4x4.CreateScale(size), palette[CourseMaterials.Fabric]);
        // The envelope's underside is at -0.5 of the height and the gondola spans -0.625 to
        // -0.475, so its top sinks slightly into the hull and leaves no gap.
        Look(obj, "Gondola", PieceLook.Tiled(new Vector3(size.X * 0.3f, size.Y * 0.15f, size.Z * 0.25f)), PieceLook.At(0f, -size.Y * 0.55f, 0f), palette[CourseMaterials.Metal]);
        Look(obj, "Fins", PieceLook.Tiled(new Vector3(size.X * 1.1f, 0.3f, size.Z * 0.15f)), PieceLook.At(0f, 0f, size.Z * 0.42f), palette[CourseMaterials.Hazard]);
        var blimp = obj.AddComponent<track.Blimp>();
        // The side is -1 or 1 and mirrors the position across the hull: with a width of 20, x is
        // -5 or 5. The bladed and blurred versions of one side share the same spot, so either can
        // replace the other without a jump.
        SceneObject Prop(string name, float side, bool blurred)
        {
            var prop = obj.CreateChild(name);
            prop.Transform.LocalPosition = new Vector3(side * size.X * 0.25f, -size.Y * 0.55f, size.Z * 0.15f);
            var mesh = blurred ? MeshShapes.Cylinder(1.2f, 0.05f, 16) : PieceLook.Tiled(new Vector3(0.1f, 2.4f, 0.25f));
            // The blurred disc spins about its local X, so it stands across the flight.
            var local = blurred ? Matrix4x4.CreateRotationZ(MathF.PI / 2f) : Matrix4x4.Identity;
            Look(prop, "Look", mesh, local, blurred ? palette.Blur : palette[CourseMaterials.Metal]);
            return prop;
        }
        blimp.prop1 = Prop("prop1", -1f, false);
        blimp.prop2 = Prop("prop2", 1f, false);
        blimp.prop1Blured = Prop("prop1Blured", -1f, true);
        blimp.prop2Blured = Prop("prop2Blured", 1f, true);
        blimp.engenOn = true;
    }

    /// <summary>A propeller aircraft, nose along its forward (-Z), flying.</summary>
    public static void Plane(SceneObject obj, Vector3 size, CoursePalette palette)
    {
        var control = obj.AddComponent<EdgePlaneControl>();
        // The visible parts hang under this child rather than under obj, so moving or banking it
        // carries them all while obj keeps its place on the course.
        var body = obj.CreateChild("plane");
        control.plane = body;
        var metal = palette[CourseMaterials.Metal];
        var paint = palette[CourseMaterials.Hazard];
        Look(body, "Fuselage", PieceLook.Tiled(new Vector3(size.Y * 0.6f, size.Y * 0.6f, size.Z)), Matrix4x4.Identity, paint);
        SceneObject Surface(string name, Vector3 at, Vector3 extent)
        {
            var s = body.CreateChild(name);
            // The offset goes on the object and the mesh stays at its origin, so rotating a
            // surface swivels it about its own centre, not the fuselage's.
            s.Transform.LocalPosition = at;
            Look(s, "Look", PieceLook.Tiled(extent), Matrix4x4.Identity, metal);
            return s;
        }
        // Right is +X. Each front wing runs from 0.055 to 0.505 of the width, so its root starts
        // near the centre line.
        control.WingFR = Surface("WingFR", new Vector3(size.X * 0.28f, 0f, -size.Z * 0.1f), new Vector3(size.X * 0.45f, 0.12f, size.Z * 0.18f));
        control.WingFL = Surface("WingFL", new Vector3(-size.X * 0.28f, 0f, -size.Z * 0.1f), new Vector3(size.X * 0.45f, 0.12f, size.Z * 0.18f));
        control.WingBR = Surface("WingBR", new Vector3(size.X * 0.12f, 0f, size.Z * 0.45f), new Vector3(size.X * 0.2f, 0.1f, size.Z * 0.1f));
        control.WingBL = Surface("WingBL", new Vector3(-size.X * 0.12f, 0f, size.Z * 0.45f), new Vector3(size.X * 0.2f, 0.1f, size.Z * 0.1f));
        control.tail = Surface("tail", new Vector3(0f, size.Y * 0.4f, size.Z * 0.45f), new Vector3(0.1f, size.Y * 0.6f, size.Z * 0.12f));
        // The propeller spins about its local Y, so it points its Y along the nose.
        var noseward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        control.propOff = body.CreateChild("propOff");
        control.propOff.Transform.LocalPosition = new Vector3(0f, 0f, -size.Z / 2f - 0.1f);
        control.propOff.Transform.LocalRotation = noseward;
        Look(control.propOff, "Look", PieceLook.Tiled(new Vector3(2.2f, 0.1f, 0.2f)), Matrix4x4.Identity, metal);
        control.propOn = body.CreateChild("propOn");
        control.propOn.Transform.LocalPosition = control.propOff.Transform.LocalPosition;
        control.propOn.Transform.LocalRotation = noseward;
        Look(control.propOn, "Look", MeshShapes.Cylinder(1.1f, 0.05f, 16), Matrix4x4.Identity, palette.Blur);
        control.smoke = body.CreateChild("smoke");
        // The trail is four lengths long and centred 2.5 lengths back, so it runs from 0.5, the
        // fuselage's rear end, to 4.5.
        control.smoke.Transform.LocalPosition = new Vector3(0f, 0f, size.Z * 2.5f);
        Look(control.smoke, "Look", MeshShapes.Cylinder(0.3f, size.Z * 4f, 8), Matrix4x4.CreateRotationX(MathF.PI / 2f), palette.Blur);
        control.smoke.SetActive(false);
    }

    /// <summary>A six-barrel gun pointing along its forward (-Z), firing.</summary>
    public static void Gun(SceneObject obj, Vector3 size, CoursePalette palette)
    {
        var gun = obj.AddComponent<GatelingGun>();
        Look(obj, "Housing", PieceLook.Tiled(new Vector3(size.X, size.Y, size.Z * 0.4f)), PieceLook.At(0f, 0f, size.Z * 0.3f), palette[CourseMaterials.Metal]);
        gun.barrel = obj.CreateChild("barrel");
        var barrels = new List<(Mesh, Matrix4x4)>();
        var tube = MeshShapes.Cylinder(0.08f, size.Z * 0.7f, 8);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            // Row-vector order: the tube is first laid along Z, then moved to its place on the
            // ring, 60° from the last. Swapped, the rotation would also turn the offset. Tubes
            // span -0.6 to 0.1 of the length, meeting the housing's front face at 0.1.
            barrels.Add((tube, Matrix4x4.CreateRotationX(MathF.PI / 2f) * PieceLook.At(0.25f * MathF.Cos(a), 0.25f * MathF.Sin(a), -size.Z * 0.25f)));
        }
        Look(gun.barrel, "Look", MeshBuilder.Merge("barrels", barrels), Matrix4x4.Identity, palette[CourseMaterials.Metal]);
        gun.flash = obj.CreateChild("flash");
        // Just ahead of the muzzles, which end at -0.6 of the length.
        gun.flash.Transform.LocalPosition = new Vector3(0f, 0f, -size.Z * 0.65f);
        Look(gun.flash, "Look", MeshBuilder.Merge("flash",
        [
            (PieceLook.Tiled(new Vector3(1.2f, 0.2f, 0.05f)), Matrix4x4.Identity),
            (PieceLook.Tiled(new Vector3(0.2f, 1.2f, 0.05f)), Matrix4x4.CreateRotationZ(MathF.PI / 4f)),
        ]), Matrix4x4.Identity, palette.Flash);
        gun.flash.SetActive(false);
        gun.gunFiring = true;
        gun.spinSpeed = 720f;
        gun.fireSpeed = 0.08f;
    }

    /// <summary>
    /// Gives the mesh a child of its own and bakes the local matrix into the vertices, leaving the
    /// child's transform untouched. An identity matrix skips the merge and uses the mesh as passed.
    /// </summary>
    private static void Look(SceneObject parent, string name, Mesh mesh, Matrix4x4 local, Material material)
    {
        var renderer = parent.CreateChild(name).AddComponent<MeshRenderer>();
        renderer.Mesh = local.IsIdentity ? mesh : MeshBuilder.Merge(mesh.Name, [(mesh, local)]);
        renderer.Material = material;
    }
}
