using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.track.land;
using Skyway.Vehicles;

namespace Skyway.Game.track.course;

/// <summary>
/// Builds a course into a scene as a level template: an inactive root holding the road, the
/// moving obstacles, the scenery, the tagged volumes, the checkpoints, the start markers and the
/// racing line. The race copies the root to the origin and reads its markers by name.
/// </summary>
/// <remarks>
/// Under the root (named after the course): first "Weather" (the theme's snow or rain over the start, off),
/// then "Road" (a solid object per deck, ramp and rail piece,
/// and the merged look), "Obstacles" (a pivot per obstacle carrying its rotator class, its
/// parts below it), "Scenery" (merged, no colliders; its child "Ground" the flat ground of the low tier),
/// "Land" (the terrain and its scenery of the other tiers, see <see cref="LandBuilder"/>), "Mountains" (each tagged "mTexturesChange"
/// with its own mesh renderer), "Showpieces" (blimp, plane, gun), "Volumes" (one object per
/// tagged volume; a finish's first child is its celebration, inactive), "Checkpoints" (tagged
/// "Savepoint", first child the respawn marker "Respawn"), "BrakeZones" (brake-zone volumes;
/// a switch object holds its own zones in its child "brake_zone"), "Markers" ("CarStart",
/// "CameraStart", "OpponentStart") and the paths "RacingLine" and "OpponentLine". The root itself
/// carries the scenery's boxes (<see cref="SceneryBoxes"/>).
/// </remarks>
public static partial class CourseBuilder
{
    public const string CarStart = "Markers/CarStart";
    public const string CameraStart = "Markers/CameraStart";
    public const string OpponentStart = "Markers/OpponentStart";
    public const string RacingLine = "RacingLine";
    public const string OpponentLine = "OpponentLine";
    public const string Celebration = "Celebration";
    public const string Respawn = "Respawn";
    public const string WeatherChild = "Weather";

    /// <summary>Builds <paramref name="course"/> under <paramref name="parent"/> (or at the scene's root) as an inactive template.</summary>
    public static SceneObject Build(Scene scene, Course course, SceneObject? parent = null)
    {
        var root = Shell(scene, course, parent);
        Fill(root, course);
        return root;
    }

    /// <summary>The cheap part of a template: its inactive root, the weather as first child and the
    /// start markers, enough to wire a race to it; <see cref="Fill"/> adds the course itself.</summary>
    public static SceneObject Shell(Scene scene, Course course, SceneObject? parent = null)
    {
        var root = parent is null ? scene.CreateObject(course.Name) : parent.CreateChild(course.Name);
        root.SetActive(false);
        Weather(root.CreateChild(WeatherChild), course.Theme);
        var markers = root.CreateChild("Markers");
        Place(markers, "CarStart", course.Start.Car.Position, course.Start.Car.Orientation);
        Place(markers, "CameraStart", course.Start.Camera.Position, course.Start.Camera.Orientation);
        if (course.Start.Opponent is { } o) Place(markers, "OpponentStart", o.Position, o.Orientation);
        return root;
    }

    /// <summary>Builds the road, obstacles, scenery, volumes, checkpoints and racing lines of
    /// <paramref name="course"/> into a <see cref="Shell"/>.</summary>
    public static void Fill(SceneObject root, Course course) => Fill(root, course, new CoursePalette(course.Theme), land: true);

