using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// A player's course laid into the race's own data: the <see cref="Course"/> the race, the checker
/// and the drivers play unchanged, each chain piece's <see cref="LaidPiece"/>, the parts that belong to
/// the whole course (start and finish, the crash volume below, the ground, scenery and mountains), and
/// what the last lay changed.
/// </summary>
public sealed record LaidCourse(
    Course Course,
    IReadOnlyList<LaidPiece> Pieces,
    IReadOnlyList<CoursePiece> CourseParts,
    IReadOnlyList<int> Relaid,
    IReadOnlyList<int> Removed)
{
    /// <summary>Where the next piece would be laid.</summary>
    public ChainEnd OpenEnd => Pieces[^1].To;

    /// <summary>Metres of road (and air) from the chain's start to its open end.</summary>
    public float RoadLength => OpenEnd.Distance;

    /// <summary>The chain piece whose stretch of road holds <paramref name="distance"/> metres along it.</summary>
    public int PieceAt(float distance)
    {
        for (int i = 0; i < Pieces.Count; i++)
            if (distance < Pieces[i].To.Distance) return i;
        return Pieces.Count - 1;
    }

    /// <summary>The index of the chain piece whose parts carry <paramref name="partId"/>; −1 for a part of the whole course.</summary>
    public int PieceOfPart(string partId)
    {
        int dash = partId.IndexOf('-');
        if (dash < 2 || partId[0] != 'p' || !int.TryParse(partId.AsSpan(1, dash - 1), out int id)) return -1;
        for (int i = 0; i < Pieces.Count; i++)
            if (Pieces[i].Piece.Id == id) return i;
        return -1;
    }
}
