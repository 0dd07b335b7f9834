namespace Skyway.Game.editor;

/// <summary>The player's words for the pieces.</summary>
public static class Words
{
    public static string Of(PieceKind kind) => kind switch
    {
        PieceKind.Straight => "straight",
        PieceKind.Bend => "bend",
        PieceKind.Slope => "slope",
        PieceKind.Banked => "banked turn",
        PieceKind.Narrowing => "narrowing",
        PieceKind.Kicker => "kicker",
        PieceKind.Gap => "jump gap",
        PieceKind.Landing => "landing deck",
        _ => kind.ToString().ToLowerInvariant(),
    };

    /// <summary>"piece 4 (bend)": how a player finds a piece, counted from 1 at the start.</summary>
    public static string Piece(int index, ChainPiece piece) => $"piece {index + 1} ({Of(piece.Kind)})";
}
