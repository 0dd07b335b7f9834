using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>
/// A career or multiplayer course: a start straight, a shuffled run of sections (turns, slopes,
/// jumps, obstacle groups, narrow stretches) sized by the <see cref="Difficulty"/>, and a finish
/// straight with its slow-motion and button volumes, a long run-off and an end barrier.
/// </summary>
public sealed class RoadCourse
{
    private enum Section { Turn, Slope, Jump, Obstacles, Narrow }

    private const float LineStep = 5f;

    /// <summary>The first checkpoint stands this far ahead of the car on the start straight, so Respawn
    /// works from the first bend on (m).</summary>
    private const float FirstCheckpoint = 10f;

    /// <summary>Racing line between checkpoints, and from the last one to the finish, at most (m);
    /// a little under what the course checker allows.</summary>
    private const float CheckpointGap = 240f;

    /// <summary>Where the car waits before a group of obstacles: this far before the first one, out of every sweep.</summary>
    private const float WaitBefore = 20f;

    /// <summary>Straight road before a group's first obstacle, so a car coming out of a bend is settled on
    /// its line before the first sweep.</summary>
    private const float RunIn = 35f;

    /// <summary>More straight road before a multiplayer group that comes straight after a jump's landing (m).</summary>
    private const float SettleAfterLanding = 40f;

    /// <summary>Side crash volumes sit this far under the deck (their top), so a car going over the edge
    /// falls for 1.5 s before it reaches one and a press of Respawn saves it.</summary>
    private const float SideCrashDepth = 12.5f;

    /// <summary>A career jump's landing is this much wider on each side than the road over its first
    /// <see cref="ApronLength"/> metres, then narrows back over <see cref="ApronTaper"/>: a car that left
    /// the ramp a few degrees off its line drifts metres sideways in the air and still comes down on deck.</summary>
    private const float Apron = 5f;
    private const float ApronLength = 30f;
    private const float ApronTaper = 12f;

    /// <summary>A multiplayer landing is this much wider on the player's outer side: the player's lane
    /// runs a quarter of the road from that edge, and a car faster at the lip flies further across. A rail
    /// along the wide part's edge turns a car still drifting out after touchdown back in along the slant.</summary>
    private const float MultiApron = 7f;
    private const float MultiApronLength = 40f;
    private const float MultiApronTaper = 25f;

    /// <summary>On a career course a bend sharper than this is railed on its outside at every level, so a
    /// car running wide in it scrapes along the rail instead of falling off again and again. Every
    /// multiplayer bend is railed on its outside, and on along the straight after it for
    /// <see cref="RailedExit"/> metres.</summary>
    private const float RailedBend = 60f;
    private const float RailedExit = 30f;

    /// <summary>The rival's brake zones before a multiplayer bend run from this far before it to this
    /// far into it (m): at its top speeds it would otherwise finish before a person who slows for the
    /// bends as a person does.</summary>
    private const float RivalBrakesBefore = 40f;
    private const float RivalBrakesInto = 15f;
    private readonly Draft _d = new();
    private readonly Rng _rng;
    private readonly Difficulty _level;
    private readonly RoadPath _path;
    private readonly bool _multi;
    private readonly float _width;
    private readonly ObstacleKind[] _obstacles;
    private int _obstacleIndex;
    private readonly List<(float From, float To)> _brakeStretches = [];
    private readonly List<(float From, float To)> _hazards = [];

    private RoadCourse(Difficulty level, bool multi, ObstacleKind[] obstacles, int obstacleStart, ulong seed)
    {
        _level = level;
        _multi = multi;
        _rng = new Rng(seed);
        _width = multi ? level.MultiRoadWidth : level.RoadWidth;
        _path = new RoadPath(_d, Vector3.Zero, 0f, _width);
        _d.Lane = multi ? _width / 4f : 0f;
        _obstacles = obstacles;
        _obstacleIndex = obstacleStart;
    }

    public static Course Career(int mode, int level)
    {
        var c = new RoadCourse(Difficulty.Career(mode, level), multi: false, ObstacleKind.ByMode[mode - 1], level - 1, Seed(mode, level));
        return c.Lay(CourseCatalogue.CareerName(mode, level), "career", mode, level, CourseThemes.OfMode(mode));
    }

