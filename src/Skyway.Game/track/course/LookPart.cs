using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>One primitive of a piece's look: a mesh placed in the piece's own frame, in a palette material.</summary>
public readonly record struct LookPart(Mesh Mesh, Matrix4x4 Local, string Material);
