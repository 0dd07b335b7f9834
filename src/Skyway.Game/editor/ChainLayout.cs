using System.Numerics;

namespace Skyway.Game.editor;

/// <summary>
/// Lays a course's chain, keeping what it laid: a piece whose numbers and start are the same as at
/// the last lay is taken as it was, so after an edit only the changed piece and the pieces after it
/// whose start moved are laid again (<see cref="LaidCourse.Relaid"/>).
/// </summary>
public sealed class ChainLayout
{
    private Dictionary<int, LaidPiece> _byId = [];

    /// <summary>The chain starts here: the origin, facing −Z.</summary>
    public static ChainEnd Origin(float width) => new(Vector3.Zero, 0f, 0f, width);

    public LaidCourse Lay(EditorCourse course)
    {
        var laid = new List<LaidPiece>(course.Pieces.Count);
        var relaid = new List<int>();
        var byId = new Dictionary<int, LaidPiece>(course.Pieces.Count);
        var end = Origin(course.RoadWidth);
        for (int i = 0; i < course.Pieces.Count; i++)
        {
            var piece = course.Pieces[i];
            if (!_byId.TryGetValue(piece.Id, out var done) || done.Piece != piece || done.From != end)
            {
                done = PieceLayer.Lay(piece, end, course.RoadWidth);
                relaid.Add(i);
            }
            laid.Add(done);
            byId[piece.Id] = done;
            end = done.To;
        }
        var removed = _byId.Keys.Where(id => !byId.ContainsKey(id)).Order().ToList();
        _byId = byId;
        return CourseAssembly.Build(course, laid, relaid, removed);
    }
}
