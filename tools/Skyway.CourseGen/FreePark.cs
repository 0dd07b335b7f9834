using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>
/// The free-drive park: a wide walled plaza with kickers and big ramps, spinners round the edges,
/// and a finish at the far end of a line that takes two of the ramps.
/// </summary>
public static class FreePark
{
    private const float Width = 140f;
    private const float Length = 360f;

    public static Course Build()
    {
        var d = new Draft();
        var rng = new Rng(0x5C1A_F4EEUL);
        // The plaza, laid as one straight so the racing line has samples to follow.
        var path = new RoadPath(d, Vector3.Zero, 0f, Width);
        path.Straight(Length);
        path.End();
        foreach (int side in new[] { -1, 1 })
            d.Add(PieceKinds.Rail, new Vector3(side * (Width / 2f - 0.5f), 0.75f, -Length / 2f), Vector3.Zero, new Vector3(1f, 1.5f, Length), CourseMaterials.Rail, stem: "wall");
        d.Add(PieceKinds.Rail, new Vector3(0f, 0.75f, -Length + 0.5f), Vector3.Zero, new Vector3(Width, 1.5f, 1f), CourseMaterials.Rail, stem: "wall");
        d.Add(PieceKinds.Rail, new Vector3(0f, 0.75f, 0.5f), Vector3.Zero, new Vector3(Width, 1.5f, 1f), CourseMaterials.Rail, stem: "wall");

        // Two big ramps on the line, each with its slow-motion volume, a checkpoint before it and
        // a landing deck beyond.
        foreach (float at in new[] { 90f, 200f })
        {
            Kicker(d, new Vector3(0f, 0f, -at), 14f, 2f, 0f);
            d.Checkpoint(d.SampleAt(at - 37f));
            d.Across(CourseTags.SlowMotion, d.SampleAt(at - 14f), depth: 3f, height: 4f);
            d.Checkpoint(d.SampleAt(at + 35f));
        }
        d.SortCheckpoints();
        // Kickers to play on away from the line, and raised decks to jump on and off.
        for (int i = 0; i < 18; i++)
        {
            float x = rng.Sign() * rng.Range(18f, Width / 2f - 12f);
            float z = -rng.Range(30f, Length - 60f);
            Kicker(d, new Vector3(x, 0f, z), rng.Range(8f, 12f), rng.Range(1f, 2.5f), rng.Range(0f, 360f));
        }
        for (int i = 0; i < 4; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (Width / 2f - 22f), 0f, -70f - i * 70f);
            float heading = side < 0 ? 0f : 180f;
            var f = Geometry.Forward(heading);
            d.Add(PieceKinds.Road, at + Vector3.UnitY * 1.25f, new Vector3(0f, heading, 0f), new Vector3(12f, 2.5f, 24f), CourseMaterials.Rail, stem: "deck");
            Kicker(d, at - f * 19f, 14f, 2.5f, heading);
        }
        // Towers round the park, so it stands among the roofs of a city.
        for (int i = 0; i < 28; i++)
        {
            float a = i * MathF.Tau / 28f + rng.Range(-0.05f, 0.05f);
            var at = new Vector3(MathF.Cos(a) * rng.Range(150f, 230f), 0f, -Length / 2f + MathF.Sin(a) * rng.Range(230f, 300f));
            float h = rng.Range(50f, 110f);
            d.Add(PieceKinds.Scenery, new Vector3(MathF.Round(at.X, 1), MathF.Round(-40f + h / 2f, 1), MathF.Round(at.Z, 1)), new Vector3(0f, MathF.Round(rng.Range(0f, 90f)), 0f),
                new Vector3(MathF.Round(rng.Range(16f, 30f), 1), MathF.Round(h, 1), MathF.Round(rng.Range(16f, 30f), 1)), CourseMaterials.Building, PieceShapes.Tower);
        }
        // Spinners on plinths round the edges.
        string[] spinners = ["fananim", "RotationCirle", "windmillanim", "platformfananim", "scifiboxrotatelevel6", "metalballrotatexanim"];
        for (int i = 0; i < spinners.Length; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (Width / 2f - 14f), 0f, -40f - i * 50f);
            var kind = ObstacleKind.Multi.First(k => k.Rotator == spinners[i]);
            var s = new Sample(at, 0f, 0f, 0f);
            Obstacles.Place(d, s with { Width = 0f }, side, 4f, kind);
        }

        var finish = d.SampleAt(Length - 50f);
        d.Across(CourseTags.DisableCarButton, d.SampleAt(Length - 100f));
        d.Across(CourseTags.SlowMotionFinish, d.SampleAt(Length - 75f));
        d.Across(CourseTags.Finish, finish, depth: 4f, height: 6f);

        float groundY = -40f;
        d.Volume(CourseTags.Crash, new Vector3(0f, -14f, -Length / 2f), 0f, new Vector3(Width + 200f, 4f, Length + 200f));
        Scenery.Dress(d, rng, CourseThemes.City, groundY, spacing: 24f, mountains: false);
        d.Add(PieceKinds.Blimp, new Vector3(-120f, 60f, -180f), new Vector3(0f, 30f, 0f), new Vector3(9f, 9f, 34f), CourseMaterials.Fabric);
        d.Add(PieceKinds.Plane, new Vector3(60f, 50f, 40f), new Vector3(0f, 10f, 0f), new Vector3(9f, 2f, 7f), CourseMaterials.Metal);

        var car = d.SampleAt(14f);
        return new Course
        {
            Name = CourseCatalogue.FreeName,
            Play = "free",
            Theme = CourseThemes.City,
            RoadWidth = Width,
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

    /// <summary>A ramp with its high end facing <paramref name="heading"/>, centred on <paramref name="foot"/>.</summary>
    private static void Kicker(Draft d, Vector3 foot, float length, float height, float heading) =>
        d.Add(PieceKinds.Ramp, foot + Vector3.UnitY * (height / 2f), new Vector3(0f, heading, 0f), new Vector3(10f, height, length), CourseMaterials.Ramp);
}
