using Skyway.Game.editor;

namespace Skyway.Game.editing;

/// <summary>One button of the editor's piece palette: a kind of piece and which way it goes.</summary>
/// <param name="Caption">The button's words.</param>
/// <param name="Kind">The piece it lays.</param>
/// <param name="Way">−1 turns right or falls, +1 turns left or climbs; 0 for kinds without a way.</param>
public sealed record PaletteEntry(string Caption, PieceKind Kind, int Way)
{
    public static readonly PaletteEntry[] All =
    [
        new("STRAIGHT", PieceKind.Straight, 0),
        new("BEND LEFT", PieceKind.Bend, 1),
        new("BEND RIGHT", PieceKind.Bend, -1),
        new("SLOPE UP", PieceKind.Slope, 1),
        new("SLOPE DOWN", PieceKind.Slope, -1),
        new("BANKED LEFT", PieceKind.Banked, 1),
        new("BANKED RIGHT", PieceKind.Banked, -1),
        new("NARROWING", PieceKind.Narrowing, 0),
        new("KICKER", PieceKind.Kicker, 0),
        new("GAP", PieceKind.Gap, 0),
        new("LANDING", PieceKind.Landing, 0),
    ];

    /// <summary><paramref name="piece"/> turned this entry's way: a bend's angle, a slope's pitch to its sign.</summary>
    public ChainPiece Apply(ChainPiece piece)
    {
        var shaped = piece.As(Kind);
        if (Way == 0) return shaped;
        return Kind switch
        {
            PieceKind.Bend or PieceKind.Banked => shaped with { Angle = MathF.CopySign(shaped.Angle, Way) },
            PieceKind.Slope => shaped with { Pitch = MathF.CopySign(shaped.Pitch, Way) },
            _ => shaped,
        };
    }

    /// <summary>The entry that shows <paramref name="piece"/>.</summary>
    public static int IndexOf(ChainPiece piece)
    {
        for (int i = 0; i < All.Length; i++)
        {
            var e = All[i];
            if (e.Kind != piece.Kind) continue;
            int way = piece.Kind switch
            {
                PieceKind.Bend or PieceKind.Banked => piece.Angle < 0f ? -1 : 1,
                PieceKind.Slope => piece.Pitch < 0f ? -1 : 1,
                _ => 0,
            };
            if (e.Way == way) return i;
        }
        return 0;
    }
}
