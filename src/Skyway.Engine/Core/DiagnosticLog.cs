using Skyway.Engine.Storage;

namespace Skyway.Engine.Core;

/// <summary>
/// The diagnostic log: plain text lines, one per message, to <c>log.txt</c> in the data folder,
/// and to standard error when asked: every line (<c>--verbose</c>), or only the warnings and
/// errors (<see cref="Warn"/>). The last lines are kept in memory so tests can read them.
/// </summary>
/// <remarks>Written from the main thread; <see cref="Write"/> takes a lock only so that a
/// worker-thread completion (the analytics dependency check) cannot tear a line. The log never
/// stops the game: a file that cannot be written (a full disk, a folder gone read-only) is said
/// once on standard error and in the kept lines, and writing to it resumes when the disk takes
/// lines again; nothing is kept buffered, so closing the log has nothing left to fail on. The file
/// is rotated at 1 MB with three older ones kept (<see cref="FileRotation"/>).</remarks>
public sealed class DiagnosticLog : IDisposable
{
    private const int KeptLines = 256;
    private readonly Queue<string> _recent = new();
    private FileStream? _file;
    private long _fileLength;
    private byte[] _lineBytes = new byte[512];
    private readonly string? _filePath;
    private bool _fileFailing;
    private readonly bool _toStandardError;
    private readonly bool _warningsToStandardError;
    private readonly object _gate = new();
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);

    /// <param name="filePath">File the lines are appended to; null for none.</param>
    /// <param name="toStandardError">Also echo every line to standard error.</param>
    /// <param name="warningsToStandardError">Echo the warnings and errors to standard error.</param>
    public DiagnosticLog(string? filePath = null, bool toStandardError = false, bool warningsToStandardError = false)
    {
        _toStandardError = toStandardError;
        _warningsToStandardError = warningsToStandardError;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            TryRotate(filePath);
            _file = Open(filePath);
            _fileLength = _file.Length;
            _filePath = filePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _file = null;
            if (_toStandardError || _warningsToStandardError) Echo($"log file {filePath} cannot be opened: {e.Message}");
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    /// <summary>True when some recent line contains <paramref name="text"/>.</summary>
    public bool Contains(string text)
    {
        lock (_gate) return _recent.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>A diagnostic line: to the file, and to standard error only when every line goes there.</summary>
    public void Write(string line) => Add(line, _toStandardError);

    /// <summary>A warning or an error, something the player may need to know: also to standard error
    /// unless the log keeps the terminal quiet altogether.</summary>
    public void Warn(string line) => Add(line, _toStandardError || _warningsToStandardError);

    private void Add(string line, bool echo)
    {
        lock (_gate)
        {
            if (_recent.Count == KeptLines) _recent.Dequeue();
            _recent.Enqueue(line);
            if (echo) Echo(line);
            if (_file is not null) WriteToFile(line);
        }
    }

    /// <summary>Writes <paramref name="line"/> for the first failure of the kind <paramref name="kind"/>
    /// only: a failure that repeats (every analytics event on a read-only disk) is one line, not one
    /// per event, until <see cref="Recovered"/> ends the run.</summary>
    public void WriteOnce(string kind, string line)
    {
        lock (_gate)
            if (!_failing.Add(kind)) return;
        Write(line);
    }

    /// <summary>As <see cref="WriteOnce"/>, for a failure the player may need to know of (a save that
    /// fails): a warning, <see cref="Warn"/>.</summary>
    public void WarnOnce(string kind, string line)
    {
        lock (_gate)
            if (!_failing.Add(kind)) return;
        Warn(line);
    }

    /// <summary>Ends the runs of failures whose kind starts with <paramref name="kindPrefix"/>, with one
    /// line when there was one; costs nothing while nothing fails.</summary>
    public void Recovered(string kindPrefix)
    {
        int removed;
        lock (_gate)
        {
            if (_failing.Count == 0) return;
            removed = _failing.RemoveWhere(k => k.StartsWith(kindPrefix, StringComparison.Ordinal));
        }
        if (removed > 0) Write($"{kindPrefix}: works again");
    }

    private void WriteToFile(string line)
    {
        try
        {
            // Encoded into one buffer kept for the log's life, so a line costs no garbage.
            int needed = System.Text.Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
            if (_lineBytes.Length < needed) _lineBytes = new byte[needed];
            int length = System.Text.Encoding.UTF8.GetBytes(line, _lineBytes);
            _lineBytes[length++] = (byte)'\n';
            _file!.Write(_lineBytes, 0, length);
            _fileLength += length;
            _fileFailing = false;
            if (_fileLength >= FileRotation.Limit) StartNewFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (_fileFailing) return; // said once per run of failures
            _fileFailing = true;
            string note = $"log file {_filePath} cannot be written ({e.Message}); lines go to standard error and memory only until it can";
            if (_recent.Count == KeptLines) _recent.Dequeue();
            _recent.Enqueue(note);
            Echo(note);
        }
    }

    private static FileStream Open(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    // A log that cannot be rotated (a read-only folder) goes on growing rather than stop.
    private static void TryRotate(string path)
    {
        try { FileRotation.IfFull(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void StartNewFile()
    {
        _file!.Dispose();
        _file = null;
        TryRotate(_filePath!);
        _file = Open(_filePath!);
        _fileLength = _file.Length;
    }

    // The one place the engine and the game write to the console.
#pragma warning disable RS0030
    private static void Echo(string line) => Console.Error.WriteLine(line);
#pragma warning restore RS0030

    public void Dispose()
    {
        lock (_gate)
        {
            try { _file?.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* nothing is buffered; the disk is only refusing to close */ }
        }
    }
}
