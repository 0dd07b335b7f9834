using System.Numerics;
using System.Text;
using Skyway.Game.editor;
using Skyway.Game.track.course;

namespace Skyway.Game.editing;

// What the panel and the drawing say after a change: the course drawn again where it changed, the
// open end, the checker's words at their pieces, the picked piece and the measures.
public sealed partial class EditorScreen
{
    private readonly List<Vector3> _warnAt = [];
    private readonly StringBuilder _text = new();

    /// <summary>After every change of the course: redraw what changed, check, show.</summary>
    private void Changed()
    {
        Session.Unsaved = true;
        var laid = Model.Laid;
        drawing.Sync(CourseTheme, laid);
        var end = laid.OpenEnd;
        drawing.ShowOpenEnd(end.Position + new Vector3(0f, 0.15f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, Compass.Rad(end.Heading)), new Vector3(end.Width, 0.3f, 4f));
        view.SetLine(laid.Course.RacingLine);
        ApplyTheme();
        if (Selected >= PieceCount) Selected = PieceCount - 1;
        drawing.Mark(Selected >= 0 ? MiddleOf(Selected) : null);
        CheckSoon(laid);
        ShowPanel();
    }

    private Task<IReadOnlyList<CourseProblem>>? _checking;
    private LaidCourse? _checked;

    /// <summary>The checker reads the course as laid now on a worker thread, so a long course costs the frame nothing;
    /// its findings show in the frame it is done (a newer change starts it again).</summary>
    private void CheckSoon(LaidCourse laid)
    {
        _checked = laid;
        _checking = Task.Run(() => CourseProblems.Find(laid));
        problemsLabel.Text = "checking...";
    }

    /// <summary>Each frame: the checker's findings, once they are in for the course as it is now.</summary>
    private void CheckerUpdate()
    {
        if (_checking is not { IsCompleted: true } done) return;
        _checking = null;
        if (Session.Editor is null || !ReferenceEquals(_checked, Model.Laid)) return;
        ShowProblems(done.IsCompletedSuccessfully ? done.Result : []);
    }

    private void ShowProblems(IReadOnlyList<CourseProblem> problems)
    {
        _warnAt.Clear();
        _text.Clear();
        foreach (var p in problems)
        {
            _warnAt.Add(p.Where);
            if (_text.Length < 900) _text.Append("piece ").Append(p.Piece + 1).Append(": ").Append(p.Sentence).Append('\n');
        }
        if (problems.Count == 0) _text.Append("Every rule is kept. VERIFY proves it can be won.");
        problemsLabel.Text = _text.ToString();
        drawing.Warn(_warnAt);
    }

    /// <summary>The top bar, the palette, the measures of what the panel acts on, and the picked piece.</summary>
    private void ShowPanel()
    {
        if (Session.Editor is null) return;
        var course = Model.Course;
        nameLabel.Text = (Session.Unsaved ? "* " : "") + course.Name;
        themeLabel.Text = course.Theme.ToUpperInvariant();
        var target = Target;
        int shown = PaletteEntry.IndexOf(target);
        for (int i = 0; i < kindButtons.Length; i++)
        {
            bool has = i < PaletteEntry.All.Length;
            kindButtons[i].SceneObject.SetActive(has);
            if (!has) continue;
            kindLabels[i].Text = $"{KeyName(i)}  {PaletteEntry.All[i].Caption}";
            kindButtons[i].GetComponent<Engine.UI.Image>()!.Color = i == shown ? ui.Palette.Orange : ui.Palette.Slate;
        }
        var measures = Measure.Of(target.Kind);
        for (int i = 0; i < measureRows.Length; i++)
        {
            measureRows[i].SetActive(i < measures.Length);
            if (i >= measures.Length) continue;
            measureNames[i].Text = (i == _measure ? "> " : "") + measures[i].Name;
            measureValues[i].Text = measures[i].Show(target);
        }
        placeLabel.Text = Selected >= 0 ? "PLACE AT END" : "PLACE";
        var hazard = HazardCatalogue.All[_hazard];
        hazardLabel.Text = hazard.Name.ToUpperInvariant();
        rateRow.SetActive(hazard.HasRate);
        if (hazard.HasRate) rateLabel.Text = $"RATE {_rate ?? hazard.Speed:0.#}";
        var laid = Model.Laid;
        statusLabel.Text = $"{PieceCount} pieces  {laid.RoadLength / 1000f:0.00} km";
        if (Selected < 0)
        {
            selectionLabel.Text = $"NEXT PIECE: {PaletteEntry.All[shown].Caption}\nPick a piece to change it: click it, or Left and Right.\n" +
                (course.Playable ? $"Playable, author {records.RaceTimes.Format(course.AuthorTime)}" : "Draft: VERIFY makes it playable.");
            return;
        }
        var piece = PieceAt(Selected);
        var lp = laid.Pieces[Selected];
        _text.Clear();
        _text.Append("PIECE ").Append(Selected + 1).Append(" of ").Append(PieceCount).Append(": ").Append(PaletteEntry.All[shown].Caption).Append('\n');
        _text.Append("at ").Append((int)lp.From.Distance).Append(" m, ").Append((int)lp.Length).Append(" m long\n");
        if (piece.Checkpoint is not null) _text.Append("checkpoint\n");
        foreach (var h in piece.Hazards) _text.Append(h.Kind?.Name ?? h.Rotator).Append(h.Side < 0 ? " (left)" : " (right)").Append('\n');
        selectionLabel.Text = _text.ToString();
    }

    private static string KeyName(int slot) => slot switch
    {
        < 9 => ((char)('1' + slot)).ToString(),
        9 => "0",
        10 => "-",
        _ => "=",
    };

    private void ApplyTheme()
    {
        var look = track.course.ThemeLook.Of(CourseTheme);
        var settings = Engine.Rendering.RenderSettings.Of(Scene);
        settings.Skybox = look.Skybox;
        look.ApplyAir(settings);
        sun.Intensity = look.LightIntensity;
        sun.Color = look.LightColor;
    }
}