    /// <summary>As <see cref="Fill(SceneObject, Course)"/>, in the materials of <paramref name="palette"/>, with or
    /// without the land: the editor builds a course piece by piece in one palette, so its pieces still draw in a
    /// few calls, and lays the land under the whole course itself (<see cref="LandBuilder"/>).</summary>
    public static void Fill(SceneObject root, Course course, CoursePalette palette, bool land)
    {
        var road = root.CreateChild("Road");
        var roadLook = new Dictionary<string, MeshBuilder>(StringComparer.Ordinal);
        var sceneryLook = new Dictionary<string, MeshBuilder>(StringComparer.Ordinal);
        var groundLook = new Dictionary<string, MeshBuilder>(StringComparer.Ordinal);
        var parts = new List<LookPart>();
        var obstacles = root.CreateChild("Obstacles");
        var scenery = root.CreateChild("Scenery");
        var mountains = root.CreateChild("Mountains");
        var showpieces = root.CreateChild("Showpieces");
        var brakeZones = root.CreateChild("BrakeZones");
        var switches = new Dictionary<string, SceneObject>(StringComparer.Ordinal);

        foreach (var p in course.Pieces)
        {
            switch (p.Kind)
            {
                case PieceKinds.Road or PieceKinds.Ramp or PieceKinds.Rail:
                    Solid(Place(road, p.Id, p.Position, p.Orientation()), p);
                    AddLook(roadLook, p, parts);
                    break;
                case PieceKinds.Scenery when p.Shape == PieceShapes.Ground:
                    AddLook(groundLook, p, parts);
                    break;
                case PieceKinds.Pillar or PieceKinds.Scenery:
                    AddLook(sceneryLook, p, parts);
                    break;
                case PieceKinds.Mountain:
                    Mountain(mountains, p, palette, parts);
                    break;
                case PieceKinds.Obstacle:
                    Obstacle(obstacles, p, palette);
                    break;
                case PieceKinds.Blimp:
                    Showpieces.Blimp(Place(showpieces, p.Id, p.Position, p.Orientation()), p.Size, palette);
                    break;
                case PieceKinds.Plane:
                    Showpieces.Plane(Place(showpieces, p.Id, p.Position, p.Orientation()), p.Size, palette);
                    break;
                case PieceKinds.Gun:
                    Showpieces.Gun(Place(showpieces, p.Id, p.Position, p.Orientation()), p.Size, palette);
                    break;
                case PieceKinds.BrakeZones:
                    switches[p.Id] = BrakeSwitch(brakeZones, p);
                    break;
            }
        }

        var volumes = root.CreateChild("Volumes");
        int n = 0;
        foreach (var v in course.Volumes)
        {
            var holder = v.Tag == CourseTags.BrakeZone ? v.Group is { } g ? switches[g].FindChild("brake_zone")! : brakeZones : volumes;
            var obj = Place(holder, $"{v.Tag}-{n++:000}", v.Position, Transform.FromEuler(v.Rotation));
            obj.Tag = v.Tag;
            Trigger(obj, v.Size);
            if (v.Tag is CourseTags.Finish or CourseTags.OpponentFinish) Finish(obj, v, roadLook);
        }

        var checkpoints = root.CreateChild("Checkpoints");
        for (int i = 0; i < course.Checkpoints.Length; i++) Checkpoint(checkpoints, i, course.Checkpoints[i], palette);

        Merged(road, roadLook, palette);
        Merged(scenery, sceneryLook, palette);
        // The flat ground is the low tier's; the land stands in for it at the others.
        var ground = scenery.CreateChild("Ground");
        Merged(ground, groundLook, palette);
        foreach (var look in ground.Children) look.GetComponent<MeshRenderer>()!.Detail = DetailTier.PlainOnly;
        if (land) LandBuilder.Build(root, course);
        SceneryBoxes.Add(root, course);

        Waypoints(root.CreateChild(RacingLine), course.RacingLine, AIDriver.RacingLineTag);
        if (course.OpponentLine is { } line) Waypoints(root.CreateChild(OpponentLine), line, tag: null);
    }

    /// <summary>The template's first child: the theme's snow or rain over the start, off as built
    /// (the race switches a level's first child on for the snowy and rainy modes).</summary>
    private static void Weather(SceneObject weather, string theme)
    {
        weather.SetActive(false);
        weather.Transform.LocalPosition = new Vector3(0f, 25f, 0f);
        ThemeLook.Of(theme).AddWeather(weather, new Vector3(300f, 50f, 300f));
    }

    private static Quaternion Orientation(this CoursePiece p) => Transform.FromEuler(p.Rotation);

