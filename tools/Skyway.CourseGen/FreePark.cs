using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>
/// The free-drive park: a walled plaza high over the city, open in every direction, with kickers,
/// banked turns, raised decks, a big-air tabletop, a wall-ride bank and spinners. The finish lies at
/// the end of a long line that snakes up and down the plaza through five lanes, over the banks and
/// the tabletop: two or three minutes of driving. Anywhere else goes too.
/// </summary>
public static class FreePark
{
    /// <summary>The width the line's volumes and checkpoints span.</summary>
    private const float Corridor = 24f;
    private const float Lane = 90f;
    private const float Leg = 320f;
    private const float TurnRadius = Lane / 2f;
    private const float TableHeight = 6f;
    /// <summary>Checkpoints stand no further apart than this, well inside what the checker allows.</summary>
    private const float MaxCheckpointGap = CourseChecker.CheckpointGapReach - 30f;
    /// <summary>Ramps closer than this along the line make one run, with one checkpoint before it.</summary>
    private const float RampGroupGap = CourseChecker.HazardGroupGap;
    /// <summary>How far before a run of ramps its checkpoint stands, metres of line.</summary>
    private const float RampLeadIn = CourseChecker.CheckpointLeadIn / 2f;
    /// <summary>The car starts this far along the line, and the first checkpoint stands this far.</summary>
    private const float CarStart = 14f;
    private const float StartCheckpoint = CarStart + 12f;
    private static readonly Vector2 FloorMin = new(-245f, -500f);
    private static readonly Vector2 FloorMax = new(245f, 25f);

    public static Course Build()
    {
        var d = new Draft();
        var rng = new Rng(0x5C1A_F4EEUL);
        var blocked = new List<(float From, float To)>();
        var ramps = new List<(float From, float To)>();
        ParkPieces.Floor(d, FloorMin, FloorMax);
        ParkPieces.Walls(d, FloorMin, FloorMax);

        var (table, tableFoot) = Route(d, blocked, ramps);
        var finish = d.SampleAt(d.Samples[^1].Distance - 40f);
        FinishWall(d, finish);
        Checkpoints(d, blocked, ramps, finish.Distance);
        Dashes(d, finish.Distance);

        d.Across(CourseTags.DisableCarButton, d.SampleAt(finish.Distance - 60f));
        d.Across(CourseTags.SlowMotionFinish, d.SampleAt(finish.Distance - 30f));
        d.Across(CourseTags.Finish, finish, depth: 4f, height: 6f);
        d.Across(CourseTags.SlowMotion, d.SampleAt(tableFoot + table.Kicker - 12f), depth: 3f, height: 4f);

        Playground(d, rng);

        // Over the floor's edge a car falls 12 m to the top of the crash volume: time to press Respawn.
        // It reaches far beyond the walls, for a car that flies over them at full speed.
        var centre = new Vector3((FloorMin.X + FloorMax.X) / 2f, 0f, (FloorMin.Y + FloorMax.Y) / 2f);
        var extent = new Vector3(FloorMax.X - FloorMin.X, 0f, FloorMax.Y - FloorMin.Y);
        d.Volume(CourseTags.Crash, centre - Vector3.UnitY * 14f, 0f, new Vector3(extent.X + 800f, 4f, extent.Z + 800f));
        const float groundY = -40f;
        Towers(d, rng, centre, groundY);
        Scenery.Ground(d, centre, extent, groundY);
        Scenery.Mountains(d, rng, centre, extent + new Vector3(300f, 0f, 300f), groundY);
        d.Add(PieceKinds.Blimp, new Vector3(-150f, 70f, -240f), new Vector3(0f, 30f, 0f), new Vector3(9f, 9f, 34f), CourseMaterials.Fabric);
        d.Add(PieceKinds.Plane, new Vector3(80f, 55f, 40f), new Vector3(0f, 10f, 0f), new Vector3(9f, 2f, 7f), CourseMaterials.Metal);

        var car = d.SampleAt(CarStart);
        return new Course
        {
            Name = CourseCatalogue.FreeName,
            Play = "free",
            Theme = CourseThemes.City,
            RoadWidth = Corridor,
            Start = new CourseStart
            {
                Car = new CoursePose { Position = car.At(0f, 0.6f), Rotation = Vector3.Zero },
                Camera = new CoursePose { Position = car.At(0f, 3.6f) + Vector3.UnitZ * 8.5f, Rotation = new Vector3(-12f, 0f, 0f) },
            },
            RacingLine = d.Line(5f),
            Pieces = [.. d.Pieces],
            Checkpoints = [.. d.Checkpoints],
            Volumes = [.. d.Volumes],
        };
    }

