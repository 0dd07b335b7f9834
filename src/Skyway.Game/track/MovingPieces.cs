using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.Game.track;

/// <summary>
/// The moving pieces of a placed course, in the course's piece order, each with the pose it was
/// built in: their angles can be read (a recording) or set (a replay) about each one's own axis.
/// </summary>
public sealed class MovingPieces
{
    private readonly Transform[] _pivots;
    private readonly Quaternion[] _bases;
    private readonly IMovingPiece[] _pieces;

    private MovingPieces(Transform[] pivots, Quaternion[] bases, IMovingPiece[] pieces)
    {
        _pivots = pivots;
        _bases = bases;
        _pieces = pieces;
    }

    public int Count => _pieces.Length;

    public IMovingPiece this[int piece] => _pieces[piece];

    /// <summary>The moving pieces of <paramref name="course"/> placed as <paramref name="level"/>.</summary>
    public static MovingPieces In(SceneObject level, Course course)
    {
        var group = level.FindChild("Obstacles");
        var pivots = new List<Transform>();
        var bases = new List<Quaternion>();
        var pieces = new List<IMovingPiece>();
        foreach (var p in course.Pieces)
        {
            if (p.Kind != PieceKinds.Obstacle || group?.FindChild(p.Id) is not { } pivot || pivot.GetComponent<IMovingPiece>() is not { } piece) continue;
            pivots.Add(pivot.Transform);
            bases.Add(Transform.FromEuler(p.Rotation));
            pieces.Add(piece);
        }
        return new MovingPieces([.. pivots], [.. bases], [.. pieces]);
    }

    /// <summary>How far <paramref name="piece"/> has turned from the pose it was built in, degrees.</summary>
    public float AngleOf(int piece)
    {
        var turn = Quaternion.Conjugate(_bases[piece]) * _pivots[piece].LocalRotation;
        var axis = Vector3.Normalize(_pieces[piece].Axis);
        float along = turn.X * axis.X + turn.Y * axis.Y + turn.Z * axis.Z;
        return 2f * MathF.Atan2(along, turn.W) * 180f / MathF.PI;
    }

    /// <summary>Turns <paramref name="piece"/> to <paramref name="degrees"/> from the pose it was built in,
    /// as a fixed step's pose (drawn between steps unless <paramref name="continuous"/> is false).</summary>
    public void Place(int piece, float degrees, bool continuous)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(_pieces[piece].Axis), degrees * MathF.PI / 180f);
        _pivots[piece].LocalRotation = _bases[piece] * turn;
        _pivots[piece].KeepStepPose(continuous);
    }

    /// <summary>The pieces stop turning by themselves: a replay places them.</summary>
    public void StopTurning()
    {
        foreach (var piece in _pieces) ((Behaviour)piece).Enabled = false;
    }
}
