namespace Skyway.Testing;

/// <summary>
/// Disks a data folder may sit on that permissions cannot play for root: a read-only one and a full
/// one, mounted over a test's folder. Only where this machine lets the tests mount (root on Linux,
/// a container that allows it): <see cref="Available"/> leaves the cases out elsewhere.
/// </summary>
public sealed class MountedDisk : IDisposable
{
    private readonly string _folder;

    private MountedDisk(string folder) => _folder = folder;

    /// <summary>True when the tests may mount here.</summary>
    public static bool Available => Probe.Value;

    /// <summary><paramref name="folder"/> (which must exist) seen read-only, with what it holds.</summary>
    public static MountedDisk ReadOnly(string folder)
    {
        SystemTool.Run("mount", "--bind", folder, folder);
        SystemTool.Run("mount", "-o", "remount,bind,ro", folder);
        return new MountedDisk(folder);
    }

    /// <summary>A small empty disk at <paramref name="folder"/> with no byte left on it.</summary>
    public static MountedDisk Full(string folder)
    {
        Directory.CreateDirectory(folder);
        SystemTool.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder);
        var mount = new MountedDisk(folder);
        try
        {
            using var fill = new FileStream(Path.Combine(folder, "fill"), FileMode.Create);
            var block = new byte[4096];
            while (true) fill.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        return mount;
    }

    public void Dispose() => SystemTool.Run("umount", _folder);

    private static readonly Lazy<bool> Probe = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return false;
        string folder = Directory.CreateTempSubdirectory("skyway-mount-probe").FullName;
        try
        {
            if (!SystemTool.TryRun("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder)) return false;
            SystemTool.TryRun("umount", folder);
            return true;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });
}
