using System.Globalization;
using Skyway.Game.content.pieces;

namespace Skyway.Game.content;

/// <summary>
/// Course pieces by kind and size. The same arguments give the same <see cref="PieceModel"/>
/// object, so every slab of one size in a course shares its meshes. Each piece documents its
/// origin (its pivot, for the moving ones) and the axis it spins about.
/// </summary>
public sealed class PieceCatalogue : Catalogue<PieceModel>
{
    private readonly MaterialCatalogue _materials;

    public PieceCatalogue(MaterialCatalogue materials)
    {
        _materials = materials;
        // One of each kind at its default size, under the name of its model.
        Add("Road", () => Road());
        Add("RoadPlain", () => Road(lanes: false));
        Add("Ramp", () => Ramp());
        Add("Rail", () => Rail());
        Add("Barrier", () => Barrier());
        Add("Pillar", () => Pillar());
        Add("Hammer", () => Hammer());
        Add("Ball", () => SwingingBall());
        Add("Fan", () => Fan());
        Add("Saw", () => Saw());
        Add("Rod", () => Rod());
        Add("Windmill", () => Windmill());
        Add("SpinBox", () => SpinBox());
        Add("StartGate", () => StartGate());
        Add("FinishGate", () => FinishGate());
        Add("CheckpointArch", () => CheckpointArch());
    }

    /// <inheritdoc cref="SlabPieces.Road"/>
    public PieceModel Road(float length = 20f, float width = 10f, float thickness = 1f, bool lanes = true) =>
        Get(() => SlabPieces.Road(_materials, length, width, thickness, lanes), "Road", length, width, thickness, lanes ? 1 : 0);

    /// <inheritdoc cref="SlabPieces.Ramp"/>
    public PieceModel Ramp(float length = 12f, float width = 10f, float height = 3f) =>
        Get(() => SlabPieces.Ramp(_materials, length, width, height), "Ramp", length, width, height);

    /// <inheritdoc cref="EdgePieces.Rail"/>
    public PieceModel Rail(float length = 10f) => Get(() => EdgePieces.Rail(_materials, length), "Rail", length);

    /// <inheritdoc cref="EdgePieces.Barrier"/>
    public PieceModel Barrier(float length = 10f) => Get(() => EdgePieces.Barrier(_materials, length), "Barrier", length);

    /// <inheritdoc cref="EdgePieces.Pillar"/>
    public PieceModel Pillar(float height = 12f) => Get(() => EdgePieces.Pillar(_materials, height), "Pillar", height);

    /// <inheritdoc cref="SwingPieces.Hammer"/>
    public PieceModel Hammer(float reach = 5f, float span = 12f) => Get(() => SwingPieces.Hammer(_materials, reach, span), "Hammer", reach, span);

    /// <inheritdoc cref="SwingPieces.Ball"/>
    public PieceModel SwingingBall(float reach = 5.5f, float radius = 1.2f, float span = 12f) =>
        Get(() => SwingPieces.Ball(_materials, reach, radius, span), "Ball", reach, radius, span);

    /// <inheritdoc cref="SpinPieces.Fan"/>
    public PieceModel Fan(float radius = 4f, float height = 1f) => Get(() => SpinPieces.Fan(_materials, radius, height), "Fan", radius, height);

    /// <inheritdoc cref="SpinPieces.Saw"/>
    public PieceModel Saw(float radius = 2.2f, int teeth = 18) => Get(() => SpinPieces.Saw(_materials, radius, teeth), "Saw", radius, teeth);

    /// <inheritdoc cref="SpinPieces.Rod"/>
    public PieceModel Rod(float length = 9f) => Get(() => SpinPieces.Rod(_materials, length), "Rod", length);

    /// <inheritdoc cref="SpinPieces.Windmill"/>
    public PieceModel Windmill(float sail = 6f) => Get(() => SpinPieces.Windmill(_materials, sail), "Windmill", sail);

    /// <inheritdoc cref="SpinPieces.SpinBox"/>
    public PieceModel SpinBox(float size = 2f) => Get(() => SpinPieces.SpinBox(_materials, size), "SpinBox", size);

    /// <inheritdoc cref="GatePieces.Start"/>
    public PieceModel StartGate(float width = 10f) => Get(() => GatePieces.Start(_materials, width), "StartGate", width);

    /// <inheritdoc cref="GatePieces.Finish"/>
    public PieceModel FinishGate(float width = 10f) => Get(() => GatePieces.Finish(_materials, width), "FinishGate", width);

    /// <inheritdoc cref="GatePieces.Checkpoint"/>
    public PieceModel CheckpointArch(float width = 10f) => Get(() => GatePieces.Checkpoint(_materials, width), "Checkpoint", width);

    private PieceModel Get(Func<PieceModel> build, string kind, params float[] size) =>
        Memo.Get(kind + ":" + string.Join(':', size.Select(s => s.ToString("R", CultureInfo.InvariantCulture))), build);
}
