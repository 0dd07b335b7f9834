using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.editor;
using Skyway.Game.track.course;
using Skyway.Game.track.land;

namespace Skyway.Game.editing;

/// <summary>
/// The course as the race draws it, built piece by piece: each piece of the chain is a child of
/// its own, built from what that piece lays (its decks, rails, hazards, checkpoints, finish) in
/// the theme's one palette. A change rebuilds only the pieces it touched, so it shows in the next
/// frame however long the course is; the still ones keep their merged batches.
/// </summary>
public sealed class CourseDrawing : Behaviour
{
    /// <summary>A drawn piece: what it was built from, its road's object and its scenery's, and the ground that scenery stands on.</summary>
    private sealed record Drawn(ChainPiece Piece, ChainEnd From, SceneObject Root, SceneObject Scenery, float Ground);

    private readonly List<Drawn> _drawn = [];
    private readonly List<Drawn> _scratch = [];
    private readonly Dictionary<int, Drawn> _byId = [];
    private readonly Dictionary<int, List<CoursePiece>> _sceneryOf = [];
    private readonly List<CoursePiece> _wholeScratch = [];
    private readonly HashSet<CourseVolume> _pieceVolumes = new(ReferenceEqualityComparer.Instance);
    private readonly List<CourseVolume> _volumeScratch = [];
    private SceneObject? _wholeRoot;
    private readonly Dictionary<CoursePiece, SceneObject> _wholeParts = [];
    private readonly Dictionary<CourseVolume, SceneObject> _wholeVolumes = [];
    private readonly List<(CoursePiece, SceneObject)> _keep = [];
    private readonly List<(CourseVolume, SceneObject)> _keepVolumes = [];
    private CoursePalette? _palette;
    private Material? _markMaterial, _warnMaterial, _ghostMaterial;

    /// <summary>The marker over the picked piece, the open end's outline and the failure markers.</summary>
    public SceneObject selectionMark = null!, openEnd = null!, warnings = null!;

    public string Theme => _palette?.Theme ?? "";

    public int Count => _drawn.Count;

    /// <summary>How many pieces' roads the last <see cref="Sync"/> built anew (the others stayed, or only moved).</summary>
    public int LastBuilt { get; private set; }

    /// <summary>The road object of piece <paramref name="index"/>.</summary>
    public SceneObject Part(int index) => _drawn[index].Root;

    protected override void Awake()
    {
        _markMaterial = new Material { Name = "editor-mark", Color = new Color(1f, 0.85f, 0.2f), EmissionColor = new Color(0.9f, 0.7f, 0.1f) };
        _warnMaterial = new Material { Name = "editor-warning", Color = new Color(1f, 0.2f, 0.15f), EmissionColor = new Color(0.9f, 0.1f, 0.05f) };
        _ghostMaterial = new Material { Name = "editor-open-end", Color = new Color(0.3f, 0.9f, 1f, 0.35f), Transparent = true, Unlit = true };
        selectionMark = Shape("Selection", MeshShapes.Box(new Vector3(1.2f, 6f, 1.2f)), _markMaterial);
        openEnd = Shape("OpenEnd", MeshShapes.Box(Vector3.One), _ghostMaterial);
        warnings = SceneObject.CreateChild("Warnings");
    }

