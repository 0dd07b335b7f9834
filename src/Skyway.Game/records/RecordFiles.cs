using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Game.records;

/// <summary>
/// The records' files in the data folder, each through the engine's <see cref="DataFile"/>:
/// written whole or not at all; read only as a plain file of a sane size (<c>records.json</c> up to
/// <see cref="MaxRecordsBytes"/>, a ghost up to <see cref="MaxGhostBytes"/>); a damaged file is
/// moved aside under a "damaged" name with one warning; one that cannot be read is left alone, as
/// is a damaged one that cannot be moved aside, which is then never written over this run. The
/// race never waits on them: a failure is a warning (once per run of failures) and the records
/// stay in memory. Warnings reach the terminal as the store's and the settings' do. Without a data folder nothing touches the disk.
/// </summary>
/// <param name="rename">How a damaged file is renamed aside (tests play one that cannot be).</param>
public sealed class RecordFiles(string? folder, DiagnosticLog log, TimeProvider? time = null, RenameAside? rename = null)
{
    /// <summary>The largest records.json read; a larger one is damage.</summary>
    public const long MaxRecordsBytes = DataFile.Megabyte;

    /// <summary>The largest ghost read (seven hours of driving); a larger one is damage.</summary>
    public const long MaxGhostBytes = 16 * DataFile.Megabyte;

    /// <summary>A replay's file ends so; it is read up to a ghost's size.</summary>
    public const string ReplayExtension = ".replay";

    private const string WriteFailure = "records: write";

    private readonly Dictionary<string, DataFile> _files = new(StringComparer.Ordinal);

    public string? Folder { get; } = folder;

    /// <summary>Test seam: runs with the temporary file's path before it is renamed over its file
    /// (a test throws from it to play a kill at that moment).</summary>
    public Action<string>? AfterTemporaryFileWritten { get; set; }

    /// <summary>The full path of <paramref name="relative"/> in the data folder; null in memory.</summary>
    public string? PathOf(string relative) => Folder is null ? null : Path.Combine(Folder, relative);

    /// <summary>The bytes of <paramref name="relative"/>; null when it is missing, cannot be read
    /// (logged) or is no plain file of a sane size (<paramref name="damage"/> says so, for the
    /// caller to move it aside or ignore it).</summary>
    public byte[]? Read(string relative, out string? damage)
    {
        damage = null;
        if (FileOf(relative) is not { } file) return null;
        file.ClearLeftovers();
        switch (file.Read(out var bytes, out string? problem))
        {
            case DataFileRead.Read: return bytes;
            case DataFileRead.Unreadable: log.Warn($"records: {relative} cannot be read ({problem}); it is left as it is"); return null;
            case DataFileRead.Damaged: damage = problem; return null;
            default: return null;
        }
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="relative"/> atomically; false when
    /// the disk refused (logged once) or the file is left in place this run.</summary>
    public bool Write(string relative, ReadOnlySpan<byte> bytes)
    {
        if (FileOf(relative) is not { } file) return true;
        switch (file.Write(bytes, AfterTemporaryFileWritten))
        {
            case DataFileWrite.Written or DataFileWrite.WrittenAgain:
                log.Recovered($"{WriteFailure}: {relative}"); // each file's own run of failures
                return true;
            case DataFileWrite.Skipped:
                return false;
            default:
                log.WarnOnce($"{WriteFailure}: {relative}", $"records: {relative} could not be written ({file.WriteError}); the records stay in memory");
                return false;
        }
    }

    /// <summary>Moves a damaged <paramref name="relative"/> aside and logs one line naming it and <paramref name="why"/>.</summary>
    public void MoveAside(string relative, string why)
    {
        if (FileOf(relative) is not { } file)
        {
            log.Warn($"records: {relative} is damaged ({why}); it is ignored");
            return;
        }
        if (file.TryMoveAside(out string aside, out string? error))
            log.Warn($"records: {relative} is damaged ({why}); kept aside as {Path.GetFileName(aside)}");
        else
            log.Warn($"records: {relative} is damaged ({why}) and could not be moved aside ({error}); it is ignored and left as it is, and the records stay in memory this run");
    }

    private DataFile? FileOf(string relative)
    {
        if (PathOf(relative) is not { } path) return null;
        if (!_files.TryGetValue(relative, out var file))
        {
            long limit = relative.EndsWith(RecordBook.GhostExtension, StringComparison.Ordinal) || relative.EndsWith(ReplayExtension, StringComparison.Ordinal) ? MaxGhostBytes : MaxRecordsBytes;
            _files[relative] = file = new DataFile(path, limit, time, rename);
        }
        return file;
    }
}
