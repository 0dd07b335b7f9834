using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content;

/// <summary>One drawn part of a model: a shared mesh and material at a pose relative to the model.</summary>
public sealed record PiecePart(string Name, Mesh Mesh, Material Material, Vector3 Position, Quaternion Rotation)
{
    public PiecePart(string name, Mesh mesh, Material material) : this(name, mesh, material, Vector3.Zero, Quaternion.Identity) { }

    public Matrix4x4 Pose => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
