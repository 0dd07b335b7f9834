namespace Skyway.Engine.Core;

/// <summary>
/// The diagnostic log: plain text lines, one per message, to <c>log.txt</c> in the data folder,
/// and to standard error when asked: every line (<c>--verbose</c>), or only the warnings and
/// errors (<see cref="Warn"/>). The last lines are kept in memory so tests can read them.
/// </summary>
/// <remarks>Written from the main thread; <see cref="Write"/> takes a lock only so that a
/// worker-thread completion (the analytics dependency check) cannot tear a line.</remarks>
public sealed class DiagnosticLog : IDisposable
{
    private const int KeptLines = 256;
    private readonly Queue<string> _recent = new();
    private readonly StreamWriter? _file;
    private readonly bool _toStandardError;
    private readonly bool _warningsToStandardError;
    private readonly object _gate = new();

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
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            if (_toStandardError) Echo($"log file {filePath} cannot be opened: {e.Message}");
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
            try { _file?.WriteLine(line); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
    }

    // The one place the engine and the game write to the console.
#pragma warning disable RS0030
    private static void Echo(string line) => Console.Error.WriteLine(line);
#pragma warning restore RS0030

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}
