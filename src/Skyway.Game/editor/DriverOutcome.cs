using System.Numerics;

namespace Skyway.Game.editor;

/// <summary>How one driver did in VERIFY: won in <see cref="Time"/> seconds of race clock, or where it
/// failed (a point on the course and the chain piece there) and a sentence saying so.</summary>
public sealed record DriverOutcome(string Driver, bool Won, double? Time, Vector3 Where, int Piece, string Sentence);
