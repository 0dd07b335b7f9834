using Skyway.Engine.Input;
using Skyway.Engine.Services;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Core;

/// <summary>
/// Owns the clock, the preferences store, the scene catalogue, input and services, and runs frames.
/// </summary>
/// <remarks>
/// Frame order (<see cref="RunFrame"/>): read input and UI events; pending <c>Start</c> calls;
/// the audio output takes up what the last frame and those starts did; as many fixed steps as the game
/// clock owes (each: every <c>FixedUpdate</c>, then the scene systems' fixed step: physics and
/// trigger-enter callbacks); every <c>Update</c>; due delayed calls and timed-sequence resumptions;
/// every <c>LateUpdate</c>; the scene systems' late frame; destroys; then a requested scene load.
/// Drawing happens after <see cref="RunFrame"/> returns. <c>Start</c> runs before a behaviour's
/// first fixed step or update.
/// <para>The game's own values that live until it ends are in <see cref="State"/>. A host is the
/// <see cref="Current"/> game of the code that made it and of every frame it runs, so several games
/// can run at once, each on its own thread.</para>
/// </remarks>
public class GameHost : IDisposable
{
    // Flows with the code that made or last ran a host, across awaits and into the tasks it starts.
    private static readonly AsyncLocal<GameHost?> s_current = new();

    private string? _requestedScene;

    public GameHost(HostOptions options)
    {
        Options = options;
        string? dir = options.DataDirectory;
        // A folder that cannot be made is no reason to stop: the log says so, the store runs in
        // memory and the player is told (the command line refuses such a folder before this).
        if (dir is not null) TryCreateFolder(dir);
        Log = new DiagnosticLog(options.LogFolder is { } logs ? Path.Combine(logs, "log.txt") : null, options.LogToStandardError, options.WarningsToStandardError);
        Store = new PreferencesStore(dir is null ? null : Path.Combine(dir, "prefs.json"), Log);
        Random = new RandomSource(options.RandomSeed);
        Runner = new BehaviourRunner(this);
        Calls = new DelayedCalls(this);
        Sequences = new SequenceRunner(this);
        MakeCurrent();
    }

    /// <summary>The game the running code belongs to: the host it made, or whose frame or scene load it runs in.</summary>
    /// <exception cref="InvalidOperationException">No host was made or run here.</exception>
    public static GameHost Current => s_current.Value ?? throw new InvalidOperationException("no game runs here: make a host (or run one of its frames) first");

    /// <summary>This game's values that live until it ends, scene loads included; never saved.</summary>
    public HostState State { get; } = new();

    /// <summary>Makes this host the <see cref="Current"/> game of the calling code (its own frames and loads do so themselves).</summary>
    public void MakeCurrent()
    {
        if (s_current.Value != this) s_current.Value = this;
    }

    public HostOptions Options { get; }

    /// <summary>What the player is told about saving when the store starts to fail.</summary>
    public const string SaveFailingNote = "Progress cannot be saved: the disk refuses it (see log.txt). What you win stays until you quit.";

    /// <summary>What the player is told when the progress file cannot be read.</summary>
    public const string InMemoryNote = "Your progress file cannot be read, so this game is not saved (see log.txt).";

    public GameClock Clock { get; } = new();

    public PreferencesStore Store { get; }

    public SceneCatalogue Catalogue { get; } = new();

    public InputState Input { get; } = new();

    public DiagnosticLog Log { get; }

    public RandomSource Random { get; }

    public HostServices Services { get; } = new();

    public Scene? ActiveScene { get; private set; }

    public bool RethrowErrors => Options.RethrowErrors;

    /// <summary>The scene load asked for this frame, if any (it happens at the end of the frame).</summary>
    public string? RequestedScene => _requestedScene;

    internal BehaviourRunner Runner { get; }

    internal DelayedCalls Calls { get; }

    internal SequenceRunner Sequences { get; }

    /// <summary>Loads the scene <paramref name="name"/> at the end of this frame; the last request of a frame wins.</summary>
    public void LoadScene(string name) => _requestedScene = name;

    /// <summary>Loads a scene at once (start-up, tests): the old one is destroyed except its
    /// survivors; the new one is built and goes live; its behaviours start in the next frame.</summary>
    public void LoadSceneNow(string name)
    {
        MakeCurrent();
        _requestedScene = null;
        var resolved = Catalogue.Resolve(name);
        if (resolved is null)
        {
            Log.Write($"Scene '{name}' couldn't be loaded because it is not in the scene catalogue.");
            return;
        }
        var next = new Scene(this, resolved);
        ActiveScene?.Unload(next);
        ActiveScene = next;
        Catalogue.BuilderOf(resolved)(next);
        next.GoLive();
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time.</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realDeltaSeconds);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        var scene = ActiveScene;
        if (scene is not null)
            for (int i = 0; i < scene.Systems.Count; i++) scene.Systems[i].OnInput();
        Runner.RunStarts();
        Services.Audio.Commit(Clock.UnscaledDeltaTime);

        int steps = 0;
        while (Clock.BeginFixedStep(ref steps))
        {
            Runner.RunFixedUpdate();
            if (scene is not null)
                for (int i = 0; i < scene.Systems.Count; i++) scene.Systems[i].OnFixedStep(GameClock.FixedDeltaTime);
            Clock.EndFixedStep();
            Runner.RunStarts();
        }

        Runner.RunUpdate();
        Calls.RunDue();
        Sequences.ResumeDue();
        Runner.RunLateUpdate();
        if (scene is not null)
        {
            for (int i = 0; i < scene.Systems.Count; i++) scene.Systems[i].OnLateFrame();
            scene.FlushDestroys();
        }
        Runner.Compact();
        TellSaveProblems();
        if (_requestedScene is { } name) LoadSceneNow(name);
    }

    private int _toldSaveProblems;

    // Once per run of failures: at the first failure, and again after saving recovered and failed anew.
    private void TellSaveProblems()
    {
        if (Store.SaveProblemCount == _toldSaveProblems) return;
        _toldSaveProblems = Store.SaveProblemCount;
        Services.Note.Show(Store.IsInMemoryOnly ? InMemoryNote : SaveFailingNote, Clock.UnscaledTime);
    }

    private static void TryCreateFolder(string dir)
    {
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
    }

    /// <summary>Runs one callback of a behaviour, writing any exception to the log (or letting it escape in tests).</summary>
    internal void Guard(Behaviour b, string where, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) when (!RethrowErrors) { ReportError(e, b, where); }
    }

    internal void ReportError(Exception e, Behaviour? b, string where) =>
        Log.Warn($"{e.GetType().Name} in {b?.ToString() ?? "?"} {where}: {e.Message}{Environment.NewLine}{e.StackTrace}");

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        if (s_current.Value == this) s_current.Value = null;
        Store.SaveAgain(); // a win the disk refused, if it takes it now
        Log.Dispose();
    }
}