    public static Course Multi(int level)
    {
        var c = new RoadCourse(Difficulty.Multi(level), multi: true, ObstacleKind.Multi, (level - 1) * 3, Seed(9, level));
        return c.Lay(CourseCatalogue.MultiName(level), "multi", 0, level, CourseThemes.City);
    }

    private static ulong Seed(int mode, int level) => 0x5C1A_0000UL + (ulong)(mode * 100 + level);

    private Course Lay(string name, string play, int mode, int level, string theme)
    {
        _path.Straight(60f);
        Shoulders.End(_d, _path.FirstDeck!, 1);
        var carAt = _d.SampleAt(12f);
        _d.Checkpoint(DeckAt(carAt.Distance + FirstCheckpoint));
        Gantry(_d.SampleAt(4f));
        Obstacles.Decor(_d, "roundcirclered1anim", PieceShapes.Tube, _d.SampleAt(40f).At(0f, 0f), 0f, _width / 2f + 1.5f);

        Section? previous = null;
        foreach (var section in Plan())
        {
            switch (section)
            {
                case Section.Turn: Turn(); break;
                case Section.Slope: Slope(); break;
                case Section.Jump: Jump(); break;
                case Section.Obstacles: ObstacleGroup(afterJump: previous == Section.Jump); break;
                case Section.Narrow: Narrow(); break;
            }
            previous = section;
        }

        float finishStart = _path.Distance;
        _path.Straight(160f);
        var finish = _d.SampleAt(finishStart + 75f);
        SpaceCheckpoints(carAt.Distance, finish.Distance);
        _path.End();
        _d.Across(CourseTags.DisableCarButton, _d.SampleAt(finishStart + 20f));
        _d.Across(CourseTags.SlowMotionFinish, _d.SampleAt(finishStart + 50f));
        _d.Across(CourseTags.Finish, finish, depth: 4f, height: 6f);
        if (_multi) _d.Across(CourseTags.OpponentFinish, finish, depth: 4f, height: 6f);
        Gantry(finish);
        var end = _path.Here;
        _d.Add(PieceKinds.Rail, end.At(0f, 0.6f) - end.Forward * 0.5f, new Vector3(0f, end.Heading, 0f), new Vector3(_width, 1.2f, 1f), CourseMaterials.Rail, stem: "barrier");

        float groundY = _path.LowestDeck - SceneryThings.GroundDepth(theme);
        CrashBelow(groundY);
        Scenery.Dress(_d, _rng, theme, groundY, spacing: 26f, mountains: true);
        Showpieces(theme, groundY);
        BrakeZones(level);

        float lane = _d.Lane;
        var start = new CourseStart
        {
            Car = Pose(carAt, lane),
            Camera = new CoursePose { Position = carAt.At(lane, 3.6f) - carAt.Forward * 8.5f, Rotation = new Vector3(-12f, carAt.Heading, 0f) },
            Opponent = _multi ? Pose(carAt, -lane) : null,
        };
        return new Course
        {
            Name = name,
            Play = play,
            Mode = mode,
            Level = level,
            Theme = theme,
            RoadWidth = _width,
            Start = start,
            RacingLine = _d.Line(LineStep, lane),
            OpponentLine = _multi ? _d.Line(LineStep, -lane) : null,
            Pieces = [.. _d.Pieces],
            Checkpoints = [.. _d.Checkpoints],
            Volumes = [.. _d.Volumes],
        };
    }

    /// <summary>The deck sample nearest <paramref name="distance"/> (never one over a gap).</summary>
    private Sample DeckAt(float distance)
    {
        Sample? best = null;
        foreach (var s in _d.Samples)
            if (s.Width > 0f && (best is null || MathF.Abs(s.Distance - distance) < MathF.Abs(best.Value.Distance - distance))) best = s;
        return best ?? _d.SampleAt(distance);
    }

    /// <summary>Adds checkpoints where the racing line would run too far without one: no gap over
    /// <see cref="CheckpointGap"/> from the start to the finish, each on open deck away from the hazards.</summary>
    private void SpaceCheckpoints(float start, float finish)
    {
        var at = _d.CheckpointDistances.Where(x => x > start).Order().Append(finish).ToList();
        float previous = start;
        foreach (float next in at)
        {
            while (next - previous > CheckpointGap)
            {
                float place = previous + CheckpointGap;
                while (place > previous + 20f && Hazardous(place)) place -= LineStep;
                _d.Checkpoint(DeckAt(place));
                previous = place;
            }
            previous = next;
        }
        _d.SortCheckpoints();
    }