    /// <summary>
    /// The line: north, south, north, south, north along five lanes joined by banked U-turns, then
    /// west along the top over the tabletop to the finish. Its pieces (kickers, banks, the tabletop)
    /// go into the park; the spans a checkpoint must keep clear of go into <paramref name="blocked"/>,
    /// the stretches of the line that run over a ramp into <paramref name="ramps"/>.
    /// </summary>
    private static ((float Kicker, float Top, float Slope) Table, float Foot) Route(Draft d, List<(float From, float To)> blocked,
        List<(float From, float To)> ramps)
    {
        // The line is walked on a scratch draft: the park's floor is already laid, so only its samples are kept.
        var scratch = new Draft();
        var path = new RoadPath(scratch, new Vector3(-2f * Lane - 20f, 0f, -10f), 0f, Corridor);
        void Kick(float at, float length, float height)
        {
            var s = scratch.SampleAt(at);
            ParkPieces.Kicker(d, s.Position, length, height, s.Heading);
            blocked.Add((at - length, at + length + 25f));
            ramps.Add((at - length / 2f, at + length / 2f));
        }
        void UTurn(int side)
        {
            var here = path.Here;
            var centre = here.Position - here.Right * (side * TurnRadius);
            float angle = side * 180f;
            ParkPieces.Bank(d, centre, here.Heading, angle, TurnRadius - 3f, TurnRadius + 13f, 16f);
            blocked.Add((here.Distance, here.Distance + MathF.PI * TurnRadius));
            path.Turn(angle, TurnRadius, rails: false);
        }
        void Slalom()
        {
            foreach (float turn in new[] { 20f, -20f })
            {
                path.Turn(turn, 40f, rails: false);
                path.Straight(25f);
                path.Turn(-turn, 40f, rails: false);
                path.Straight(30f);
            }
        }

        float leg = path.Distance;
        float from;
        path.Straight(Leg + 30f);
        Kick(leg + 90f, 10f, 1.5f);
        Kick(leg + 190f, 12f, 2f);
        UTurn(-1);

        leg = path.Distance;
        path.Straight(Leg - 170f);
        Kick(leg + 50f, 10f, 1.5f);
        Kick(leg + 110f, 10f, 1.5f);
        from = path.Position.Z;
        Slalom();
        path.Straight(170f - MathF.Abs(path.Position.Z - from));
        UTurn(1);

        from = path.Position.Z;
        path.Straight(60f);
        Slalom();
        path.Straight(Leg - MathF.Abs(path.Position.Z - from));
        UTurn(-1);

        leg = path.Distance;
        path.Straight(Leg);
        Kick(leg + 60f, 12f, 2f);
        Kick(leg + 150f, 10f, 1.5f);
        UTurn(1);

        from = path.Position.Z;
        path.Straight(40f);
        Slalom();
        leg = path.Distance;
        path.Straight(Leg + 60f - MathF.Abs(path.Position.Z - from));
        Kick(leg + 60f, 12f, 2f);
        path.Turn(90f, 40f, rails: false);

        float top = path.Distance;
        path.Straight(4f * Lane - 30f);
        path.End();

        float foot = top + 110f;
        var at = scratch.SampleAt(foot);
        var table = ParkPieces.Tabletop(d, at.Position, at.Heading, TableHeight, 20f);
        blocked.Add((foot - 10f, foot + table.Slope + 20f));
        ramps.Add((foot, foot + table.Kicker));
        ramps.Add((foot + table.Top, foot + table.Slope));
        // Over the tabletop the line rides its surface.
        foreach (var s in scratch.Samples)
        {
            float h = ParkPieces.TabletopHeight(table, TableHeight, s.Distance - foot);
            d.Samples.Add(s with { Position = s.Position + Vector3.UnitY * h });
        }
        return (table, foot);
    }

