namespace Skyway.Game.editor;

/// <summary>
/// One piece of a player's course, laid at the open end of the one before. Which of its numbers
/// count depends on <see cref="Kind"/> (see <see cref="PieceKind"/>); <see cref="Clamped"/> keeps each
/// within what a player may set. <see cref="Id"/> stays with the piece through every change of kind
/// or numbers and through inserts and deletes around it: the laid course names its parts after it.
/// </summary>
/// <param name="Length">Metres of road: a straight, a slope's steady part, a narrowing, a kicker's run-up with its ramp, a gap's open air, a landing.</param>
/// <param name="Angle">Degrees a bend or banked turn turns, positive left.</param>
/// <param name="Radius">Metres from the bend's centre to the road's centre line.</param>
/// <param name="Pitch">Degrees a slope climbs (negative: falls).</param>
/// <param name="Bank">Degrees a banked turn leans into the turn.</param>
/// <param name="Narrow">The share of the road's width a narrowing keeps.</param>
/// <param name="Height">Metres a kicker's ramp rises.</param>
/// <param name="Drop">Metres the deck after a gap lies lower than the kicker's road.</param>
/// <param name="Rail">A rail along the outside of a bend or banked turn.</param>
/// <param name="Checkpoint">Where on the piece a checkpoint stands, as a share of its length; null for none.</param>
public sealed record ChainPiece(
    int Id,
    PieceKind Kind,
    float Length = 30f,
    float Angle = 45f,
    float Radius = 50f,
    float Pitch = 4f,
    float Bank = 12f,
    float Narrow = 0.7f,
    float Height = 1.6f,
    float Drop = 1.5f,
    bool Rail = false,
    float? Checkpoint = null)
{
    /// <summary>The obstacles standing on the piece.</summary>
    public IReadOnlyList<PlacedHazard> Hazards { get; init; } = [];

    public const float MinLength = 5f, MaxLength = 200f;
    public const float MinAngle = 5f, MaxAngle = 180f;
    public const float MinRadius = 15f, MaxRadius = 200f;
    public const float MaxPitch = 10f, MaxBank = 20f, MinBank = 3f;
    public const float MinNarrow = 0.5f, MaxNarrow = 0.9f;
    public const float MinHeight = 0.5f, MaxHeight = 3f;
    public const float MaxDrop = 6f, MaxGap = 40f;

    /// <summary>Hazards one piece holds at most.</summary>
    public const int MaxHazards = 8;

    /// <summary>Lengths a kicker's run-up and a landing need at least, metres.</summary>
    public const float MinKicker = 20f, MinLanding = 30f, MinNarrowing = 20f;

    /// <summary>The lengths a player picks a straight from.</summary>
    public static readonly float[] StraightLengths = [10f, 20f, 30f, 50f, 80f, 120f];

    /// <summary>The radii and angles a player picks a bend from.</summary>
    public static readonly float[] BendRadii = [25f, 40f, 60f, 90f, 130f];
    public static readonly float[] BendAngles = [15f, 30f, 45f, 60f, 90f, 135f, 180f];

    /// <summary>A new piece of <paramref name="kind"/> with the numbers a player starts from.</summary>
    public static ChainPiece Default(int id, PieceKind kind) => kind switch
    {
        PieceKind.Straight => new(id, kind, Length: 30f),
        PieceKind.Bend => new(id, kind, Angle: 45f, Radius: 50f),
        PieceKind.Slope => new(id, kind, Length: 40f, Pitch: 4f),
        PieceKind.Banked => new(id, kind, Angle: 90f, Radius: 50f, Bank: 12f, Rail: true),
        PieceKind.Narrowing => new(id, kind, Length: 45f, Narrow: 0.7f),
        PieceKind.Kicker => new(id, kind, Length: 50f, Height: 1.6f, Checkpoint: 0.05f),
        PieceKind.Gap => new(id, kind, Length: 8f, Drop: 1.5f),
        PieceKind.Landing => new(id, kind, Length: 60f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The same piece as another kind, keeping its id, checkpoint and hazards; the numbers
    /// the new kind reads start from its defaults where the old kind had none of its own.</summary>
    public ChainPiece As(PieceKind kind)
    {
        if (kind == Kind) return this;
        var fresh = Default(Id, kind);
        bool turns = Kind is PieceKind.Bend or PieceKind.Banked && kind is PieceKind.Bend or PieceKind.Banked;
        return (fresh with
        {
            Angle = turns ? Angle : fresh.Angle,
            Radius = turns ? Radius : fresh.Radius,
            Checkpoint = kind == PieceKind.Gap ? null : Checkpoint,
            Hazards = kind == PieceKind.Gap ? [] : Hazards,
        }).Clamped();
    }

    /// <summary>This piece with every number within what a player may set.</summary>
    public ChainPiece Clamped()
    {
        float minLength = Kind switch
        {
            PieceKind.Kicker => MinKicker,
            PieceKind.Landing => MinLanding,
            PieceKind.Narrowing => MinNarrowing,
            PieceKind.Gap => 2f,
            _ => MinLength,
        };
        float maxLength = Kind == PieceKind.Gap ? MaxGap : MaxLength;
        float angle = Math.Clamp(MathF.Abs(Angle), MinAngle, MaxAngle) * (Angle < 0f ? -1f : 1f);
        float pitch = Math.Clamp(Pitch, -MaxPitch, MaxPitch);
        if (MathF.Abs(pitch) < 1f) pitch = pitch < 0f ? -1f : 1f;
        return this with
        {
            Length = Math.Clamp(Finite(Length, 30f), minLength, maxLength),
            Angle = Finite(angle, 45f),
            Radius = Math.Clamp(Finite(Radius, 50f), MinRadius, MaxRadius),
            Pitch = Finite(pitch, 4f),
            Bank = Math.Clamp(Finite(Bank, 12f), MinBank, MaxBank),
            Narrow = Math.Clamp(Finite(Narrow, 0.7f), MinNarrow, MaxNarrow),
            Height = Math.Clamp(Finite(Height, 1.6f), MinHeight, MaxHeight),
            Drop = Math.Clamp(Finite(Drop, 1.5f), -MaxDrop, MaxDrop),
            Checkpoint = Kind == PieceKind.Gap || Checkpoint is not { } c || !float.IsFinite(c) ? null : Math.Clamp(c, 0f, 1f),
            Hazards = Kind == PieceKind.Gap || Hazards is null ? [] : Tidy(Hazards),
        };
    }

    /// <summary>About how many metres of road the piece lays, for the course's length limit before it is laid.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public float RoadLength
    {
        get
        {
            var p = Clamped();
            return p.Kind switch
            {
                PieceKind.Bend => MathF.Abs(p.Angle) * MathF.PI / 180f * p.Radius,
                PieceKind.Banked => MathF.Abs(p.Angle) * MathF.PI / 180f * p.Radius + 2f * 1.5f * MathF.Ceiling(p.Bank / 0.8f),
                PieceKind.Slope => p.Length + 2f * PieceLayer.SlopeEase,
                _ => p.Length,
            };
        }
    }

    // The hazards as they are when each is sound already, so an unchanged piece stays the same piece.
    private static IReadOnlyList<PlacedHazard> Tidy(IReadOnlyList<PlacedHazard> hazards)
    {
        bool sound = hazards.Count <= MaxHazards;
        for (int i = 0; sound && i < hazards.Count; i++) sound = hazards[i] is { } h && h.Clamped() == h;
        return sound ? hazards : [.. hazards.Where(h => h is not null).Take(MaxHazards).Select(h => h.Clamped())];
    }

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    /// <summary>True when <paramref name="other"/> is the same piece with the same numbers, hazards and checkpoint.</summary>
    public bool SameAs(ChainPiece other) => this == other || (this with { Hazards = other.Hazards }) == other && Hazards.SequenceEqual(other.Hazards);
}
