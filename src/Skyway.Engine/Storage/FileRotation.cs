namespace Skyway.Engine.Storage;

/// <summary>
/// Keeps a growing file (the log, the analytics events) in bounds: once it reaches
/// <see cref="Limit"/> it becomes <c>NAME.1.EXT</c>, the older ones move up to <c>NAME.3.EXT</c>,
/// and the oldest goes, so the file and its <see cref="Kept"/> predecessors never hold much more
/// than 4 MB together.
/// </summary>
public static class FileRotation
{
    /// <summary>Size at which a file is rotated: 1 MB.</summary>
    public const long Limit = 1 << 20;

    /// <summary>Rotated files kept beside the current one.</summary>
    public const int Kept = 3;

    /// <summary>The <paramref name="n"/>th older file of <paramref name="path"/>: <c>log.txt</c> → <c>log.1.txt</c>.</summary>
    public static string Older(string path, int n) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{n}{Path.GetExtension(path)}");

    /// <summary>Rotates <paramref name="path"/> when it has reached <see cref="Limit"/>; true when it did.</summary>
    /// <exception cref="IOException">A file could not be moved (the caller goes on appending).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder refuses the moves.</exception>
    public static bool IfFull(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length < Limit) return false;
        Rotate(path);
        return true;
    }

    /// <summary>Moves <paramref name="path"/> to its first older name, the older ones up, and drops the last.</summary>
    public static void Rotate(string path)
    {
        File.Delete(Older(path, Kept));
        for (int n = Kept - 1; n >= 1; n--)
            if (File.Exists(Older(path, n))) File.Move(Older(path, n), Older(path, n + 1));
        File.Move(path, Older(path, 1));
    }
}
