using System.Globalization;

namespace Skyway.Engine.Storage;

/// <summary>
/// One file the game keeps in its data folder (the preferences, the settings, the records, a
/// ghost): read whole when it is a plain file of a sane size, moved aside when it is damaged,
/// written atomically through <see cref="AtomicFile"/>. The owner parses the bytes and words the
/// log lines; this says what happened, and which failure is the first of its run.
/// </summary>
/// <remarks>
/// <para><b>Reading</b> (<see cref="Read"/>) takes only a regular file (a link is followed only to
/// one) of at most <see cref="MaxBytes"/>. A pipe, a device, a socket, a loop of links or a file
/// over the limit is <see cref="DataFileRead.Damaged"/>: the owner moves it aside as it does a file
/// that does not parse. The kind is checked before the file is opened, and the open itself never
/// waits, so a pipe swapped in between cannot hang the game. A folder in the file's place, or a
/// file without read permission, is <see cref="DataFileRead.Unreadable"/>: not damage, to be left
/// alone.</para>
/// <para><b>Damage</b> (<see cref="TryMoveAside"/>): the file is renamed to
/// <c>NAME.damaged-yyyyMMdd-HHmmss-fff</c> (UTC, with a numeric suffix rather than replace an
/// earlier copy), never deleted and never copied. A file that cannot be renamed (immutable, or
/// another user's in a sticky folder) stays where it is, and from then on this run never writes
/// over it (<see cref="LeftInPlace"/>): the owner runs on defaults in memory.</para>
/// </remarks>
public sealed class DataFile
{
    /// <summary>A megabyte, the unit of the limits.</summary>
    public const long Megabyte = 1 << 20;

    private readonly TimeProvider _time;
    private readonly RenameAside _rename;

    /// <param name="path">The file; made absolute.</param>
    /// <param name="maxBytes">The largest file read; a larger one is damage.</param>
    /// <param name="time">The clock that stamps a damaged copy's name.</param>
    /// <param name="rename">How a damaged file is renamed aside (tests play a file that cannot be).</param>
    public DataFile(string path, long maxBytes, TimeProvider? time = null, RenameAside? rename = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        _time = time ?? TimeProvider.System;
        _rename = rename ?? RenameUnlessTaken;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>True once the file is to be left as it is for the rest of the run: every write is
    /// skipped (<see cref="DataFileWrite.Skipped"/>).</summary>
    public bool LeftInPlace { get; private set; }

    /// <summary>Why the writes are failing; null while they succeed.</summary>
    public string? WriteError { get; private set; }

    /// <summary>Never write over the file this run (it could not be read: the progress may be whole behind it).</summary>
    public void LeaveInPlace() => LeftInPlace = true;

    /// <summary>Clears the temporary files of writes that a kill cut short (see
    /// <see cref="AtomicFile.DeleteLeftovers"/>): the file itself is authoritative.</summary>
    public void ClearLeftovers() => AtomicFile.DeleteLeftovers(Path);

    /// <summary>Reads the whole file (see the class); <paramref name="problem"/> says what is wrong
    /// with an unreadable or damaged one.</summary>
    public DataFileRead Read(out byte[] bytes, out string? problem) => DataFileReader.Read(Path, MaxBytes, out bytes, out problem);

    /// <summary>Renames the damaged file out of the way (see the class).</summary>
    /// <returns>False, with the reason, when it cannot be moved; it is then left in place.</returns>
    public bool TryMoveAside(out string aside, out string? error)
    {
        string stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string basis = $"{Path}.damaged-{stamp}";
        for (int n = 1; n < 1000; n++)
        {
            aside = n == 1 ? basis : string.Create(CultureInfo.InvariantCulture, $"{basis}-{n}");
            error = _rename(Path, aside, out bool taken);
            if (taken) continue;
            if (error is null)
            {
                AtomicFile.SyncFolder(System.IO.Path.GetDirectoryName(Path)!);
                return true;
            }
            LeftInPlace = true;
            return false;
        }
        aside = basis;
        error = "every name for a damaged copy is taken";
        LeftInPlace = true;
        return false;
    }

    /// <summary>Replaces the file with <paramref name="bytes"/> in one atomic step (making its
    /// folder when missing); never throws for a disk that refuses.</summary>
    /// <param name="bytes">The whole new content.</param>
    /// <param name="beforeReplace">As <see cref="AtomicFile.Write"/>'s: a test's kill before the rename.</param>
    public DataFileWrite Write(ReadOnlySpan<byte> bytes, Action<string>? beforeReplace = null)
    {
        if (LeftInPlace) return DataFileWrite.Skipped;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            AtomicFile.Write(Path, bytes, beforeReplace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool first = WriteError is null;
            WriteError = e.Message;
            return first ? DataFileWrite.Failed : DataFileWrite.StillFailing;
        }
        bool recovered = WriteError is not null;
        WriteError = null;
        return recovered ? DataFileWrite.WrittenAgain : DataFileWrite.Written;
    }

    /// <summary>The rename of the game: the system's own, which never falls back to a copy.</summary>
    public static string? RenameUnlessTaken(string from, string to, out bool taken)
    {
        taken = false;
        if (OperatingSystem.IsWindows())
        {
            if (File.Exists(to) || Directory.Exists(to))
            {
                taken = true;
                return null;
            }
            try
            {
                File.Move(from, to, overwrite: false); // a rename within one folder: Windows copies only across volumes
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return e.Message; // never "taken": a name is tried once, so a failure cannot repeat
            }
        }
        int error = Posix.RenameUnlessTaken(from, to);
        taken = error == Posix.NameTaken;
        return error == 0 || taken ? null : Posix.Message(error);
    }
}
