namespace Skyway.Testing;

/// <summary>
/// Files a hostile or unlucky player leaves where the game keeps its data: a named pipe, the zero
/// device (behind a link, or the node itself), a file over a size limit, an immutable file. The
/// ones this machine cannot make (no <c>mknod</c> without root, no <c>chattr</c> on a tmpfs) are
/// left out of the tables by <see cref="CanMakeDevices"/> and <see cref="CanMakeImmutable"/>.
/// </summary>
public static class SpecialFiles
{
    /// <summary>The hostile files every data file must survive, by the name the tables show.</summary>
    public static IEnumerable<string> Kinds()
    {
        if (OperatingSystem.IsWindows()) yield break;
        yield return Pipe;
        yield return ZeroLink;
        if (CanMakeDevices) yield return ZeroDevice;
        yield return Oversized;
    }

    public const string Pipe = "a named pipe";
    public const string ZeroLink = "a link to /dev/zero";
    public const string ZeroDevice = "the zero device itself";
    public const string Oversized = "a file over the limit";

    /// <summary>The phrase of the log line that names what <paramref name="kind"/> is.</summary>
    public static string Phrase(string kind) => kind switch
    {
        Pipe => "a named pipe, not a regular file",
        ZeroLink or ZeroDevice => "a device, not a regular file",
        _ => "larger than",
    };

    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/>; <paramref name="oversized"/>
    /// makes the content of a file over the limit (one that would read well without the limit).</summary>
    public static void Make(string kind, string path, Func<byte[]> oversized)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Pipe: SystemTool.Run("mkfifo", path); break;
            case ZeroLink: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case ZeroDevice: SystemTool.Run("mknod", path, "c", "1", "5"); break;
            default: File.WriteAllBytes(path, oversized()); break;
        }
    }

    /// <summary><paramref name="json"/> padded with spaces to <paramref name="bytes"/> bytes: as good JSON as it was.</summary>
    public static byte[] PaddedJson(string json, long bytes)
    {
        var padded = new byte[bytes];
        Array.Fill(padded, (byte)' ');
        System.Text.Encoding.UTF8.GetBytes(json, padded);
        return padded;
    }

    /// <summary>True when this machine lets the tests make device nodes (root on Linux, not in every container).</summary>
    public static bool CanMakeDevices => Probe.Value.Devices;

    /// <summary>True when <c>chattr +i</c> works on the temporary folder's file system (root, ext4 or alike).</summary>
    public static bool CanMakeImmutable => Probe.Value.Immutable;

    /// <summary>Makes <paramref name="path"/> immutable (or mutable again): not even root can rename it.</summary>
    public static void SetImmutable(string path, bool immutable) => SystemTool.Run("chattr", immutable ? "+i" : "-i", path);

    /// <summary>Runs <paramref name="action"/> and fails, rather than hang the run, when it has not
    /// returned after <paramref name="seconds"/>.</summary>
    public static T Within<T>(double seconds, Func<T> action)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"still waiting after {seconds} s");
        return task.Result;
    }

    private static readonly Lazy<(bool Devices, bool Immutable)> Probe = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return (false, false);
        string folder = Directory.CreateTempSubdirectory("skyway-probe").FullName;
        try
        {
            string device = Path.Combine(folder, "zero");
            bool devices = SystemTool.TryRun("mknod", device, "c", "1", "5");
            string file = Path.Combine(folder, "file");
            File.WriteAllText(file, "");
            bool immutable = SystemTool.TryRun("chattr", "+i", file);
            if (immutable)
            {
                // Immutable only if even this process cannot rename it.
                try { File.Move(file, file + ".moved"); immutable = false; }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
                SystemTool.TryRun("chattr", "-i", file);
            }
            return (devices, immutable);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });
}
