using System.Globalization;
using Skyway.Game.editor;

namespace Skyway.Game.editing;

/// <summary>
/// One number of a piece the editor lets the player step: its name on the panel, how it reads and
/// how a press of − or + moves it (through the picks where the game offers picks, by a fixed step
/// elsewhere). The piece clamps what comes out to what a player may set.
/// </summary>
public sealed record Measure(string Name, Func<ChainPiece, float> Read, Func<ChainPiece, float, ChainPiece> Write, float Step, float[]? Picks, string Format, string Unit)
{
    public static readonly Measure Length = new("LENGTH", p => p.Length, (p, v) => p with { Length = v }, 5f, null, "0", "m");
    public static readonly Measure StraightLength = new("LENGTH", p => p.Length, (p, v) => p with { Length = v }, 10f, ChainPiece.StraightLengths, "0", "m");
    public static readonly Measure GapLength = new("GAP", p => p.Length, (p, v) => p with { Length = v }, 1f, null, "0", "m");
    // A turn's angle keeps its side: the panel steps its size.
    public static readonly Measure Angle = new("ANGLE", p => MathF.Abs(p.Angle), (p, v) => p with { Angle = MathF.CopySign(v, p.Angle) }, 15f, ChainPiece.BendAngles, "0", "°");
    public static readonly Measure Radius = new("RADIUS", p => p.Radius, (p, v) => p with { Radius = v }, 10f, ChainPiece.BendRadii, "0", "m");
    // A slope's pitch keeps its way, up or down.
    public static readonly Measure Pitch = new("PITCH", p => MathF.Abs(p.Pitch), (p, v) => p with { Pitch = MathF.CopySign(v, p.Pitch) }, 1f, null, "0", "°");
    public static readonly Measure Bank = new("BANK", p => p.Bank, (p, v) => p with { Bank = v }, 1f, null, "0", "°");
    public static readonly Measure Narrow = new("WIDTH", p => p.Narrow * 100f, (p, v) => p with { Narrow = v / 100f }, 5f, null, "0", "%");
    public static readonly Measure Height = new("HEIGHT", p => p.Height, (p, v) => p with { Height = v }, 0.1f, null, "0.0", "m");
    public static readonly Measure Drop = new("DROP", p => p.Drop, (p, v) => p with { Drop = v }, 0.5f, null, "0.0", "m");

    /// <summary>The measures the panel shows for <paramref name="kind"/>, in order.</summary>
    public static Measure[] Of(PieceKind kind) => kind switch
    {
        PieceKind.Straight => [StraightLength],
        PieceKind.Bend => [Angle, Radius],
        PieceKind.Slope => [Length, Pitch],
        PieceKind.Banked => [Angle, Radius, Bank],
        PieceKind.Narrowing => [Length, Narrow],
        PieceKind.Kicker => [Length, Height],
        PieceKind.Gap => [GapLength, Drop],
        _ => [Length],
    };

    /// <summary>The value one press in <paramref name="direction"/> (−1 or +1) leads to: the next pick, or one step on.</summary>
    public float Next(ChainPiece piece, int direction)
    {
        float now = Read(piece);
        if (Picks is { Length: > 0 } picks)
        {
            if (direction > 0)
            {
                foreach (float pick in picks)
                    if (pick > now + 1e-3f) return pick;
                return picks[^1];
            }
            for (int i = picks.Length - 1; i >= 0; i--)
                if (picks[i] < now - 1e-3f) return picks[i];
            return picks[0];
        }
        return MathF.Round((now + direction * Step) / Step) * Step;
    }

    /// <summary><paramref name="piece"/> moved one press in <paramref name="direction"/>, within what a player may set.</summary>
    public ChainPiece Stepped(ChainPiece piece, int direction) => Write(piece, Next(piece, direction)).Clamped();

    public string Show(ChainPiece piece) => Read(piece).ToString(Format, CultureInfo.InvariantCulture) + " " + Unit;
}
