using System.Runtime.InteropServices;

namespace Skyway.Engine.Storage;

/// <summary>
/// The calls of <see cref="DataFolderLock"/> on Linux and macOS: opens that never follow a link,
/// never wait (a pipe's would) and never become the terminal, an advisory lock that never waits,
/// and the question whether a folder takes writes. Each returns the system's error number (0 for
/// success) rather than throw.
/// </summary>
internal static class PosixLock
{
    public const int NotPermitted = 1;         // EPERM: an immutable file
    public const int AccessDenied = 13;        // EACCES
    public const int ReadOnlyFileSystem = 30;  // EROFS

    /// <summary>EWOULDBLOCK: another open file holds the lock.</summary>
    public static int HeldElsewhere => OperatingSystem.IsLinux() ? 11 : 35;

    // O_NOFOLLOW | O_NONBLOCK | O_NOCTTY | O_CLOEXEC, and O_DIRECTORY for a folder.
    private static int Safe => OperatingSystem.IsLinux() ? 0x20000 | 0x800 | 0x100 | 0x80000 : 0x100 | 0x4 | 0x20000 | 0x1000000;
    private static int Folder => OperatingSystem.IsLinux() ? 0x10000 : 0x100000;
    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int LockExclusive = 2;       // LOCK_EX
    private const int DoNotWait = 4;           // LOCK_NB
    private const int Writable = 2;            // W_OK

    /// <summary>Opens the folder <paramref name="path"/> itself to lock it; the descriptor, or -1 with <paramref name="error"/>.</summary>
    public static int OpenFolder(string path, out int error) => Opened(open(path, ReadOnly | Safe | Folder), out error);

    /// <summary>Opens the existing file <paramref name="path"/> (never a link's target) for reading and,
    /// when <paramref name="write"/>, writing; the descriptor, or -1 with <paramref name="error"/>.</summary>
    public static int OpenFile(string path, bool write, out int error) => Opened(open(path, (write ? ReadWrite : ReadOnly) | Safe), out error);

    /// <summary>Takes the exclusive lock of <paramref name="fd"/> without waiting: 0, <see cref="HeldElsewhere"/> or another error.</summary>
    public static int Lock(int fd) => flock(fd, LockExclusive | DoNotWait) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>As <see cref="Lock"/>, asking again a few times over a tenth of a second first: a program
    /// this process starts holds the lock for a moment while it sets out, and a game never does.</summary>
    public static int LockSoon(int fd)
    {
        int error = Lock(fd);
        for (int attempt = 0; attempt < 4 && error == HeldElsewhere; attempt++)
        {
            Thread.Sleep(25);
            error = Lock(fd);
        }
        return error;
    }

    /// <summary>0 when <paramref name="folder"/> takes new files, else why not (read-only, immutable, no permission).</summary>
    public static int CanWrite(string folder) => access(folder, Writable) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>Closes <paramref name="fd"/>, whatever it says.</summary>
    public static void Close(int fd) => close(fd);

    private static int Opened(int fd, out int error)
    {
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
