using System.Globalization;
using System.Runtime.InteropServices;

namespace Skyway.Engine.Storage;

/// <summary>
/// Whole-file writes that a crash, a kill or a power cut never tear, and the rules for a file that
/// turns out damaged: the game's stored files (the preferences, and any other file the game keeps)
/// all go through here.
/// </summary>
/// <remarks>
/// <para><b>Writing</b> (<see cref="Write"/>): the bytes go to a temporary file beside the target,
/// named for this process (<c>NAME.PID-N.tmp</c>), which is flushed to the disk, closed and renamed
/// over the target; on Linux and macOS the folder is then synced too, so the rename itself survives
/// a power cut. Any moment of a crash leaves either the old file or the new one.</para>
/// <para><b>Reading</b> (<see cref="Read"/>) tells a missing file from one that exists but cannot be
/// read (no permission, an I/O error): only content that does not parse is damage, and a file that
/// cannot be read must be left alone.</para>
/// <para><b>Damage</b> (<see cref="TryMoveAside"/>): a damaged file is renamed to
/// <c>NAME.damaged-yyyyMMdd-HHmmss-fff</c> (UTC, with a numeric suffix rather than overwrite an
/// earlier copy), never deleted.</para>
/// </remarks>
public static class AtomicFile
{
    private static int _writes;

    /// <summary>What <see cref="Read"/> found.</summary>
    public enum ReadResult
    {
        /// <summary>The file's bytes were read.</summary>
        Read,

        /// <summary>There is no such file (nor folder): a fresh start.</summary>
        Missing,

        /// <summary>The file is there but cannot be read; leave it untouched.</summary>
        Unreadable,
    }

    /// <summary>Reads the whole of <paramref name="path"/>; <paramref name="error"/> says why an
    /// <see cref="ReadResult.Unreadable"/> file could not be read.</summary>
    public static ReadResult Read(string path, out byte[] bytes, out string? error)
    {
        bytes = [];
        error = null;
        try
        {
            bytes = File.ReadAllBytes(path);
            return ReadResult.Read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return ReadResult.Unreadable;
        }
    }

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

    /// <summary>Renames a damaged <paramref name="path"/> out of the way, stamped with <paramref name="now"/>.</summary>
    /// <returns>False (with the reason) when it cannot be moved; the file is then as it was.</returns>
    public static bool TryMoveAside(string path, DateTimeOffset now, out string aside, out string? error)
    {
        string stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string basis = $"{path}.damaged-{stamp}";
        error = null;
        for (int n = 1; n < 1000; n++)
        {
            aside = n == 1 ? basis : $"{basis}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside)) continue; // taken between the test and the move
                error = e.Message;
                return false;
            }
        }
        aside = basis;
        error ??= "every name is taken";
        return false;
    }

    /// <summary>Makes a rename inside <paramref name="folder"/> durable (Linux, macOS; elsewhere the
    /// rename is already). Best effort: a folder that cannot be synced is no reason to fail a write.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || _noFolderSync) return;
        try
        {
            int fd = Posix.open(folder, Posix.ReadOnly);
            if (fd < 0) return;
            Posix.fsync(fd);
            Posix.close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noFolderSync = true; // a system without these calls: the rename alone is what it offers
        }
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

    private static class Posix
    {
        public const int ReadOnly = 0;

        [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
