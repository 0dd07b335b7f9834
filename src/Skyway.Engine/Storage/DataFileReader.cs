using Microsoft.Win32.SafeHandles;

namespace Skyway.Engine.Storage;

/// <summary>
/// <see cref="DataFile.Read"/>: a regular file's bytes, up to a limit. On Linux the kind is looked
/// up by name before the open, so a pipe or a device is never even opened; the open never waits
/// (a pipe's would wait for a writer); and the open file's own kind and size are checked again, as
/// another file may have taken the name in between. Elsewhere a file that cannot seek is no plain
/// file, and the read stops one byte past the limit whatever the file claims.
/// </summary>
internal static class DataFileReader
{
    public static DataFileRead Read(string path, long maxBytes, out byte[] bytes, out string? problem)
    {
        bytes = [];
        problem = null;
        SafeFileHandle handle;
        if (OperatingSystem.IsWindows())
        {
            try
            {
                handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                return DataFileRead.Missing;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return DataFileRead.Unreadable;
            }
        }
        else
        {
            int error = Posix.Stat(path, out var kind, out long size);
            if (error != Posix.Missing && Judge(error, kind, size, maxBytes, out problem) is { } early) return early;
            int fd = Posix.OpenToRead(path, out error);
            if (fd < 0) return Judge(error, kind, size, maxBytes, out problem) ?? DataFileRead.Unreadable;
            handle = new SafeFileHandle(fd, ownsHandle: true);
            error = Posix.Stat(fd, out kind, out size);
            if (error != Posix.Missing && Judge(error, kind, size, maxBytes, out problem) is { } late)
            {
                handle.Dispose();
                return late;
            }
        }
        using (handle) return ReadAll(handle, maxBytes, out bytes, out problem);
    }

    /// <summary>The verdict on a file's lookup: null when it may be read.</summary>
    private static DataFileRead? Judge(int error, Posix.Kind kind, long size, long maxBytes, out string? problem)
    {
        problem = null;
        switch (error)
        {
            case 0:
                break;
            case Posix.NoSuchFile or Posix.NotAFolder:
                return DataFileRead.Missing;
            case Posix.LinksLoop when OperatingSystem.IsLinux():
                problem = "its links go round in a loop";
                return DataFileRead.Damaged;
            case Posix.NoReader:
                problem = NotAFile("a socket");
                return DataFileRead.Damaged;
            default:
                problem = Posix.Message(error);
                return DataFileRead.Unreadable;
        }
        switch (kind)
        {
            case Posix.Kind.Regular:
                if (size <= maxBytes) return null;
                problem = TooLarge(maxBytes);
                return DataFileRead.Damaged;
            case Posix.Kind.Folder:
                problem = "it is a folder";
                return DataFileRead.Unreadable;
            default:
                problem = NotAFile(kind switch
                {
                    Posix.Kind.Pipe => "a named pipe",
                    Posix.Kind.Device => "a device",
                    Posix.Kind.Socket => "a socket",
                    _ => "a special file",
                });
                return DataFileRead.Damaged;
        }
    }

    private static DataFileRead ReadAll(SafeFileHandle handle, long maxBytes, out byte[] bytes, out string? problem)
    {
        bytes = [];
        problem = null;
        try
        {
            long claimed = RandomAccess.GetLength(handle);
            if (claimed > maxBytes)
            {
                problem = TooLarge(maxBytes);
                return DataFileRead.Damaged;
            }
            // One byte more than the file claims, to see it end; a file that goes on (a device that
            // calls itself empty) is stopped one byte past the limit.
            var buffer = new byte[claimed + 1];
            int total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (total > maxBytes)
                    {
                        problem = TooLarge(maxBytes);
                        return DataFileRead.Damaged;
                    }
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, Math.Max(4096L, 2L * buffer.Length)));
                }
                int read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (read == 0) break;
                total += read;
            }
            Array.Resize(ref buffer, total);
            bytes = buffer;
            return DataFileRead.Read;
        }
        catch (NotSupportedException)
        {
            problem = NotAFile("a pipe or a device"); // it cannot seek
            return DataFileRead.Damaged;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message; // a folder where macOS is asked to read, an I/O error
            return DataFileRead.Unreadable;
        }
    }

    private static string NotAFile(string what) => $"it is {what}, not a regular file";

    private static string TooLarge(long maxBytes) => $"it is larger than {maxBytes / DataFile.Megabyte} MB";
}
