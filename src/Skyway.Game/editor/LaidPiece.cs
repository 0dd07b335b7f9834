using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// One chain piece as laid: where it starts and ends, the course parts, volumes and checkpoint it
/// makes (their ids start with <see cref="Stem"/>), and its centre-line samples. The editor draws a
/// piece from this alone, so a change redraws only the pieces whose <see cref="LaidPiece"/> changed.
/// </summary>
public sealed record LaidPiece(
    ChainPiece Piece,
    ChainEnd From,
    ChainEnd To,
    IReadOnlyList<CoursePiece> Parts,
    IReadOnlyList<CourseVolume> Volumes,
    IReadOnlyList<RoadSample> Samples,
    CourseCheckpoint? Checkpoint,
    float CheckpointDistance)
{
    /// <summary>The prefix of the ids of this piece's parts.</summary>
    public string Stem => StemOf(Piece.Id);

    public static string StemOf(int id) => $"p{id}";

    /// <summary>Metres of road (or air) the piece adds to the course.</summary>
    public float Length => To.Distance - From.Distance;
}
