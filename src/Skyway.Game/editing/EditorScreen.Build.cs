using System.Numerics;
using Skyway.Game.editor;
using Skyway.Game.track.course;

namespace Skyway.Game.editing;

// Building: the piece to lay next (its kind and measures), laying it at the open end, picking a
// piece and changing it, inserting and deleting, hazards and checkpoints, the theme, undo and redo.
// With a piece picked, the palette and the measures change that piece; with none, the next one.
public sealed partial class EditorScreen
{
    /// <summary>Where on a piece the checkpoint key stands one: hazards share the rest of it out from halfway.</summary>
    public const float CheckpointAt = 0.2f;

    private ChainPiece _next = ChainPiece.Default(0, PieceKind.Straight);
    private int _measure;
    private int _hazard;

    /// <summary>The picked piece's index in the chain, −1 for none.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>What the palette and the measures act on: the picked piece, else the next one.</summary>
    private ChainPiece Target => Selected >= 0 ? PieceAt(Selected) : _next;

    public void ChooseKind(int slot)
    {
        if ((uint)slot >= (uint)PaletteEntry.All.Length) return;
        var entry = PaletteEntry.All[slot];
        if (Selected >= 0) ChangePiece(Selected, entry.Apply(PieceAt(Selected)));
        else _next = entry.Apply(_next);
        _measure = 0;
        ShowPanel();
    }

    public void Less(int measure) => StepMeasure(measure, -1);

    public void More(int measure) => StepMeasure(measure, 1);

    private void StepMeasure(int measure, int direction)
    {
        var measures = Measure.Of(Target.Kind);
        if ((uint)measure >= (uint)measures.Length) return;
        _measure = measure;
        var stepped = measures[measure].Stepped(Target, direction);
        if (stepped == Target) return;
        if (Selected >= 0) ChangePiece(Selected, stepped);
        else _next = stepped;
        ShowPanel();
    }

    private void NextMeasure(int by)
    {
        int n = Measure.Of(Target.Kind).Length;
        _measure = ((_measure + by) % n + n) % n;
        ShowPanel();
    }

    /// <summary>Lays the next piece at the open end and keeps building from there.</summary>
    public void Place()
    {
        Select(-1);
        AppendPiece(_next);
        FollowOpenEnd();
    }

    /// <summary>Lays the next piece after the picked one; the chain after it moves on to follow.</summary>
    public void InsertAfterSelection()
    {
        if (Selected < 0)
        {
            Place();
            return;
        }
        int at = Selected + 1;
        InsertPiece(at, _next);
        Select(at);
    }

    public void DeleteSelection()
    {
        if (Selected < 0) return;
        int at = Selected;
        RemovePiece(at);
        Select(Math.Min(at, PieceCount - 1));
    }

    public void NextHazard() => StepHazard(1);

    public void PreviousHazard() => StepHazard(-1);

    private void StepHazard(int by)
    {
        int n = HazardCatalogue.All.Length;
        _hazard = ((_hazard + by) % n + n) % n;
        _rate = HazardCatalogue.All[_hazard].Speed;
        ShowPanel();
    }

    /// <summary>The rate the chosen hazard turns at, for the classes that take one; null for the class's own.</summary>
    private float? _rate = HazardCatalogue.All[0].Speed;

    public void Slower() => StepRate(-1);

    public void Faster() => StepRate(1);

    /// <summary>Steps the chosen hazard's rate by a tenth of its range; the picked piece's hazards of that kind turn at it too.</summary>
    private void StepRate(int by)
    {
        var kind = HazardCatalogue.All[_hazard];
        if (!kind.HasRate) return;
        float step = (kind.MaxSpeed - kind.MinSpeed) / 10f;
        _rate = Math.Clamp((_rate ?? kind.Speed!.Value) + by * step, kind.MinSpeed, kind.MaxSpeed);
        if (Selected >= 0 && PieceAt(Selected) is { } piece && piece.Hazards.Any(h => h.Rotator == kind.Rotator))
            ChangePiece(Selected, piece with { Hazards = [.. piece.Hazards.Select(h => h.Rotator == kind.Rotator ? h with { Speed = _rate } : h)] });
        ShowPanel();
    }

