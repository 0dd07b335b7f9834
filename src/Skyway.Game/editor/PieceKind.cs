namespace Skyway.Game.editor;

/// <summary>The road pieces a player's course is built from, each laid at the open end of the one before.</summary>
public enum PieceKind
{
    /// <summary>Level road of <see cref="ChainPiece.Length"/>.</summary>
    Straight,
    /// <summary>A flat turn of <see cref="ChainPiece.Angle"/> degrees (positive left) on <see cref="ChainPiece.Radius"/>.</summary>
    Bend,
    /// <summary>Road rising (positive <see cref="ChainPiece.Pitch"/>) or falling, eased in and out.</summary>
    Slope,
    /// <summary>A turn whose road leans into it by <see cref="ChainPiece.Bank"/> degrees, rolled in and out on short straights.</summary>
    Banked,
    /// <summary>Road taken in to <see cref="ChainPiece.Narrow"/> of its width and back out.</summary>
    Narrowing,
    /// <summary>Straight road ending in a ramp <see cref="ChainPiece.Height"/> high: the take-off of a jump.</summary>
    Kicker,
    /// <summary>Open air of <see cref="ChainPiece.Length"/> to a deck <see cref="ChainPiece.Drop"/> lower.</summary>
    Gap,
    /// <summary>A deck widened at its start, to come down on after a gap.</summary>
    Landing,
}
