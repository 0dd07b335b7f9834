using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Game.records;

/// <summary>
/// The records' files in the data folder, through the engine's <see cref="AtomicFile"/>: written
/// whole or not at all; a file that does not parse is moved aside under a "damaged" name with one
/// log line; one that cannot be read is left alone. The race never waits on them: a failure is a
/// log line (once per run of failures) and the records stay in memory. Without a data folder
/// nothing touches the disk.
/// </summary>
public sealed class RecordFiles(string? folder, DiagnosticLog log)
{
    private const string WriteFailure = "records: write";

    public string? Folder { get; } = folder;

    /// <summary>Test seam: runs with the temporary file's path before it is renamed over its file
    /// (a test throws from it to play a kill at that moment).</summary>
    public Action<string>? AfterTemporaryFileWritten { get; set; }

    /// <summary>The full path of <paramref name="relative"/> in the data folder; null in memory.</summary>
    public string? PathOf(string relative) => Folder is null ? null : Path.Combine(Folder, relative);

    /// <summary>The bytes of <paramref name="relative"/>; null when it is missing or cannot be read (logged).</summary>
    public byte[]? Read(string relative)
    {
        if (PathOf(relative) is not { } path) return null;
        AtomicFile.DeleteLeftovers(path);
        switch (AtomicFile.Read(path, out var bytes, out string? error))
        {
            case AtomicFile.ReadResult.Read: return bytes;
            case AtomicFile.ReadResult.Unreadable: log.Write($"{relative} cannot be read ({error}); it is left as it is"); return null;
            default: return null;
        }
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="relative"/> atomically; false (logged once) when the disk refused.</summary>
    public bool Write(string relative, ReadOnlySpan<byte> bytes)
    {
        if (PathOf(relative) is not { } path) return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, bytes, AfterTemporaryFileWritten);
            log.Recovered(WriteFailure);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteOnce(WriteFailure, $"{WriteFailure}: {relative} could not be written ({e.Message}); the records stay in memory");
            return false;
        }
    }

    /// <summary>Moves a damaged <paramref name="relative"/> aside and logs one line naming it and <paramref name="why"/>.</summary>
    public void MoveAside(string relative, string why)
    {
        if (PathOf(relative) is not { } path)
        {
            log.Write($"{relative} is damaged ({why}); it is ignored");
            return;
        }
        if (AtomicFile.TryMoveAside(path, TimeProvider.System.GetUtcNow(), out string aside, out string? error))
            log.Write($"{relative} is damaged ({why}); kept aside as {Path.GetFileName(aside)}");
        else
            log.Write($"{relative} is damaged ({why}) and could not be moved aside ({error}); it is ignored");
    }
}