    /// <summary>
    /// Checkpoints along the line: one shortly before each run of ramps (ramps less than
    /// <see cref="RampGroupGap"/> apart are one run), where a car that fell short starts again, and
    /// more between so that none (nor the first after the start, nor the finish after the last) is
    /// further than <see cref="MaxCheckpointGap"/> on; each on plain floor, not on a bank, a kicker or the tabletop.
    /// </summary>
    private static void Checkpoints(Draft d, List<(float From, float To)> blocked, List<(float From, float To)> ramps, float finish)
    {
        bool Clear(float at) => !blocked.Any(b => at >= b.From && at <= b.To);
        var before = new List<float>();
        float runEnd = float.MinValue;
        foreach (var ramp in ramps.OrderBy(r => r.From))
        {
            if (ramp.From - runEnd >= RampGroupGap)
            {
                float at = ramp.From - RampLeadIn;
                while (!Clear(at) && at < ramp.From - 5f) at += 5f;
                before.Add(at);
            }
            runEnd = MathF.Max(runEnd, ramp.To);
        }
        before.Add(finish);

        // One just ahead of the car, so Respawn works from the first bend on.
        float last = StartCheckpoint;
        d.Checkpoint(d.SampleAt(last));
        foreach (float next in before)
        {
            while (next - last > MaxCheckpointGap)
            {
                float at = last + MaxCheckpointGap;
                while (at > last + 40f && !Clear(at)) at -= 5f;
                d.Checkpoint(d.SampleAt(at));
                last = at;
            }
            if (next >= finish) break;
            d.Checkpoint(d.SampleAt(next));
            last = next;
        }
    }

    /// <summary>
    /// A wall across the plaza south of the finish, from the west wall to past the second lane: the
    /// finish straight runs in along the north wall from the east, and a car that misses the first
    /// U-turn and rolls on north meets the wall, not the finish.
    /// </summary>
    private static void FinishWall(Draft d, Sample finish)
    {
        float z = finish.Position.Z + Corridor / 2f + 8f;
        float west = FloorMin.X, east = -Lane - 20f + Lane / 2f + 5f;
        d.Add(PieceKinds.Rail, new Vector3((west + east) / 2f, 0.75f, z), Vector3.Zero, new Vector3(east - west, 1.5f, 1f), CourseMaterials.Rail, stem: "wall");
    }

    /// <summary>A dashed line painted along the way to the finish, for whoever wants to find it: each
    /// dash narrow, long along the line, flat on the floor and in paint that gives no light, so the
    /// ones just ahead of the camera stay thin lines on the road and never glare as white blobs.</summary>
    private static void Dashes(Draft d, float finish)
    {
        float next = 30f;
        for (int i = 0; i < d.Samples.Count; i++)
        {
            var s = d.Samples[i];
            if (s.Distance < next || s.Distance > finish) continue;
            next = s.Distance + 10f;
            d.Add(PieceKinds.Pillar, s.At(0f, 0.01f), new Vector3(Pitch(d, i), s.Heading, 0f), new Vector3(DashWidth, 0.02f, DashLength), CourseMaterials.Paint, stem: "dash");
        }
    }

