using System.Numerics;
using System.Text;
using Skyway.Game.editor;

namespace Skyway.Game.editing;

// VERIFY: the course raced headless on worker threads by the autopilot, the average keyboard person
// and the beginner, with a bar that fills as they go and a button that stops them. A course every one
// wins takes its author time and becomes playable; one that fails shows where each driver failed.
public sealed partial class EditorScreen
{
    private Verify? _verifying;

    /// <summary>The dialog's one button: CANCEL (red) while the drivers race, OK (green) once they are done.</summary>
    private void VerifyButton(bool running)
    {
        verifyButtonLabel.Text = running ? "CANCEL" : "OK";
        verifyButton.GetComponent<Engine.UI.Image>()!.Color = running ? ui.Palette.Red : ui.Palette.Green;
    }
    private string? _verifiedHash;
    private int _shownPermille = -1;

    public void Verify()
    {
        if (Session.Editor is null || _verifying is not null) return;
        Click();
        verifyPanel.SetActive(true);
        // The same rules hold as for the shipped courses: a course that breaks one is not raced.
        if (Model.Problems is { Count: > 0 } problems)
        {
            verifyBar.Value = 0;
            VerifyButton(running: false);
            verifyLabel.Text = $"{problems.Count} rule{(problems.Count == 1 ? " is" : "s are")} broken (see CHECKS and the red posts); put {(problems.Count == 1 ? "it" : "them")} right, then VERIFY.";
            return;
        }
        _verifiedHash = Model.Hash;
        _verifying = editor.Verify.Start(Model.Laid);
        _shownPermille = -1;
        verifyLabel.Text = "The autopilot, the average driver and the beginner race the course...";
        VerifyButton(running: true);
        verifyBar.Value = 0;
    }

    /// <summary>Each frame while VERIFY runs: the bar, then the outcome once every driver is done.</summary>
    private void VerifyUpdate()
    {
        if (_verifying is not { } run) return;
        int permille = (int)(Math.Clamp(run.Progress, 0f, 1f) * 1000f);
        if (permille != _shownPermille)
        {
            _shownPermille = permille;
            verifyBar.Value = permille;
        }
        if (!run.Result.IsCompleted) return;
        _verifying = null;
        VerifyButton(running: false);
        if (run.Cancelled || run.Result.IsFaulted || run.Result.Result.Cancelled)
        {
            verifyLabel.Text = run.Result.IsFaulted ? $"VERIFY could not race the course: {run.Result.Exception?.InnerException?.Message}" : "Stopped. The course stays as it was.";
            return;
        }
        var result = run.Result.Result;
        var text = new StringBuilder();
        var at = new List<Vector3>();
        if (result.Playable && Model.Hash == _verifiedHash)
        {
            Model.MarkVerified(result.AuthorTime);
            Changed();
            text.Append("Every driver won. Playable, author time ").Append(records.RaceTimes.Format(result.AuthorTime))
                .Append(".\nSAVE keeps it; PLAY it from MY COURSES for records and ghosts.");
        }
        else if (result.Playable)
        {
            text.Append("Every driver won, but the course changed meanwhile: VERIFY it again.");
        }
        else
        {
            text.Append("Not won by every driver, so it stays a draft:\n");
            foreach (var f in result.Failures)
            {
                text.Append(f.Sentence).Append('\n');
                at.Add(f.Where);
            }
        }
        verifyLabel.Text = text.ToString();
        if (at.Count > 0) drawing.Warn(at);
    }

    /// <summary>CANCEL while it runs, OK once it is done.</summary>
    public void CloseVerify()
    {
        if (_verifying is { } run)
        {
            run.Cancel();
            return;
        }
        verifyPanel.SetActive(false);
    }

    protected override void OnDestroy() => _verifying?.Cancel();
}
