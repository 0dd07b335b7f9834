using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track.course;

/// <summary>
/// What a car stands on and runs into, as the checker reads a course: the tops of its road decks and
/// ramps (the ground under any point, found through a grid of the pieces seen from above) and the
/// solids of its rails.
/// </summary>
internal sealed class CourseSurface
{
    /// <summary>The ground under a point: its height, how it rises per metre east (X) and south (Z), and the piece it is.</summary>
    public readonly record struct Ground(float Height, Vector2 Gradient, int Piece)
    {
        /// <summary>The height this ground's plane reaches <paramref name="step"/> metres on.</summary>
        public float Towards(Vector2 step) => Height + Vector2.Dot(Gradient, step);
    }

    private const float Cell = 8f;

    /// <summary>Pieces closer than this meet: no wheel drops into a seam that narrow (the files keep centimetres).</summary>
    private const float Seam = 0.05f;

    private readonly Course _course;
    private readonly Dictionary<(int, int), List<int>> _surfaces = [];
    private readonly Dictionary<(int, int), List<int>> _rails = [];
    private readonly Quaternion[] _inverse;
    private readonly Vector3[] _up;
    private readonly Vector3[] _upInPiece;
    private readonly Vector2[] _gradient;

    public CourseSurface(Course course)
    {
        _course = course;
        int n = course.Pieces.Length;
        _inverse = new Quaternion[n];
        _up = new Vector3[n];
        _upInPiece = new Vector3[n];
        _gradient = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var p = course.Pieces[i];
            var q = Transform.FromEuler(p.Rotation);
            _inverse[i] = Quaternion.Inverse(q);
            _up[i] = Vector3.Transform(Vector3.UnitY, q);
            _upInPiece[i] = Vector3.Transform(Vector3.UnitY, _inverse[i]);
            var top = Vector3.Normalize(Vector3.Transform(TopNormal(p), q));
            _gradient[i] = MathF.Abs(top.Y) > 1e-3f ? new Vector2(-top.X / top.Y, -top.Z / top.Y) : Vector2.Zero;
            var grid = IsSurface(p) ? _surfaces : p.Kind == PieceKinds.Rail ? _rails : null;
            if (grid is not null) Index(grid, i, q);
        }
    }

    public static bool IsSurface(CoursePiece p) => p.Kind is PieceKinds.Road or PieceKinds.Ramp;

    /// <summary>The world up of a piece's own frame.</summary>
    public Vector3 UpOf(int piece) => _up[piece];

    /// <summary>The highest top of a deck or ramp straight under or over <paramref name="at"/> between
    /// <paramref name="below"/> and <paramref name="above"/> metres from it, if any.</summary>
    public Ground? Under(Vector3 at, float below, float above, int except = -1)
    {
        Ground? best = null;
        if (!_surfaces.TryGetValue(Key(at), out var pieces)) return null;
        foreach (int i in pieces)
        {
            if (i == except || Top(i, at) is not { } g) continue;
            if (g.Height < at.Y - below || g.Height > at.Y + above) continue;
            if (best is null || g.Height > best.Value.Height) best = g;
        }
        return best;
    }

    /// <summary>The top of piece <paramref name="i"/> (a box, or a ramp's slope) over the point's place seen from above.</summary>
    public Ground? Top(int i, Vector3 at)
    {
        var p = _course.Pieces[i];
        var h = p.Size / 2f;
        var origin = Vector3.Transform(at with { Y = 0f } - p.Position, _inverse[i]);
        var up = _upInPiece[i];
        var normal = TopNormal(p);
        float offset = p.Kind == PieceKinds.Ramp ? 0f : h.Y;
        float facing = Vector3.Dot(normal, up);
        if (facing < 0.2f * normal.Length()) return null; // a face that does not look up is nothing to stand on
        float t = (offset - Vector3.Dot(normal, origin)) / facing;
        var local = origin + up * t;
        if (MathF.Abs(local.X) > h.X + Seam || MathF.Abs(local.Z) > h.Z + Seam) return null;
        return new Ground(t, _gradient[i], i);
    }

    /// <summary>The top face's normal in the piece's frame: y = half the height for a box, y = -(size.Y / size.Z) z for a ramp.</summary>
    private static Vector3 TopNormal(CoursePiece p) => p.Kind == PieceKinds.Ramp ? new Vector3(0f, 1f, p.Size.Y / p.Size.Z) : Vector3.UnitY;

    /// <summary>Whether <paramref name="at"/> lies inside a deck or ramp other than <paramref name="except"/>.</summary>
    public bool InsideSurface(Vector3 at, int except)
    {
        if (!_surfaces.TryGetValue(Key(at), out var pieces)) return false;
        foreach (int i in pieces)
            if (i != except && Inside(i, at)) return true;
        return false;
    }

    /// <summary>The rail whose solid holds <paramref name="at"/>, other than <paramref name="except"/>, or -1.</summary>
    public int RailAt(Vector3 at, int except = -1)
    {
        if (!_rails.TryGetValue(Key(at), out var pieces)) return -1;
        foreach (int i in pieces)
            if (i != except && Inside(i, at)) return i;
        return -1;
    }

    /// <summary>Whether a rail stands across the straight line from <paramref name="a"/> to <paramref name="b"/>, seen from above.</summary>
    public bool RailBetween(Vector3 a, Vector3 b)
    {
        float length = Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
        for (float s = 0f; s <= length; s += 0.25f)
        {
            var p = Vector3.Lerp(a, b, s / MathF.Max(length, 1e-3f));
            if (!_rails.TryGetValue(Key(p), out var pieces)) continue;
            foreach (int i in pieces)
            {
                var local = Vector3.Transform(p with { Y = _course.Pieces[i].Position.Y } - _course.Pieces[i].Position, _inverse[i]);
                var h = _course.Pieces[i].Size / 2f;
                if (MathF.Abs(local.X) <= h.X && MathF.Abs(local.Z) <= h.Z) return true;
            }
        }
        return false;
    }

    private bool Inside(int i, Vector3 at)
    {
        var p = _course.Pieces[i];
        var local = Vector3.Transform(at - p.Position, _inverse[i]);
        var h = p.Size / 2f;
        if (MathF.Abs(local.X) > h.X || MathF.Abs(local.Y) > h.Y || MathF.Abs(local.Z) > h.Z) return false;
        return p.Kind != PieceKinds.Ramp || local.Y <= -p.Size.Y / p.Size.Z * local.Z;
    }

    private void Index(Dictionary<(int, int), List<int>> grid, int i, Quaternion q)
    {
        var p = _course.Pieces[i];
        var h = p.Size / 2f;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int c = 0; c < 8; c++)
        {
            var corner = p.Position + Vector3.Transform(new Vector3((c & 1) == 0 ? -h.X : h.X, (c & 2) == 0 ? -h.Y : h.Y, (c & 4) == 0 ? -h.Z : h.Z), q);
            minX = MathF.Min(minX, corner.X); maxX = MathF.Max(maxX, corner.X);
            minZ = MathF.Min(minZ, corner.Z); maxZ = MathF.Max(maxZ, corner.Z);
        }
        for (int x = Coord(minX); x <= Coord(maxX); x++)
            for (int z = Coord(minZ); z <= Coord(maxZ); z++)
            {
                if (!grid.TryGetValue((x, z), out var list)) grid[(x, z)] = list = [];
                list.Add(i);
            }
    }

    private static (int, int) Key(Vector3 at) => (Coord(at.X), Coord(at.Z));

    private static int Coord(float v) => (int)MathF.Floor(v / Cell);
}
