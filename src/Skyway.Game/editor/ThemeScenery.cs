using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>What stands below and beside a player's course in each theme, as on the shipped courses
/// of that theme: the same things, the same sizes, placed the same way every time a piece is laid.</summary>
internal static class ThemeScenery
{
    private const float Spacing = 26f;

    /// <summary>Scenery beside <paramref name="piece"/>'s road, standing on the ground at <paramref name="groundY"/>, and
    /// street lamps on its edges in the night and city themes.</summary>
    public static void Dress(LaidPiece piece, string theme, float groundY, List<CoursePiece> into)
    {
        float total = SceneryThings.Total(theme);
        var random = new RandomSource(piece.Piece.Id * 7919 + 17);
        float next = piece.From.Distance;
        int n = 0;
        foreach (var s in piece.Samples)
        {
            if (s.Distance < next || s.Width < 1f) continue;
            next = s.Distance + Spacing;
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                float pick = random.Range(0f, total);
                var thing = SceneryThings.Pick(theme, pick);
                var size = Vector3.Lerp(thing.Min, thing.Max, random.Value);
                float lateral = side * (s.Width / 2f + 16f + size.X / 2f + random.Range(0f, 60f));
                var foot = s.At(lateral) + s.Forward * random.Range(-Spacing / 2f, Spacing / 2f);
                into.Add(new CoursePiece
                {
                    Id = $"{LaidPiece.StemOf(piece.Piece.Id)}-scenery-{++n}",
                    Kind = PieceKinds.Scenery,
                    Position = new Vector3(foot.X, groundY + size.Y / 2f, foot.Z),
                    Rotation = new Vector3(0f, MathF.Round(random.Range(0f, 90f)), 0f),
                    Size = size,
                    Material = thing.Material,
                    Shape = thing.Shape,
                });
            }
            if (theme is CourseThemes.Night or CourseThemes.City && n % 4 == 2)
                into.Add(new CoursePiece
                {
                    Id = $"{LaidPiece.StemOf(piece.Piece.Id)}-lamp-{++n}",
                    Kind = PieceKinds.Scenery,
                    Position = s.At((n % 8 < 4 ? 1 : -1) * (s.Width / 2f - 0.2f), 3f),
                    Rotation = new Vector3(0f, s.Heading, 0f),
                    Size = new Vector3(0.3f, 6f, 0.3f),
                    Material = CourseMaterials.Lamp,
                    Shape = PieceShapes.Lamp,
                });
        }
    }

    /// <summary>The ground reaching far beyond the course, and ten backdrop mountains in a ring outside it.</summary>
    public static void Backdrop(Vector3 min, Vector3 max, float groundY, List<CoursePiece> into)
    {
        var centre = (min + max) / 2f;
        var extent = max - min;
        into.Add(new CoursePiece
        {
            Id = "course-ground",
            Kind = PieceKinds.Scenery,
            Position = new Vector3(centre.X, groundY - 1f, centre.Z),
            Size = new Vector3(extent.X + 1400f, 2f, extent.Z + 1400f),
            Material = CourseMaterials.Ground,
            Shape = PieceShapes.Ground,
        });
        var random = new RandomSource(24);
        float radius = MathF.Max(extent.X, extent.Z) / 2f + 260f;
        for (int i = 0; i < 10; i++)
        {
            float a = (i + random.Range(-0.3f, 0.3f)) * MathF.Tau / 10f;
            float h = random.Range(90f, 190f);
            float w = random.Range(160f, 300f);
            var at = centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (radius + random.Range(0f, 120f));
            into.Add(new CoursePiece
            {
                Id = $"course-mountain-{i + 1}",
                Kind = PieceKinds.Mountain,
                Position = new Vector3(at.X, groundY + h / 2f, at.Z),
                Rotation = new Vector3(0f, random.Range(0f, 90f), 0f),
                Size = new Vector3(w, h, w),
                Material = CourseMaterials.Mountain,
            });
        }
    }
}
