using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>A part of a moving piece: its own object with a mesh and, when solid, a box collider of <see cref="Box"/>.</summary>
public readonly record struct SolidPart(string Name, Mesh Mesh, Vector3 Position, Quaternion Rotation, Vector3 Box, string Material, bool Solid = true);