    private bool Hazardous(float distance) => _hazards.Any(h => distance >= h.From && distance <= h.To);

    private static CoursePose Pose(Sample s, float lateral) =>
        new() { Position = s.At(lateral, 0.6f), Rotation = new Vector3(0f, s.Heading, 0f) };

    private List<Section> Plan()
    {
        var plan = new List<Section>();
        for (int i = 0; i < _level.Jumps; i++) plan.Add(Section.Jump);
        for (int i = 0; i < _level.ObstacleGroups; i++) plan.Add(Section.Obstacles);
        for (int i = 0; i < _level.NarrowStretches && !_multi; i++) plan.Add(Section.Narrow);
        while (plan.Count < _level.Sections) plan.Add(plan.Count % 2 == 0 ? Section.Turn : Section.Slope);
        _rng.Shuffle(plan);
        // A jump first thing would fly before the car is up to speed.
        if (plan[0] == Section.Jump) (plan[0], plan[^1]) = (plan[^1], plan[0]);
        return plan;
    }

    private void Turn()
    {
        float angle = _rng.Range(20f, _level.MaxTurn);
        int sign = _rng.Sign();
        if (MathF.Abs(_path.Heading + sign * angle) > 70f) sign = -sign;
        if (MathF.Abs(_path.Heading + sign * angle) > 70f) angle = 70f - MathF.Abs(_path.Heading);
        float radius = _level.TurnRadius * _rng.Range(0.9f, 1.2f);
        _path.Straight(15f);
        float from = _path.Distance;
        if (_multi)
        {
            // A car that comes out of the bend still turned wide runs on along its rail; the player's
            // lane lies a quarter of the road from the outside of every left bend.
            _path.Turn(sign * angle, radius, rails: true);
            _brakeStretches.Add((from - RivalBrakesBefore, from + RivalBrakesInto));
            _path.Straight(RailedExit, railSide: sign);
            return;
        }
        _path.Turn(sign * angle, radius, _level.Rails || angle > RailedBend);
        if (angle > 35f) _brakeStretches.Add((from - 30f, from + 5f));
        _path.Straight(15f);
    }

    private void Slope()
    {
        float y = _path.Position.Y;
        int sign = y < -4f ? 1 : y > 6f ? -1 : _rng.Sign();
        float pitch = sign * _rng.Range(3f, 5f);
        _path.Straight(10f, pitch / 2f);
        _path.Straight(_rng.Range(35f, 55f), pitch);
        _path.Straight(10f, pitch / 2f);
        _path.Straight(15f);
    }

    private void Jump()
    {
        float height = _level.RampHeight;
        float rampLength = height / MathF.Tan(Compass.Rad(13f));
        float approach = _path.Distance;
        _d.Checkpoint(DeckAt(approach + 2f));
        _path.Straight(50f);
        _d.Across(CourseTags.SlowMotion, _d.SampleAt(_path.Distance - rampLength - 5f), depth: 3f, height: 4f);
        // The AI drivers take the jump at the speed it is built for: they slow to their brake-zone
        // speed on the approach and pick up again over the last metres before the ramp.
        for (float at = approach + 5f; at < _path.Distance - rampLength - 12f; at += 10f)
            _d.Across(CourseTags.BrakeZone, _d.SampleAt(at + 5f), depth: 10.5f, height: 4f);
        _path.Ramp(rampLength, height);
        float gap = _level.Gap;
        var lip = _path.Here;
        _path.Gap(gap, height, _level.Drop);
        // A car that falls short crashes before it reaches the ground; one that only just falls short
        // lands on the landing's front shoulder, which the volume leaves clear.
        float open = gap - Shoulders.Width - 0.5f;
        _d.Volume(CourseTags.Crash, lip.Position + lip.Forward * (0.25f + open / 2f) - Vector3.UnitY * (_level.Drop + 5f), lip.Heading,
            new Vector3(_width + 16f, 3f, open));
        float landing = _path.Distance;
        _hazards.Add((approach + 10f, landing + 20f));
        if (_multi)
        {
            // Only the player's lane runs near an edge that a drifting car misses: its outer side
            // widens, and the rival's lane keeps the road as it is.
            _path.Widen(0f, MultiApron, MultiApronLength, MultiApronTaper, rail: true);
            _path.Straight(80f - MultiApronLength - MultiApronTaper);
            _d.Checkpoint(DeckAt(landing + MultiApronLength + MultiApronTaper + 2f));
            return;
        }
        _path.Widen(Apron, Apron, ApronLength, ApronTaper);
        _path.Straight(80f - ApronLength - ApronTaper);
        _d.Checkpoint(DeckAt(landing + ApronLength + ApronTaper + 2f));
    }

