using Skyway.Engine.Core;

namespace Skyway.Game.records;

/// <summary>
/// The files of the records in the data folder: written whole to a temporary file beside the
/// target and renamed over it, so a kill never leaves a torn file; a file that does not parse is
/// moved aside under a "damaged" name with one log line, and the game goes on without it.
/// Without a data folder everything stays in memory.
/// </summary>
public sealed class RecordFiles(string? folder, DiagnosticLog log)
{
    public string? Folder { get; } = folder;

    /// <summary>The full path of <paramref name="relative"/> in the data folder; null in memory.</summary>
    public string? PathOf(string relative) => Folder is null ? null : Path.Combine(Folder, relative);

    /// <summary>The bytes of <paramref name="relative"/>; null when it is missing or cannot be read (logged).</summary>
    public byte[]? Read(string relative)
    {
        if (PathOf(relative) is not { } path || !File.Exists(path)) return null;
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"{relative} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="relative"/> atomically; false (logged) when it failed.</summary>
    public bool Write(string relative, ReadOnlySpan<byte> bytes)
    {
        if (PathOf(relative) is not { } path) return true;
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"{relative} could not be written: {e.Message}");
            try { File.Delete(temp); }
            catch (IOException) { } // the next write replaces it
            return false;
        }
    }

    /// <summary>Moves a damaged <paramref name="relative"/> aside and logs one line naming it and <paramref name="why"/>.</summary>
    public void MoveAside(string relative, string why)
    {
        if (PathOf(relative) is not { } path || !File.Exists(path))
        {
            log.Write($"{relative} is damaged ({why}); it is ignored");
            return;
        }
        string stamp = $"{path}.damaged-{TimeProvider.System.GetUtcNow():yyyyMMdd-HHmmss-fff}", aside = stamp;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            log.Write($"{relative} is damaged ({why}); kept aside as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"{relative} is damaged ({why}) and could not be moved aside ({e.Message}); it is ignored");
        }
    }
}
