using Skyway.Game.editor;

namespace Skyway.Bench;

/// <summary>The players' courses the editor bench draws: one of the most road, one of the most pieces.</summary>
public static class BenchCourses
{
    /// <summary>About 5 km of road in long straights, bends and slopes, with hazards and checkpoints.</summary>
    public static EditorCourse Long() => Chain(5000f, i => (i % 6) switch
    {
        0 => new ChainPiece(i + 1, PieceKind.Straight, Length: 120f, Checkpoint: 0.2f) { Hazards = [new PlacedHazard("fananim", 0.7f)] },
        1 => new ChainPiece(i + 1, PieceKind.Bend, Angle: 60f, Radius: 90f),
        2 => new ChainPiece(i + 1, PieceKind.Slope, Length: 60f, Pitch: 4f),
        3 => new ChainPiece(i + 1, PieceKind.Straight, Length: 80f, Checkpoint: 0.5f),
        4 => new ChainPiece(i + 1, PieceKind.Bend, Angle: -60f, Radius: 90f),
        _ => new ChainPiece(i + 1, PieceKind.Slope, Length: 60f, Pitch: -4f),
    });

    /// <summary>399 short pieces, one short of the most a course may hold, so one more can be placed.</summary>
    public static EditorCourse Busy() => Chain(EditorCourse.MaxRoad - 50f, i => (i % 4) switch
    {
        0 => new ChainPiece(i + 1, PieceKind.Straight, Length: 10f, Checkpoint: i % 20 == 0 ? 0.5f : null),
        1 => new ChainPiece(i + 1, PieceKind.Bend, Angle: 15f, Radius: 40f),
        2 => new ChainPiece(i + 1, PieceKind.Straight, Length: 10f),
        _ => new ChainPiece(i + 1, PieceKind.Bend, Angle: -15f, Radius: 40f),
    }, EditorCourse.MaxPieces - 1);

    private static EditorCourse Chain(float metres, Func<int, ChainPiece> piece, int most = EditorCourse.MaxPieces)
    {
        var pieces = new List<ChainPiece>();
        float road = 0f;
        for (int i = 0; i < most; i++)
        {
            var p = piece(i).Clamped();
            if (road + p.RoadLength > metres) break;
            road += p.RoadLength;
            pieces.Add(p);
        }
        return EditorCourse.From("bench", "city", EditorCourse.DefaultWidth, pieces, 0, pieces.Count - 1, 0.8f, 0f);
    }
}