    /// <summary>A child of <paramref name="parent"/> at a world pose (the template's root sits at the origin).</summary>
    internal static SceneObject Place(SceneObject parent, string name, Vector3 position, Quaternion rotation)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.SetPositionAndRotation(position, rotation);
        return obj;
    }

    private static void AddLook(Dictionary<string, MeshBuilder> look, CoursePiece p, List<LookPart> parts)
    {
        parts.Clear();
        PieceLook.Parts(p, parts);
        var world = Matrix4x4.CreateFromQuaternion(p.Orientation()) * Matrix4x4.CreateTranslation(p.Position);
        foreach (var part in parts) Builder(look, part.Material).Append(part.Mesh, part.Local * world);
    }

    private static MeshBuilder Builder(Dictionary<string, MeshBuilder> look, string material)
    {
        if (!look.TryGetValue(material, out var builder)) look[material] = builder = new MeshBuilder();
        return builder;
    }

    /// <summary>One renderer per material for all the still geometry of a group, so it draws in a few calls.</summary>
    private static void Merged(SceneObject group, Dictionary<string, MeshBuilder> look, CoursePalette palette)
    {
        foreach (var (material, builder) in look.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            var renderer = group.CreateChild($"Look-{material}").AddComponent<MeshRenderer>();
            renderer.Mesh = builder.ToMesh($"{group.Name}-{material}");
            renderer.Material = material == "finish-line" ? palette.FinishLine : palette[material];
        }
    }

    private static void Mountain(SceneObject group, CoursePiece p, CoursePalette palette, List<LookPart> parts)
    {
        var obj = Place(group, p.Id, p.Position, p.Orientation());
        obj.Tag = CourseTags.RetexturedScenery;
        parts.Clear();
        PieceLook.Parts(p, parts);
        var body = obj.AddComponent<MeshRenderer>();
        body.Mesh = MeshBuilder.Merge(p.Id, [(parts[0].Mesh, parts[0].Local)]);
        body.Material = palette[parts[0].Material];
        for (int i = 1; i < parts.Count; i++)
        {
            var cap = obj.CreateChild($"cap{i}").AddComponent<MeshRenderer>();
            cap.Mesh = MeshBuilder.Merge($"{p.Id}-cap", [(parts[i].Mesh, parts[i].Local)]);
            cap.Material = palette[parts[i].Material];
        }
    }

    private static void Obstacle(SceneObject group, CoursePiece p, CoursePalette palette)
    {
        var pivot = Place(group, p.Id, p.Position, p.Orientation());
        var rotator = RotatorClasses.Add(pivot, p.Rotator!);
        if (p.Speed is { } speed) ((SpeedRotator)rotator).speed = speed;
        Kinematic(pivot);
        // The shapes are made spinning about +Y; this turns them onto the class's own axis.
        var axis = RotatorClasses.AxisOf(rotator.GetType());
        var shape = pivot.CreateChild("Shape");
        shape.Transform.LocalRotation = axis == Vector3.UnitZ ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)
            : axis == Vector3.UnitX ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f) : Quaternion.Identity;
        var parts = new List<SolidPart>();
        ObstacleShapes.Parts(p.Shape!, p.Size, parts);
        foreach (var part in parts)
        {
            var obj = shape.CreateChild(part.Name);
            obj.Transform.LocalPosition = part.Position;
            obj.Transform.LocalRotation = part.Rotation;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = palette[part.Material];
            if (part.Solid) Solid(obj, part.Box);
        }
    }

    private static void Finish(SceneObject finish, CourseVolume v, Dictionary<string, MeshBuilder> roadLook)
    {
        var party = finish.CreateChild(Celebration);
        party.SetActive(false);
        party.Transform.LocalPosition = new Vector3(0f, v.Size.Y / 2f, 0f);
        var confetti = party.AddComponent<ParticleEmitter>();
        confetti.Kind = ParticleKind.Confetti;
        confetti.AreaSize = new Vector3(v.Size.X, 2f, 4f);
        confetti.Rate = 400f;
        confetti.Capacity = 1500;
        if (v.Tag != CourseTags.Finish) return;
        var strip = Matrix4x4.CreateFromQuaternion(Transform.FromEuler(v.Rotation))
            * Matrix4x4.CreateTranslation(v.Position - Vector3.UnitY * (v.Size.Y / 2f - 0.02f));
        Builder(roadLook, "finish-line").Append(PieceLook.Tiled(new Vector3(v.Size.X - 2f, 0.04f, 2f)), strip);
    }

    private static void Checkpoint(SceneObject group, int index, CourseCheckpoint cp, CoursePalette palette)
    {
        var obj = Place(group, $"Savepoint-{index:00}", cp.Position, Transform.FromEuler(cp.Rotation));
        obj.Tag = CourseTags.Savepoint;
        Trigger(obj, cp.Size);
        Place(obj, Respawn, cp.Respawn.Position, cp.Respawn.Orientation);
        // Two posts and a banner that go when the checkpoint is taken.
        var s = cp.Size;
        var banner = obj.CreateChild("Banner").AddComponent<MeshRenderer>();
        banner.Mesh = MeshBuilder.Merge("checkpoint",
        [
            (PieceLook.Tiled(new Vector3(0.3f, s.Y, 0.3f)), PieceLook.At(-s.X / 2f, 0f, 0f)),
            (PieceLook.Tiled(new Vector3(0.3f, s.Y, 0.3f)), PieceLook.At(s.X / 2f, 0f, 0f)),
            (PieceLook.Tiled(new Vector3(s.X, 0.8f, 0.1f)), PieceLook.At(0f, s.Y / 2f - 0.4f, 0f)),
        ]);
        banner.Material = palette[CourseMaterials.Rail];
    }

    private static SceneObject BrakeSwitch(SceneObject group, CoursePiece p)
    {
        var obj = Place(group, p.Id, p.Position, p.Orientation());
        var zones = obj.CreateChild("brake_zone");
        zones.SetActive(p.ZonesOn);
        BrakeZoneSwitch sw = p.Switch == "levelfivebrakezone" ? obj.AddComponent<levelfivebrakezone>() : obj.AddComponent<levelsixbrake>();
        sw.brake_zone = zones;
        return obj;
    }
}
