using System.Runtime.InteropServices;

namespace Skyway.Engine.Storage;

/// <summary>
/// The few Linux and macOS calls the data files need that .NET does not offer: an open that never
/// waits (a pipe's open waits for a writer), the kind of a file, a rename that never copies, and a
/// folder's sync. Each returns the system's error number (0 for success) rather than throw.
/// </summary>
internal static class Posix
{
    public const int NoSuchFile = 2;      // ENOENT
    public const int NameTaken = 17;      // EEXIST
    public const int NotAFolder = 20;     // ENOTDIR
    public const int NotSupported = 22;   // EINVAL: a flag the file system does not know
    public const int NoReader = 6;        // ENXIO: a socket, which open refuses
    public const int LinksLoop = 40;      // ELOOP on Linux, where the kind is looked up by name

    /// <summary>Returned when the call does not exist on this system.</summary>
    public const int Missing = -1;

    private const int AtWorkingFolder = -100;  // AT_FDCWD
    private const int AtEmptyPath = 0x1000;    // AT_EMPTY_PATH: the descriptor itself
    private const int AtNoFollow = 0x100;      // AT_SYMLINK_NOFOLLOW: a link itself
    private const uint TypeAndSize = 0x201;    // STATX_TYPE | STATX_SIZE
    private const uint RenameNoReplace = 1;    // RENAME_NOREPLACE

    /// <summary>A file's kind, from its mode's type bits.</summary>
    public enum Kind
    {
        Regular,
        Folder,
        Pipe,
        Device,
        Socket,
        Link,
        Other,
    }

    /// <summary>Read only, never waiting, never becoming the terminal, closed on exec.</summary>
    private static int OpenFlags => OperatingSystem.IsLinux() ? 0x800 | 0x100 | 0x80000 : 0x4 | 0x20000 | 0x1000000;

    /// <summary>Opens <paramref name="path"/> for reading without waiting; the descriptor, or -1 with <paramref name="error"/>.</summary>
    public static int OpenToRead(string path, out int error)
    {
        int fd = open(path, OpenFlags);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>The kind and size of <paramref name="path"/> (its links followed); Linux only,
    /// <see cref="Missing"/> elsewhere.</summary>
    public static int Stat(string path, out Kind kind, out long size) => Stat(AtWorkingFolder, path, 0, out kind, out size);

    /// <summary>The kind of <paramref name="path"/> itself, a link not followed; Linux only, <see cref="Missing"/> elsewhere.</summary>
    public static int StatLink(string path, out Kind kind) => Stat(AtWorkingFolder, path, AtNoFollow, out kind, out _);

    /// <summary>The kind and size of the open file <paramref name="fd"/>; Linux only, <see cref="Missing"/> elsewhere.</summary>
    public static int Stat(int fd, out Kind kind, out long size) => Stat(fd, "", AtEmptyPath, out kind, out size);

    private static int Stat(int folder, string path, int flags, out Kind kind, out long size)
    {
        kind = Kind.Other;
        size = 0;
        if (!OperatingSystem.IsLinux() || _noStatx) return Missing;
        try
        {
            if (statx(folder, path, flags, TypeAndSize, out var status) < 0) return Marshal.GetLastPInvokeError();
            kind = (status.Mode & 0xF000) switch
            {
                0x8000 => Kind.Regular,
                0x4000 => Kind.Folder,
                0x1000 => Kind.Pipe,
                0x2000 or 0x6000 => Kind.Device,
                0xC000 => Kind.Socket,
                0xA000 => Kind.Link,
                _ => Kind.Other,
            };
            size = (long)Math.Min(status.Size, long.MaxValue);
            return 0;
        }
        catch (EntryPointNotFoundException)
        {
            _noStatx = true; // an old C library: the descriptor's checks are all there is
            return Missing;
        }
    }

    private static bool _noStatx;

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/> unless something has that
    /// name (<see cref="NameTaken"/>); never a copy.</summary>
    public static int RenameUnlessTaken(string from, string to)
    {
        if (OperatingSystem.IsLinux() && !_noRenameat2)
        {
            try
            {
                if (renameat2(AtWorkingFolder, from, AtWorkingFolder, to, RenameNoReplace) == 0) return 0;
                int error = Marshal.GetLastPInvokeError();
                if (error != NotSupported) return error;
            }
            catch (EntryPointNotFoundException)
            {
                _noRenameat2 = true;
            }
        }
        // A file system that cannot refuse to replace: look first. One game holds the folder, so
        // nothing else names a damaged copy between the look and the rename.
        if (File.Exists(to) || Directory.Exists(to) /* a dangling link too */) return NameTaken;
        return rename(from, to) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    private static bool _noRenameat2;

    /// <summary>Makes the renames inside <paramref name="folder"/> durable; false when this system has no such call.</summary>
    public static bool SyncFolder(string folder)
    {
        try
        {
            int fd = open(folder, 0);
            if (fd < 0) return true;
            fsync(fd);
            close(fd);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The system's words for <paramref name="error"/>.</summary>
    public static string Message(int error) => Marshal.GetPInvokeErrorMessage(error);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatX
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out StatX status);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(int olddirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string from, int newdirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string to, uint flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