    private void ObstacleGroup(bool afterJump)
    {
        // A car still swinging from its landing settles into its lane before the sweeps begin.
        if (_multi && afterJump) _path.Straight(SettleAfterLanding);
        float spacing = _level.ObstacleSpacing;
        int count = _level.ObstaclesPerGroup;
        float from = _path.Distance;
        float length = RunIn + spacing * (count - 1) + 25f;
        _path.Straight(length);
        // Wait here for a gap: the first obstacle's sweep stops short of it.
        _d.Checkpoint(DeckAt(from + RunIn - WaitBefore));
        _hazards.Add((from + RunIn - WaitBefore + 2f, from + length - 3f));
        // The obstacles come in from the edges and leave the middle clear: in multiplayer each
        // car keeps its lane, otherwise the gap narrows with the level.
        float reach = _multi ? MathF.Max(1f, _width / 4f - 2.6f) : _width / 2f - _level.ObstacleGap;
        int side = _rng.Sign();
        for (int i = 0; i < count; i++)
        {
            float at = from + RunIn + i * spacing;
            var s = _d.SampleAt(at);
            var kind = _obstacles[_obstacleIndex++ % _obstacles.Length];
            Check(kind);
            if (_multi)
            {
                Obstacles.Place(_d, s, side, reach, kind);
                Obstacles.Place(_d, s, -side, reach, kind);
            }
            else Obstacles.Place(_d, s, side, reach, kind);
            side = -side;
        }
        if (_rng.Chance(0.5f))
            Obstacles.Decor(_d, "circletubehurdleanim", PieceShapes.Tube, _d.SampleAt(from + 10f).At(0f, 0f), _d.SampleAt(from + 10f).Heading, _width / 2f + 1.2f, speed: 20f);
        // Knocked off the road here means down, after a fall long enough to respawn from.
        foreach (int edge in new[] { -1, 1 })
        {
            var mid = _d.SampleAt(from + length / 2f);
            _d.Volume(CourseTags.Crash, mid.At(edge * (_width / 2f + 5f), -SideCrashDepth - 1.5f), mid.Heading, new Vector3(7f, 3f, length));
        }
        _d.Checkpoint(DeckAt(_path.Distance - 2f));
    }

    private void Narrow()
    {
        const float taper = 6f;
        _path.Straight(10f);
        float full = _path.Width, narrow = full * 0.7f;
        float from = _path.Distance;
        _path.Taper(taper, narrow);
        _path.Straight(45f - 2f * taper);
        _path.Taper(taper, full);
        foreach (int edge in new[] { -1, 1 })
        {
            var mid = _d.SampleAt(from + 22f);
            _d.Volume(CourseTags.Crash, mid.At(edge * (narrow / 2f + 4f), -SideCrashDepth - 1.5f), mid.Heading, new Vector3(5f, 3f, 45f));
        }
        _path.Straight(10f);
    }

    private static void Check(ObstacleKind kind)
    {
        var axis = RotatorClasses.AxisOf(RotatorClasses.Find(kind.Rotator) ?? throw new InvalidOperationException($"no rotator {kind.Rotator}"));
        var expected = kind.Mount switch
        {
            Mount.Cross or Mount.Cog => Vector3.UnitZ,
            Mount.Paddle => Vector3.UnitX,
            _ => Vector3.UnitY,
        };
        if (axis != expected) throw new InvalidOperationException($"{kind.Rotator} turns about {axis}, not as its {kind.Mount} mount needs");
    }

