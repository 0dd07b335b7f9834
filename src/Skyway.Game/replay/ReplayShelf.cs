using System.Runtime.CompilerServices;
using Skyway.Engine.Core;
using Skyway.Game.records;
using Skyway.Game.track.course;

namespace Skyway.Game.replay;

/// <summary>
/// The replays of one data folder, <c>replays/</c>: the last races (named by when they ended) and
/// the best run of each course (<c>best-COURSE.replay</c>), each written whole or not at all through
/// the records' files. A damaged, truncated or foreign file is listed as damaged and otherwise left
/// alone. The folder keeps at most <see cref="Limit"/> replays of past races, the oldest going
/// first; the best runs are kept besides. It also holds the run's choices between scenes: the
/// replay to watch and the ghosts to race next.
/// </summary>
public sealed class ReplayShelf
{
    public const string Folder = "replays";
    public const string BestPrefix = "best-";
    public const int MaxGhosts = 4;

    private static readonly ConditionalWeakTable<GameHost, ReplayShelf> Shelves = new();

    private readonly RecordFiles _files;
    private readonly DiagnosticLog _log;
    private readonly Dictionary<string, byte[]> _inMemory = new(StringComparer.Ordinal);
    private readonly HashSet<string> _toldDamaged = new(StringComparer.Ordinal);
    private readonly List<Replay> _ghosts = [];

    public ReplayShelf(RecordFiles files, DiagnosticLog log)
    {
        _files = files;
        _log = log;
    }

    public static ReplayShelf Of(GameHost host) => Shelves.GetValue(host, h => new ReplayShelf(RecordBook.Of(h).Files, h.Log));

    /// <summary>The recorder of the race now running, made once.</summary>
    public ReplayRecorder Recorder { get; } = new();

    /// <summary>Where the time a race ended comes from.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>How many replays of past races the folder keeps; the settings put theirs here.</summary>
    public Func<int> Limit { get; set; } = () => 50;

    /// <summary>The replay the viewer opens next.</summary>
    public Replay? Watching { get; set; }

    /// <summary>The scene the viewer goes back to.</summary>
    public string? ReturnScene { get; set; }

    /// <summary>The ghosts the next race of their course runs against, at most <see cref="MaxGhosts"/>.</summary>
    public IReadOnlyList<Replay> Ghosts => _ghosts;

    /// <summary>The content hash a replay of <paramref name="course"/> carries.</summary>
    public static string HashOf(Course course) => CourseHash.Of(course);

    /// <summary>Where a replay named <paramref name="name"/> lives, inside the data folder.</summary>
    public static string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>The file name of the best run of <paramref name="course"/>.</summary>
    public static string BestName(string course) => BestPrefix + SafeName(course) + ReplayFile.Extension;