    private SceneObject Shape(string name, Mesh mesh, Material material)
    {
        var obj = SceneObject.CreateChild(name);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Real seconds after the last change before the land is made again for the course as it is then.</summary>
    public const double LandDelay = 0.6;

    private Course? _landWanted, _landShown, _landMaking;
    private double _landAt;
    private Task<List<LandBuilder.Piece>>? _landTask;
    private SceneObject? _land;

    /// <summary>True while the land under the course is older than the course.</summary>
    public bool LandPending => _landWanted is not null && !ReferenceEquals(_landWanted, _landShown);

    /// <summary>
    /// The land (terrain, water, the theme's far scenery) lies under the whole course and is made from
    /// all of it, so it is made again on a worker thread a moment after the changes stop, and shown when it
    /// is done; the course itself never waits for it.
    /// </summary>
    protected override void Update()
    {
        if (_landTask is { IsCompleted: true } done)
        {
            _landTask = null;
            if (done.IsCompletedSuccessfully && ReferenceEquals(_landMaking, _landWanted) && _palette is not null)
            {
                _land?.Destroy();
                _land = SceneObject.CreateChild("Land");
                LandBuilder.Build(_land, _palette.Theme, done.Result);
                _landShown = _landMaking;
            }
        }
        if (_landTask is null && LandPending && Clock.UnscaledTime >= _landAt)
        {
            var course = _landMaking = _landWanted!;
            _landTask = Task.Run(() => LandBuilder.Pieces(course));
        }
    }

    private void LandSoon(Course course)
    {
        _landWanted = course;
        _landAt = Clock.UnscaledTime + LandDelay;
    }

    /// <summary>Takes the whole drawing away (MY COURSES shows no course).</summary>
    public void Clear()
    {
        _land?.Destroy();
        _land = null;
        _landWanted = _landShown = null;
        foreach (var d in _drawn)
        {
            d.Root.Destroy();
            d.Scenery.Destroy();
        }
        _drawn.Clear();
        _wholeRoot?.Destroy();
        _wholeRoot = null;
        _wholeParts.Clear();
        _wholeVolumes.Clear();
        _palette = null;
        selectionMark.SetActive(false);
        openEnd.SetActive(false);
        Warn([]);
    }

    /// <summary>
    /// Brings the drawing up to <paramref name="course"/>, the chain as laid now, in <paramref name="theme"/>.
    /// A piece laid as before from an end as wide and as high stays as it is, moved and turned with its
    /// start when the chain before it changed (its scenery too, while the ground and its height stay);
    /// every other piece is built anew; a new theme builds all.
    /// </summary>
    public void Sync(string theme, LaidCourse course)
    {
        if (_palette is null || _palette.Theme != theme)
        {
            Clear();
            _palette = new CoursePalette(theme);
        }
        float ground = SortParts(course);
        var laid = course.Pieces;
        _byId.Clear();
        foreach (var d in _drawn) _byId[d.Piece.Id] = d;
        _scratch.Clear();
        LastBuilt = 0;
        for (int i = 0; i < laid.Count; i++)
        {
            var l = laid[i];
            var root = default(SceneObject);
            var scenery = default(SceneObject);
            var builtFrom = l.From;
            float builtGround = ground;
            if (_byId.Remove(l.Piece.Id, out var old))
            {
                if (old.Piece.SameAs(l.Piece) && SameShape(old.From, l.From))
                {
                    root = old.Root;
                    builtFrom = old.From;
                    Move(root, old.From, l.From);
                    if (old.Ground == ground && old.From.Position.Y == l.From.Position.Y)
                    {
                        scenery = old.Scenery;
                        builtGround = old.Ground;
                        Move(scenery, old.From, l.From);
                    }
                    else old.Scenery.Destroy();
                }
                else
                {
                    old.Root.Destroy();
                    old.Scenery.Destroy();
                }
            }
            if (root is null)
            {
                root = Build(l);
                LastBuilt++;
            }
            scenery ??= BuildScenery(l);
            _scratch.Add(new Drawn(l.Piece, builtFrom, root, scenery, builtGround));
        }
        foreach (var gone in _byId.Values)
        {
            gone.Root.Destroy();
            gone.Scenery.Destroy();
        }
        _byId.Clear();
        _drawn.Clear();
        _drawn.AddRange(_scratch);
        _scratch.Clear();
        SyncWhole(course);
        LandSoon(course.Course);
    }

    /// <summary>Sorts the whole course's parts into each piece's scenery and the rest; the ground's height.</summary>
    private float SortParts(LaidCourse course)
    {
        foreach (var list in _sceneryOf.Values) list.Clear();
        _wholeScratch.Clear();
        float ground = float.NaN;
        foreach (var part in course.CourseParts)
        {
            if (part.Id == "course-ground") ground = part.Position.Y;
            if (PieceIdOf(part.Id) is { } id)
            {
                if (!_sceneryOf.TryGetValue(id, out var list)) _sceneryOf[id] = list = [];
                list.Add(part);
            }
            else _wholeScratch.Add(part);
        }
        return ground;
    }

    /// <summary>The chain piece id in a part id "p12-…"; null for a part of the whole course.</summary>
    private static int? PieceIdOf(string partId)
    {
        int dash = partId.IndexOf('-');
        if (dash < 2 || partId[0] != 'p' || !int.TryParse(partId.AsSpan(1, dash - 1), out int id)) return null;
        return id;
    }

    /// <summary>The start and finish, the ground, the mountains and the crash volume: each part its own
    /// object, so a change builds again only the parts that changed (the barrier at the open end, say).</summary>
    private void SyncWhole(LaidCourse course)
    {
        _wholeRoot ??= SceneObject.CreateChild("Whole");
        _pieceVolumes.Clear();
        foreach (var p in course.Pieces)
            foreach (var v in p.Volumes) _pieceVolumes.Add(v);
        _volumeScratch.Clear();
        foreach (var v in course.Course.Volumes)
            if (!_pieceVolumes.Contains(v)) _volumeScratch.Add(v);

        _keep.Clear();
        foreach (var part in _wholeScratch)
        {
            if (!_wholeParts.Remove(part, out var obj))
            {
                obj = _wholeRoot.CreateChild(part.Id);
                CourseBuilder.Fill(obj, Part(part.Id, course.Course.Start, [part], [], []), _palette!, land: false);
            }
            _keep.Add((part, obj));
        }
        foreach (var gone in _wholeParts.Values) gone.Destroy();
        _wholeParts.Clear();
        foreach (var (part, obj) in _keep) _wholeParts[part] = obj;

        _keepVolumes.Clear();
        foreach (var v in _volumeScratch)
        {
            if (!_wholeVolumes.Remove(v, out var obj))
            {
                obj = _wholeRoot.CreateChild(v.Tag);
                CourseBuilder.Fill(obj, Part(v.Tag, course.Course.Start, [], [], [v]), _palette!, land: false);
            }
            _keepVolumes.Add((v, obj));
        }
        foreach (var gone in _wholeVolumes.Values) gone.Destroy();
        _wholeVolumes.Clear();
        foreach (var (v, obj) in _keepVolumes) _wholeVolumes[v] = obj;
    }

    private Course Part(string name, CourseStart start, CoursePiece[] pieces, CourseCheckpoint[] checkpoints, CourseVolume[] volumes) => new()
    {
        Name = name,
        Play = "free",
        Theme = _palette!.Theme,
        Start = start,
        RacingLine = [],
        Pieces = pieces,
        Checkpoints = checkpoints,
        Volumes = volumes,
    };

    // A piece lays the same road from any end of the same width, lip and air: only its place differs.
    private static bool SameShape(ChainEnd a, ChainEnd b) => a.Width == b.Width && a.Lip == b.Lip && a.AfterGap == b.AfterGap;

    /// <summary>Places an object built for a piece starting at <paramref name="builtFrom"/> so that the piece starts at <paramref name="now"/>.</summary>
    private static void Move(SceneObject root, ChainEnd builtFrom, ChainEnd now)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Compass.Rad(now.Heading - builtFrom.Heading));
        var position = now.Position - Vector3.Transform(builtFrom.Position, turn);
        var t = root.Transform;
        if (t.Position != position || t.Rotation != turn) t.SetPositionAndRotation(position, turn);
    }

    private SceneObject Build(LaidPiece l)
    {
        var root = SceneObject.CreateChild(l.Stem);
        var at = new CoursePose { Position = l.From.Position };
        CourseBuilder.Fill(root, Part(l.Stem, new CourseStart { Car = at, Camera = at }, [.. l.Parts], l.Checkpoint is { } cp ? [cp] : [], [.. l.Volumes]), _palette!, land: false);
        return root;
    }

    private SceneObject BuildScenery(LaidPiece l)
    {
        var root = SceneObject.CreateChild(l.Stem + "-scenery");
        if (_sceneryOf.TryGetValue(l.Piece.Id, out var parts) && parts.Count > 0)
        {
            var at = new CoursePose { Position = l.From.Position };
            CourseBuilder.Fill(root, Part(l.Stem, new CourseStart { Car = at, Camera = at }, [.. parts], [], []), _palette!, land: false);
        }
        return root;
    }

    /// <summary>Which piece of the chain <paramref name="obj"/> (a deck, a hazard) belongs to; −1 for none.</summary>
    public int IndexOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Parent == SceneObject)
            {
                for (int i = 0; i < _drawn.Count; i++)
                    if (_drawn[i].Root == o) return i;
                return -1;
            }
        return -1;
    }

    /// <summary>Puts the marker over <paramref name="point"/>, or hides it.</summary>
    public void Mark(Vector3? point)
    {
        selectionMark.SetActive(point is not null);
        if (point is { } p) selectionMark.Transform.Position = p + new Vector3(0f, 5f, 0f);
    }

    /// <summary>Shows the outline of the next piece's place: where the chain is open, facing on.</summary>
    public void ShowOpenEnd(Vector3 position, Quaternion rotation, Vector3 size)
    {
        openEnd.SetActive(true);
        openEnd.Transform.SetPositionAndRotation(position, rotation);
        openEnd.Transform.LocalScale = size;
    }

    /// <summary>Red pylons at <paramref name="points"/>: the pieces that break a rule, and where a driver failed.</summary>
    public void Warn(IReadOnlyList<Vector3> points)
    {
        while (warnings.ChildCount < points.Count)
        {
            var w = warnings.CreateChild($"Warning-{warnings.ChildCount}");
            var r = w.AddComponent<MeshRenderer>();
            r.Mesh = MeshShapes.Box(new Vector3(1.5f, 9f, 1.5f));
            r.Material = _warnMaterial;
        }
        for (int i = 0; i < warnings.ChildCount; i++)
        {
            var w = warnings.GetChild(i);
            w.SetActive(i < points.Count);
            if (i < points.Count) w.Transform.Position = points[i] + new Vector3(0f, 5f, 0f);
        }
    }
}