    /// <summary>Start and finish gantries carry the three spinning signs.</summary>
    private void Gantry(Sample s)
    {
        float half = s.Width / 2f + 0.6f;
        foreach (int side in new[] { -1, 1 })
            _d.Add(PieceKinds.Pillar, s.At(side * half, 3.5f), new Vector3(0f, s.Heading, 0f), new Vector3(0.6f, 7f, 0.6f), CourseMaterials.Metal, stem: "gantry");
        _d.Add(PieceKinds.Pillar, s.At(0f, 7.3f), new Vector3(0f, s.Heading, 90f), new Vector3(0.6f, 2f * half + 0.6f, 0.6f), CourseMaterials.Metal, stem: "gantry");
        string[] signs = ["loadingRotate", "loadingRotate1", "loadingRotate2"];
        for (int i = 0; i < 3; i++)
            Obstacles.Decor(_d, signs[i], PieceShapes.Cog, s.At((i - 1) * half * 0.55f, 8.8f), s.Heading, 1.1f);
    }

    private void CrashBelow(float groundY)
    {
        var (min, max) = Scenery.Bounds(_d);
        var centre = (min + max) / 2f;
        _d.Volume(CourseTags.Crash, new Vector3(centre.X, _path.LowestDeck - 14f, centre.Z), 0f,
            new Vector3(max.X - min.X + 160f, 4f, max.Z - min.Z + 160f));
        if (_path.LowestDeck - 14f < groundY + 3f) throw new InvalidOperationException("crash volume under the ground");
    }

    /// <summary>The airship, the gun and the big fan that some themes show off.</summary>
    private void Showpieces(string theme, float groundY)
    {
        var mid = _d.SampleAt(_path.Distance * 0.45f);
        if (theme is CourseThemes.City or CourseThemes.Rainy or CourseThemes.Night)
            _d.Add(PieceKinds.Blimp, mid.At(_rng.Sign() * 110f, 55f), new Vector3(0f, mid.Heading + 70f, 0f), new Vector3(9f, 9f, 34f), CourseMaterials.Fabric);
        if (theme is CourseThemes.Night or CourseThemes.City && !_multi)
        {
            var s = _d.SampleAt(_path.Distance * 0.3f);
            int side = _rng.Sign();
            _d.Add(PieceKinds.Gun, s.At(side * (s.Width / 2f + 4f), 4f), new Vector3(0f, s.Heading - side * 90f, 0f), new Vector3(1.2f, 1.2f, 3f), CourseMaterials.Metal);
        }
        if (theme is CourseThemes.Rainy or CourseThemes.Desert)
        {
            var s = _d.SampleAt(_path.Distance * 0.6f);
            int side = _rng.Sign();
            var pivot = s.At(side * (s.Width / 2f + 9f), 5f);
            _d.Add(PieceKinds.Pillar, new Vector3(pivot.X, (groundY + pivot.Y) / 2f, pivot.Z), Vector3.Zero, new Vector3(1.2f, pivot.Y - groundY, 1.2f), CourseMaterials.Metal, stem: "fan-tower");
            Obstacles.Decor(_d, "planefananim", PieceShapes.Fan, pivot, s.Heading, 3.2f);
        }
        if (theme is CourseThemes.Desert)
        {
            var s = _d.SampleAt(30f);
            _d.Add(PieceKinds.Plane, s.At(-60f, 45f), new Vector3(0f, s.Heading + 20f, 0f), new Vector3(9f, 2f, 7f), CourseMaterials.Metal);
        }
    }

    /// <summary>Brake zones for the opponent before the sharp turns of a multiplayer course; on
    /// level 9 the last such stretch is switched off, on level 8 one is switched on.</summary>
    private void BrakeZones(int level)
    {
        if (!_multi || _brakeStretches.Count == 0) return;
        string? group = null;
        bool on = true;
        if (level is 8 or 9)
        {
            on = level == 9;
            var s = _d.SampleAt(_brakeStretches[^1].From);
            group = _d.Add(PieceKinds.BrakeZones, s.At(0f, 0f), new Vector3(0f, s.Heading, 0f), Vector3.One,
                more: p => p with { Switch = level == 9 ? "levelfivebrakezone" : "levelsixbrake", ZonesOn = on }).Id;
        }
        for (int i = 0; i < _brakeStretches.Count; i++)
        {
            var (from, to) = _brakeStretches[i];
            bool grouped = group is not null && i == _brakeStretches.Count - 1;
            for (float at = from; at < to; at += 10f)
            {
                var s = _d.SampleAt(at);
                _d.Volume(CourseTags.BrakeZone, s.At(-_width / 4f, 2f), s.Heading, new Vector3(_width / 2f - 1f, 4f, 10.5f), grouped ? group : null);
            }
        }
    }
}
