using System.Globalization;
using System.Text;

namespace Skyway.Engine.Storage;

/// <summary>
/// One game per data folder: an exclusive operating-system lock on <c>skyway.lock</c> in the folder,
/// held for as long as this object lives. Two games on one folder would each write their own
/// copy of the progress over the other's.
/// </summary>
/// <remarks>The lock belongs to the open file, so the system drops it when the process ends in any
/// way, a kill -9 included; the file itself stays (it holds the last holder's process id, for
/// people) and is never a reason to refuse a start.</remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "skyway.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file, string path)
    {
        _file = file;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Takes the lock of <paramref name="folder"/> (creating the folder when missing).</summary>
    /// <returns>The held lock; null when another process holds it (<paramref name="problem"/> is then
    /// null) or when the lock file cannot be made (<paramref name="problem"/> says why).</returns>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {folder} cannot be created: {e.Message}";
            return null;
        }
        FileStream file;
        try
        {
            // FileShare.None is an exclusive flock on Unix and a share lock on Windows.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"the lock file {path} cannot be opened: {e.Message}";
            return null;
        }
        catch (IOException) when (File.Exists(path))
        {
            return null; // held by another process
        }
        catch (IOException e)
        {
            problem = $"the lock file {path} cannot be made: {e.Message}";
            return null;
        }
        try
        {
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            file.Flush();
        }
        catch (IOException)
        {
            // The id is for people; a full disk does not weaken the lock.
        }
        return new DataFolderLock(file, path);
    }

    public void Dispose() => _file.Dispose();
}
