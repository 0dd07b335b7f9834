namespace Skyway.Game.editor;

/// <summary>
/// A moving obstacle standing on a piece: one of <see cref="HazardCatalogue.All"/> by its rotator
/// class, <see cref="At"/> of the way along the piece, coming in from the left (−1) or right (+1)
/// edge and sweeping <see cref="Reach"/> metres into the road, turning at <see cref="Speed"/> where
/// its class takes a rate (null: the class's own).
/// </summary>
public sealed record PlacedHazard(string Rotator, float At = 0.5f, int Side = 1, float Reach = 3f, float? Speed = null)
{
    /// <summary>The catalogue entry; null for a rotator the catalogue does not know.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public HazardKind? Kind => HazardCatalogue.Find(Rotator ?? "");

    /// <summary>This hazard with every number within what a player may set (the reach is fitted to the road where it is laid).</summary>
    public PlacedHazard Clamped() => this with
    {
        Rotator = Rotator ?? "",
        At = float.IsFinite(At) ? Math.Clamp(At, 0f, 1f) : 0.5f,
        Side = Side < 0 ? -1 : 1,
        Reach = float.IsFinite(Reach) ? Math.Clamp(Reach, 0.5f, EditorCourse.MaxWidth) : 3f,
        Speed = Speed is { } s && float.IsFinite(s) && Kind is { HasRate: true } k ? Math.Clamp(s, k.MinSpeed, k.MaxSpeed) : null,
    };
}