    /// <summary>Keeps a finished race: as the last race's replay, and as the course's best run when
    /// it is one; then the oldest replays beyond the limit go. The name of the last race's file.</summary>
    public string Keep(ReplayHeader header, Func<ReplayHeader, byte[]?> file)
    {
        string name = header.RecordedAt.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture)
            + "-" + SafeName(header.Course) + ReplayFile.Extension;
        if (file(header with { Best = false }) is not { } last) return name;
        Write(name, last);
        if (header.Best && file(header) is { } best) Write(BestName(header.Course), best);
        Prune();
        return name;
    }

    /// <summary>Every replay file, newest first, the damaged ones among them.</summary>
    public List<ReplayEntry> List()
    {
        var entries = new List<ReplayEntry>();
        foreach (string name in Names())
        {
            var bytes = Bytes(name, out string? damage);
            string problem = "";
            // Read whole, so a file listed as playable plays.
            if (bytes is not null && ReplayFile.TryRead(bytes, out var replay, out problem)) entries.Add(new ReplayEntry(name, replay!.Header, null));
            else
            {
                string why = damage ?? (bytes is null ? "cannot be read" : problem);
                if (_toldDamaged.Add(name)) _log.Warn($"replays: {name} is damaged ({why}); it is ignored");
                entries.Add(new ReplayEntry(name, null, why));
            }
        }
        entries.Sort((a, b) => (b.Header?.RecordedAt ?? DateTimeOffset.MinValue).CompareTo(a.Header?.RecordedAt ?? DateTimeOffset.MinValue));
        return entries;
    }

    /// <summary>Reads the replay <paramref name="name"/> and checks it against the course it was
    /// raced on; the replay only when it is <see cref="ReplayLoad.Ready"/>.</summary>
    public ReplayLoad Load(string name, out Replay? replay, out string problem)
    {
        replay = null;
        var bytes = Bytes(name, out string? damage);
        if (bytes is null)
        {
            problem = damage ?? "missing";
            return ReplayLoad.Damaged;
        }
        return Check(bytes, out replay, out problem, PlayerCourse);
    }

    /// <summary>A player's course by its content hash, for replays raced on one; set where the game
    /// knows the players' courses.</summary>
    public Func<string, Course?>? PlayerCourse { get; set; }

    /// <summary>The course <paramref name="header"/>'s race was run on, as it stands now: a shipped
    /// course by name, else a player's course of the same shape.</summary>
    public Course? CourseOf(ReplayHeader header) => CourseOf(header, PlayerCourse);

    private static Course? CourseOf(ReplayHeader header, Func<string, Course?>? playerCourse) =>
        CourseCatalogue.Shipped.All.FirstOrDefault(c => c.Name == header.Course) ?? playerCourse?.Invoke(header.CourseHash);

    /// <summary>Checks a replay file's bytes against the course it was raced on, a shipped one or one
    /// that <paramref name="playerCourse"/> finds by its content hash.</summary>
    public static ReplayLoad Check(ReadOnlySpan<byte> bytes, out Replay? replay, out string problem, Func<string, Course?>? playerCourse = null)
    {
        if (!ReplayFile.TryRead(bytes, out replay, out problem)) return ReplayLoad.Damaged;
        var header = replay!.Header;
        var course = CourseOf(header, playerCourse);
        if (course is null)
        {
            problem = $"the course {header.Course} is not one of the game's, nor a player's course of the shape it was raced on";
            replay = null;
            return ReplayLoad.UnknownCourse;
        }
        if (HashOf(course) != header.CourseHash)
        {
            problem = $"{header.Course} has changed since this race, so it cannot be played on it";
            replay = null;
            return ReplayLoad.CourseChanged;
        }
        return ReplayLoad.Ready;
    }

    public void Delete(string name)
    {
        if (_files.PathOf(PathOf(name)) is not { } path)
        {
            _inMemory.Remove(name);
            return;
        }
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warn($"replays: {name} could not be deleted ({e.Message})"); }
    }

    /// <summary>Adds <paramref name="replay"/> to the ghosts of the next race: ghosts of another
    /// course are dropped, the same race chosen again moves to the end, and beyond
    /// <see cref="MaxGhosts"/> the first chosen goes.</summary>
    public void RaceGhost(Replay replay)
    {
        _ghosts.RemoveAll(g => g.Header.Course != replay.Header.Course || g.Header == replay.Header);
        _ghosts.Add(replay);
        while (_ghosts.Count > MaxGhosts) _ghosts.RemoveAt(0);
    }

    public void ClearGhosts() => _ghosts.Clear();

    /// <summary>The oldest replays of past races beyond the limit go; best runs and damaged files stay.</summary>
    public void Prune()
    {
        var past = List().Where(e => e.Header is { Best: false } && !e.Name.StartsWith(BestPrefix, StringComparison.Ordinal)).ToList();
        for (int i = Math.Max(1, Limit()); i < past.Count; i++) Delete(past[i].Name);
    }

    private void Write(string name, byte[] bytes)
    {
        if (_files.Folder is null) _inMemory[name] = bytes;
        else _files.Write(PathOf(name), bytes);
    }

    private byte[]? Bytes(string name, out string? damage)
    {
        damage = null;
        if (_files.Folder is null) return _inMemory.GetValueOrDefault(name);
        return _files.Read(PathOf(name), out damage);
    }

    private IEnumerable<string> Names()
    {
        if (_files.PathOf(Folder) is not { } folder) return _inMemory.Keys.ToList();
        try
        {
            return Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder, "*" + ReplayFile.Extension).Select(Path.GetFileName).OfType<string>().ToList()
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.WarnOnce("replays: list", $"replays: the folder cannot be read ({e.Message})");
            return [];
        }
    }

    private static string SafeName(string course) =>
        string.Concat(course.Select(c => char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_'));
}