    /// <summary>The tilt about the dash's cross axis that lays it on a ramp's slope, degrees.</summary>
    private static float Pitch(Draft d, int i)
    {
        var (a, b) = i + 1 < d.Samples.Count ? (d.Samples[i], d.Samples[i + 1]) : (d.Samples[i - 1], d.Samples[i]);
        var along = Vector3.Transform(Vector3.UnitZ, Skyway.Engine.Core.Transform.FromEuler(new Vector3(0f, d.Samples[i].Heading, 0f)));
        var step = b.Position - a.Position;
        float run = Vector3.Dot(step with { Y = 0f }, along);
        return MathF.Abs(run) < 1e-3f ? 0f : -MathF.Atan(step.Y / run) * 180f / MathF.PI;
    }

    /// <summary>A centre-line dash across and along the line, metres.</summary>
    public const float DashWidth = 0.25f, DashLength = 2.4f;

    /// <summary>What the open floor between the lanes holds: kickers, decks to jump on and off, the big
    /// kicker with room to land, a wall-ride bank along the east wall and spinners on plinths.</summary>
    private static void Playground(Draft d, Rng rng)
    {
        // The strips between the lanes: x from a lane's corridor to the next one's.
        float Strip(int i) => -2f * Lane - 20f + (i + 0.5f) * Lane;
        for (int i = 0; i < 10; i++)
        {
            float x = Strip(0) + rng.Range(-18f, 18f);
            ParkPieces.Kicker(d, new Vector3(x, 0f, -rng.Range(70f, 270f)), rng.Range(8f, 12f), rng.Range(1f, 2.5f), rng.Sign() > 0 ? 0f : 180f);
        }
        for (int i = 0; i < 3; i++)
            ParkPieces.Deck(d, new Vector3(Strip(1), 0f, -90f - i * 80f), i % 2 == 0 ? 0f : 180f, 24f, 2.5f, 12f);
        // The big kicker: 4 m up at the south end of its strip, nothing but floor for 200 m beyond.
        ParkPieces.Kicker(d, new Vector3(Strip(2), 0f, -75f), 18f, 4f, 0f, 14f);
        for (int i = 0; i < 4; i++)
            ParkPieces.Kicker(d, new Vector3(Strip(3) + rng.Range(-12f, 12f), 0f, -205f - i * 20f), rng.Range(8f, 12f), rng.Range(1f, 2.5f), rng.Range(0f, 360f));
        // A long bank leaning on the east wall, to ride along it.
        ParkPieces.WallRide(d, new Vector3(FloorMax.X - 20f, 0f, -40f), 0f, 320f, 16f, 24f);
        string[] spinners = ["fananim", "RotationCirle", "windmillanim", "platformfananim", "scifiboxrotatelevel6", "metalballrotatexanim"];
        for (int i = 0; i < spinners.Length; i++)
        {
            var at = new Vector3(Strip(3) + (i % 2 == 0 ? -15f : 15f), 0f, -80f - i * 20f);
            var kind = ObstacleKind.Multi.First(k => k.Rotator == spinners[i]);
            Obstacles.Place(d, new Sample(at, 0f, 0f, 0f), i % 2 == 0 ? -1 : 1, 4f, kind);
        }
    }

    /// <summary>Towers round the park, so it stands among the roofs of a city.</summary>
    private static void Towers(Draft d, Rng rng, Vector3 centre, float groundY)
    {
        for (int i = 0; i < 32; i++)
        {
            float a = i * MathF.Tau / 32f + rng.Range(-0.04f, 0.04f);
            var at = centre + new Vector3(MathF.Cos(a) * rng.Range(330f, 420f), 0f, MathF.Sin(a) * rng.Range(320f, 400f));
            float h = rng.Range(50f, 110f);
            d.Add(PieceKinds.Scenery, new Vector3(MathF.Round(at.X, 1), MathF.Round(groundY + h / 2f, 1), MathF.Round(at.Z, 1)), new Vector3(0f, MathF.Round(rng.Range(0f, 90f)), 0f),
                new Vector3(MathF.Round(rng.Range(16f, 30f), 1), MathF.Round(h, 1), MathF.Round(rng.Range(16f, 30f), 1)), CourseMaterials.Building, PieceShapes.Tower);
        }
    }
}
