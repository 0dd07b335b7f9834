using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Skyway.Engine.Storage;

/// <summary>
/// One game per data folder: an exclusive operating-system lock, held for as long as this object
/// lives. Two games on one folder would each write their own copy of the progress over the other's.
/// </summary>
/// <remarks>
/// <para>On Linux and macOS the lock is taken on the folder itself and on <c>skyway.lock</c> inside
/// it when that is a plain file (the lock earlier builds and tools such as <c>flock</c> take). Only
/// another open file holding one of them refuses the start (<see cref="TryTake"/> returns null with
/// no problem): the program's "already running". Locks belong to open files, so the system drops
/// them when the process ends in any way, a kill -9 included.</para>
/// <para><c>skyway.lock</c> is opened without following a link and without waiting, and only a
/// plain file is ever written: it gets the holder's process id, for people. A link, a folder, a
/// pipe in its place is left as it is; a file this user may not write (immutable, another user's)
/// is locked as read. None of that refuses the start, and neither does a read-only folder: the game
/// plays on and <see cref="Note"/> says that nothing will be kept. Nothing is buffered, so letting
/// go at exit cannot fail, a full disk included.</para>
/// <para>On Windows the lock is <c>skyway.lock</c> opened unshared.</para>
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "skyway.lock";

    private readonly SafeFileHandle? _folder;
    private readonly SafeFileHandle? _file;

    private DataFolderLock(string path, SafeFileHandle? folder, SafeFileHandle? file, string? note)
    {
        FilePath = path;
        _folder = folder;
        _file = file;
        Note = note;
    }

    public string FilePath { get; }

    /// <summary>True when this game holds a lock no other game can take with it; false where the
    /// system offers none (a file system without locks), and the game plays on regardless.</summary>
    public bool Held => _folder is not null || _file is not null;

    /// <summary>One line for the player when the folder takes no changes (read-only, immutable, no
    /// permission): the game runs, but keeps nothing; null when it can write.</summary>
    public string? Note { get; }

    /// <summary>Takes the lock of <paramref name="folder"/> (creating the folder when missing).</summary>
    /// <returns>The lock; null when another live process holds it (<paramref name="problem"/> is then
    /// null) or when the folder cannot be made (<paramref name="problem"/> says why).</returns>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder} cannot be created: {e.Message}";
            return null;
        }
        string path = Path.Combine(folder, FileName);
        return OperatingSystem.IsWindows() ? TakeOnWindows(path) : TakeOnUnix(folder, path);
    }

    public void Dispose()
    {
        _file?.Dispose();
        _folder?.Dispose();
    }

    private static DataFolderLock? TakeOnUnix(string folder, string path)
    {
        SafeFileHandle? folderLock = null;
        int fd = PosixLock.OpenFolder(folder, out _);
        if (fd >= 0)
        {
            int error = PosixLock.LockSoon(fd);
            if (error == PosixLock.HeldElsewhere)
            {
                PosixLock.Close(fd);
                return null;
            }
            if (error == 0) folderLock = new SafeFileHandle(fd, ownsHandle: true);
            else PosixLock.Close(fd); // a file system without locks: the game goes on unlocked
        }

        if (!TakeFile(path, out var fileLock))
        {
            folderLock?.Dispose();
            return null;
        }
        int refused = PosixLock.CanWrite(folder);
        string? note = refused == 0 ? null
            : $"the data folder {folder} takes no changes ({Posix.Message(refused)}); the game plays on, but nothing it changes is kept";
        return new DataFolderLock(path, folderLock, fileLock, note);
    }

    /// <summary>Locks <c>skyway.lock</c> when it is, or can be made, a plain file; false only when
    /// another process holds it.</summary>
    private static bool TakeFile(string path, out SafeFileHandle? fileLock)
    {
        fileLock = null;
        int error = Posix.StatLink(path, out var kind);
        if (error == 0 && kind != Posix.Kind.Regular) return true; // a link, a folder, a pipe: left as it is
        if (error is Posix.NoSuchFile or Posix.Missing) CreateIfMissing(path);

        bool writable = true;
        int fd = PosixLock.OpenFile(path, write: true, out error);
        if (fd < 0 && error is PosixLock.AccessDenied or PosixLock.NotPermitted or PosixLock.ReadOnlyFileSystem)
        {
            writable = false; // immutable, another user's, a read-only disk: locked as read, never written
            fd = PosixLock.OpenFile(path, write: false, out _);
        }
        if (fd < 0) return true; // a link put there since, or a folder that takes nothing: the folder's lock stands
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Posix.Stat(fd, out kind, out _) == 0 && kind != Posix.Kind.Regular)
        {
            handle.Dispose();
            return true;
        }
        error = PosixLock.LockSoon(fd);
        if (error != 0)
        {
            handle.Dispose();
            return error != PosixLock.HeldElsewhere;
        }
        if (writable) WriteOwner(handle);
        fileLock = handle;
        return true;
    }

    // O_CREAT | O_EXCL: never through a link, and never over a file another game made just now.
    private static void CreateIfMissing(string path)
    {
        try
        {
            File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Made by another game in between, or a folder that takes nothing: the open says which.
        }
    }

    /// <summary>The holder's process id, for people; a disk that refuses it does not weaken the lock.</summary>
    private static void WriteOwner(SafeFileHandle handle)
    {
        byte[] id = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        try
        {
            RandomAccess.Write(handle, id, 0);
            RandomAccess.SetLength(handle, id.Length);
        }
        catch (IOException)
        {
        }
    }

    private static DataFolderLock? TakeOnWindows(string path)
    {
        SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is 32 or 33) // ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(path, null, null, $"the lock file {path} cannot be made ({e.Message}); the game plays on, but nothing it changes may be kept");
        }
        WriteOwner(handle);
        return new DataFolderLock(path, null, handle, null);
    }
}