    /// <summary>Stands the chosen hazard on the picked piece (the next one along it, on alternate sides).</summary>
    public void AddHazard()
    {
        if (Selected < 0)
        {
            Note("Pick a piece first: click it, or Left and Right.");
            return;
        }
        var piece = PieceAt(Selected);
        if (piece.Kind == PieceKind.Gap)
        {
            Note("A gap is open air: a hazard needs road to stand on.");
            return;
        }
        // Hazards share the piece out evenly, on alternate sides.
        var kind = HazardCatalogue.All[_hazard];
        int count = piece.Hazards.Count;
        var hazards = new List<PlacedHazard>(count + 1);
        for (int i = 0; i < count; i++) hazards.Add(piece.Hazards[i] with { At = (i + 1f) / (count + 2f) });
        hazards.Add(new PlacedHazard(kind.Rotator, (count + 1f) / (count + 2f), count % 2 == 0 ? 1 : -1, Speed: kind.HasRate ? _rate : null));
        ChangePiece(Selected, piece with { Hazards = hazards });
    }

    /// <summary>A checkpoint a fifth of the way along the picked piece (ahead of its hazards, before a kicker's ramp), or none.</summary>
    public void ToggleCheckpoint()
    {
        if (Selected < 0)
        {
            Note("Pick a piece first: click it, or Left and Right.");
            return;
        }
        Apply(new SetCheckpoint(Selected, PieceAt(Selected).Checkpoint is null ? CheckpointAt : null));
    }

    /// <summary>Takes the picked piece's hazards and checkpoint away.</summary>
    public void ClearMarks()
    {
        if (Selected < 0) return;
        var piece = PieceAt(Selected);
        ChangePiece(Selected, piece with { Hazards = [], Checkpoint = null });
    }

    /// <summary>The car starts on the picked piece.</summary>
    public void StartHere()
    {
        if (Selected < 0)
        {
            Note("Pick the piece to start on first.");
            return;
        }
        Apply(new MoveStart(Selected));
    }

    /// <summary>The finish stands halfway along the picked piece.</summary>
    public void FinishHere()
    {
        if (Selected < 0)
        {
            Note("Pick the piece the finish stands on first.");
            return;
        }
        Apply(new MoveFinish(Selected, 0.5f));
    }

    public void NextTheme()
    {
        var themes = CourseThemes.ByMode;
        int i = Array.IndexOf(themes, CourseTheme);
        SetTheme(themes[(i + 1 + themes.Length) % themes.Length]);
    }

    public void ToggleFly()
    {
        view.flying = !view.flying;
        if (view.flying && Selected >= 0) view.flown = DistanceAt(Selected);
    }

    private void SelectStep(int by)
    {
        if (PieceCount == 0) return;
        Select(Selected < 0 ? (by > 0 ? 0 : PieceCount - 1) : Math.Clamp(Selected + by, 0, PieceCount - 1));
        if (Selected >= 0) view.Frame(MiddleOf(Selected), most: 160f);
    }

    /// <summary>Picks piece <paramref name="index"/> (−1: none), marks it and shows its measures.</summary>
    public void Select(int index)
    {
        Selected = index >= 0 && index < PieceCount ? index : -1;
        if (Selected >= 0) _measure = Math.Min(_measure, Measure.Of(PieceAt(Selected).Kind).Length - 1);
        drawing.Mark(Selected >= 0 ? MiddleOf(Selected) : null);
        ShowPanel();
    }

    /// <summary>Keeps the open end in view while the chain grows.</summary>
    private void FollowOpenEnd()
    {
        var end = OpenEnd;
        view.target = Vector3.Lerp(view.target, end.Position, 0.6f);
    }

    private void FrameAll()
    {
        if (PieceCount == 0) return;
        var (min, max) = Extent();
        view.Frame((min + max) / 2f, atLeast: Vector3.Distance(min, max) * 0.65f, most: EditorCamera.MaxDistance);
        view.flying = false;
    }
}
