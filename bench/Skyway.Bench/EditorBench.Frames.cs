/*
 * Times whole editor frames, game step and drawing together, in two runs that share one window.
 * The idle run and then the placing run each get an EditorRun of their own, with a fresh data
 * directory, host and view, and drive the editor only through key presses on the host's input. An
 * EditorRun must be opened after the window and disposed before it closes, which the using
 * declarations inside the try block ensure.
 */
using System.Diagnostics;
using System.Runtime;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game;
using Skyway.Game.editing;
using Skyway.Game.editor;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>
/// The course editor drawn as the window draws it, at 1280 × 720 with vsync off:
/// <c>editor.frame_ms_median</c>, the idle editor over a 5 km course seen whole;
/// <c>editor.place_ms</c>, the frame in which Space lays a piece at the open end of a 399-piece course
/// (the median of 20 placings, each taken back with Ctrl+Z; the slowest frame of the 30 after it, when the
/// new piece joins the merged geometry, is told on standard error); and <c>editor.alloc_bytes_per_frame</c>,
/// what an idle frame allocates, game and drawing both (goal 0). Needs a display.
/// </summary>
public sealed partial class EditorBench
{
    private const int Warmup = 60;
    private const int FrameCount = 300;
    private const int Placings = 20;

    /// <summary>
    /// Runs last in the group, so returning here without a display still leaves the VERIFY and
    /// re-lay figures reported.
    /// </summary>
    partial void Frames(Report report)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"editor: drawing skipped: {problem}");
            return;
        }
        BenchWindow.Open("Skyway editor bench");
        try
        {
            Measure5Km(report);
            MeasurePlacing(report);
        }
        finally
        {
            CloseWindow();
        }
    }

    private static void Measure5Km(Report report)
    {
        using var run = EditorRun.Open(BenchCourses.Long());
        run.Key(Key.Home);
        for (int i = 0; i < Warmup; i++) run.Frame();
        var samples = new double[FrameCount];
        for (int i = 0; i < FrameCount; i++) samples[i] = run.TimedFrame();
        Array.Sort(samples);
        report.Figure("frame_ms_median", Measure.Median(samples), "ms");
        Console.Error.WriteLine(FormattableString.Invariant(
            $"editor: {run.Model.Course.Pieces.Count} pieces, {run.Model.Laid.RoadLength / 1000f:0.00} km, {GetRenderWidth()} × {GetRenderHeight()}, p99 {Measure.Percentile(samples, 99):0.00} ms"));

        // Asks the collector to avoid blocking full collections. The mode is process-wide and is
        // set only after the idle frames are timed, so it covers the allocation count and the
        // placing run that follows.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        long bytes = Measure.AllocatedBytes(() =>
        {
            for (int i = 0; i < FrameCount; i++) run.Frame();
        });
        // Divided as a double to keep fractions: 150 bytes over 300 frames gives 0.5, not 0.
        report.Figure("alloc_bytes_per_frame", bytes / (double)FrameCount, "bytes");
    }

    private static void MeasurePlacing(Report report)
    {
        using var run = EditorRun.Open(BenchCourses.Busy());
        run.Key(Key.Home);
        for (int i = 0; i < Warmup; i++) run.Frame();
        var placed = new double[Placings];
        double worstAfter = 0;
        for (int n = 0; n < Placings; n++)
        {
            // Pressed directly instead of through Key, whose own untimed frame would take the
            // press; here the timed frame is the one that sees it.
            run.Host.Input.SetKeyDown(Key.Space);
            placed[n] = run.TimedFrame();
            run.Host.Input.SetKeyUp(Key.Space);
            // Without a placing the count stays at 399 and the sample would be only an idle frame.
            if (run.Model.Course.Pieces.Count != EditorCourse.MaxPieces) throw new InvalidOperationException("the piece was not placed");
            for (int i = 0; i < 30; i++) worstAfter = Math.Max(worstAfter, run.TimedFrame());
            // Back to 399 pieces, so each placing starts from the same course with room for one
            // more.
            run.Chord(Key.LeftControl, Key.Z);
            for (int i = 0; i < 20; i++) run.Frame();
        }
        Array.Sort(placed);
        report.Figure("place_ms", Measure.Median(placed), "ms");
        Console.Error.WriteLine(FormattableString.Invariant($"editor: placing on {EditorCourse.MaxPieces - 1} pieces, slowest frame after a placing {worstAfter:0.0} ms"));
    }

    /// <summary>The editor scene over one course, in the bench's window.</summary>
    private sealed class EditorRun : IDisposable
    {
        private readonly string _data;
        private readonly GameView _view;

        private EditorRun(string data, HeadlessHost host, GameView view) => (_data, Host, _view) = (data, host, view);

        public HeadlessHost Host { get; }

        /// <summary>
        /// Non-null because Open puts the editor into the session before the scene opens.
        /// </summary>
        public CourseEditor Model => EditorSession.Of(Host).Editor!;

        public static EditorRun Open(EditorCourse course)
        {
            var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
            var host = new HeadlessHost(new HostOptions { DataDirectory = data });
            GameSetup.Configure(host);
            EditorSession.Of(host).Editor = new CourseEditor(course);
            GameSetup.Open(host, new StartOptions { Scene = "Editor" });
            var view = new GameView(host, new LaunchOptions { DataDirectory = data, VSync = false });
            return new EditorRun(data, host, view);
        }

        public void Frame() => BenchWindow.Frame(_view, Host);

        public double TimedFrame()
        {
            long start = Stopwatch.GetTimestamp();
            Frame();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        /// <summary>
        /// Takes two frames, one with the key down and one with it up, so the same key can be
        /// pressed afresh next time.
        /// </summary>
        public void Key(Key key)
        {
            Host.Input.SetKeyDown(key);
            Frame();
            Host.Input.SetKeyUp(key);
            Frame();
        }

        /// <summary>
        /// The modifier goes down first and up last, so it is held through both of Key's frames;
        /// three frames in all.
        /// </summary>
        public void Chord(Key modifier, Key key)
        {
            Host.Input.SetKeyDown(modifier);
            Key(key);
            Host.Input.SetKeyUp(modifier);
            Frame();
        }

        /// <summary>
        /// The view goes before the host it draws, and the directory last, since both were given
        /// it.
        /// </summary>
        public void Dispose()
        {
            _view.Dispose();
            Host.Dispose();
            Directory.Delete(_data, recursive: true);
        }
    }
}
