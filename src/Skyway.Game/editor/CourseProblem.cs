using System.Numerics;

namespace Skyway.Game.editor;

/// <summary>A rule of the course checker the course breaks: the chain piece that breaks it, a sentence
/// in a player's words ("checkpoint 3 is 280 m after checkpoint 2; the most is 250 m"), where on the
/// course to mark it, and the checker's own words.</summary>
public sealed record CourseProblem(int Piece, string Sentence, Vector3 Where, string Rule);
