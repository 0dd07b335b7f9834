using System.Globalization;

namespace Skyway.Engine.Storage;

/// <summary>
/// Whole-file writes that a crash, a kill or a power cut never tear: the game's stored files all
/// go through here, by way of <see cref="DataFile"/>, which also reads them and moves a damaged one aside.
/// </summary>
/// <remarks>
/// <para><b>Writing</b> (<see cref="Write"/>): the bytes go to a temporary file beside the target,
/// named for this process (<c>NAME.PID-N.tmp</c>), which is flushed to the disk, closed and renamed
/// over the target; on Linux and macOS the folder is then synced too, so the rename itself survives
/// a power cut. Any moment of a crash leaves either the old file or the new one.</para>
/// </remarks>
public static class AtomicFile
{
    private static int _writes;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/> in one atomic step.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the disk
    /// refuses; the target is then as it was, and the temporary file is removed.</summary>
    /// <param name="path">The file replaced (its folder must exist).</param>
    /// <param name="bytes">The whole new content.</param>
    /// <param name="beforeReplace">Runs after the temporary file is complete and before the rename
    /// (tests throw from it to play a kill at that moment; the temporary file is then left as a
    /// kill would leave it).</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeReplace = null)
    {
        string temp = TemporaryPathFor(path);
        try
        {
            // The name is this process's own, so a leftover under it (a reused process id) is ours to replace.
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        beforeReplace?.Invoke(temp);
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        SyncFolder(Path.GetDirectoryName(path)!);
    }

    /// <summary>A temporary name beside <paramref name="path"/> that no other process and no other
    /// write of this one uses.</summary>
    public static string TemporaryPathFor(string path) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref _writes)}.tmp");

    /// <summary>Deletes the temporary files of writes to <paramref name="path"/> that were cut short
    /// in processes that have ended (and the old single <c>NAME.tmp</c>); a running process's are
    /// left to it.</summary>
    public static void DeleteLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder is null || !Directory.Exists(folder)) return;
        string name = Path.GetFileName(path);
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, name + ".*tmp"))
            {
                string middle = Path.GetFileName(temp)[name.Length..];
                if (middle == ".tmp" || (OwnerOf(middle) is { } pid && pid != Environment.ProcessId && !IsRunning(pid)))
                    TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are harmless; the target is authoritative.
        }
    }

    /// <summary>Deletes the temporary files of cut-short writes (<c>NAME.PID-N.tmp</c>) in
    /// <paramref name="folder"/>, not below it, last written before <paramref name="beforeUtc"/>,
    /// whichever process made them: for a folder whose game holds its lock, so no other writes there.
    /// The files themselves are authoritative.</summary>
    public static void DeleteStale(string folder, DateTime beforeUtc)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var temp in new DirectoryInfo(folder).EnumerateFiles("*.tmp"))
            {
                string name = temp.Name;
                int dot = name.LastIndexOf('.', name.Length - ".tmp".Length - 1);
                if (dot > 0 && OwnerOf(name[dot..]) is not null && temp.LastWriteTimeUtc < beforeUtc) TryDelete(temp.FullName);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are harmless.
        }
    }

    /// <summary>Makes a rename inside <paramref name="folder"/> durable (Linux, macOS; elsewhere the
    /// rename is already). Best effort: a folder that cannot be synced is no reason to fail a write.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || _noFolderSync) return;
        if (!Posix.SyncFolder(folder)) _noFolderSync = true; // a system without these calls: the rename alone is what it offers
    }

    private static bool _noFolderSync;

    // ".PID-N.tmp" → PID
    private static int? OwnerOf(string middle)
    {
        if (!middle.EndsWith(".tmp", StringComparison.Ordinal) || middle.Length < 6 || middle[0] != '.') return null;
        int dash = middle.IndexOf('-', StringComparison.Ordinal);
        return dash > 1 && int.TryParse(middle.AsSpan(1, dash - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a leftover for the next start */ }
    }
}
