using Skyway.Desktop.Headless;
using Skyway.Desktop.Launch;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game;
using Skyway.Game.editing;
using Skyway.Game.editor;

namespace Skyway.Desktop.Tests.Launch;

/// <summary>A course built only through the editor's own input, proven by its VERIFY and saved, is then
/// won by the program's <c>--race file:PATH --autopilot</c>.</summary>
[Collection(nameof(ConsoleOutput))]
public sealed class BuiltCourseTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-built-course").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_course_built_with_the_editors_keys_and_buttons_verified_and_saved_is_won_by_the_autopilot_from_the_command_line()
    {
        string path;
        using (var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = 3, DataDirectory = _dir }))
        {
            GameSetup.Configure(host);
            VerifyDriver.Standard = VerifyDrivers.People();
            GameSetup.Open(host, new StartOptions { Scene = "Editor" });
            host.Step(2);
            var screen = host.ActiveScene!.Find("Editor")!.GetComponent<EditorScreen>()!;
            void Press(params Key[] keys)
            {
                foreach (var key in keys)
                {
                    host.Input.SetKeyDown(key);
                    host.Step();
                    host.Input.SetKeyUp(key);
                    host.Step();
                }
            }
            void Tap(string button)
            {
                host.Click(button);
                host.Step();
            }

            Tap("New");
            var model = screen.Session.Editor!;
            int first = model.Course.Pieces.Count;
            // Place: a 50 m straight, a right bend made wider with its buttons, another straight, a kicker,
            // a gap and a landing, and a last straight the finish follows onto.
            Press(Key.Digit1, Key.UpArrow, Key.Space);
            Tap("Kind2");
            Tap("More");
            Tap("Place");
            Press(Key.Digit1, Key.Space, Key.Digit9, Key.Space, Key.Digit0, Key.Space, Key.Minus, Key.Space, Key.Digit1, Key.Space);
            Assert.Equal(first + 7, model.Course.Pieces.Count);
            Assert.Equal(model.Course.Pieces.Count - 1, model.Course.FinishPiece);

            // Adjust, hazards and checkpoints: pick pieces with the arrows, mark them with their keys.
            Press(Key.LeftArrow); // the last straight
            for (int i = model.Course.Pieces.Count - 1; i > first; i--) Press(Key.LeftArrow);
            Assert.Equal(first, screen.Selected);
            Press(Key.C, Key.RightArrow, Key.C, Key.H); // a checkpoint on the 50 m straight and on the bend, a hammer on the bend
            Press(Key.RightArrow, Key.RightArrow, Key.C); // and one on the kicker before its ramp
            Press(Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.DownArrow); // the last straight a pick shorter
            Tap("Checkpoint");
            Assert.Single(model.Course.Pieces[first + 1].Hazards);
            Assert.Equal(4, model.Course.Pieces.Count(p => p.Checkpoint is not null) - 1);
            Assert.True(model.Problems.Count == 0, string.Join("\n", model.Problems.Select(p => $"piece {p.Piece}: {p.Sentence}")));

            Press(Key.V);
            host.StepUntil("VERIFY", () => screen.verifyButtonLabel.Text == "OK", 60 * 600);
            Assert.True(model.Course.Playable, screen.verifyLabel.Text);
            Press(Key.Enter); // closes the outcome
            host.Input.SetKeyDown(Key.LeftControl);
            Press(Key.S);
            host.Input.SetKeyUp(Key.LeftControl);
            host.Step();
            path = screen.Session.Path!;
            Assert.True(File.Exists(path));
            Assert.StartsWith(Path.Combine(_dir, PlayerCourseFiles.Folder), path);
        }

        var (exit, output, error) = ConsoleRun.Run("--headless", "--race", "file:" + path, "--autopilot", "--data-dir", _dir);
        Assert.True(exit == 0, output + error);
        Assert.StartsWith("result: won", output);
    }
}
