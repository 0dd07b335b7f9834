using System.Runtime.CompilerServices;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// The player's courses: one JSON file each in <c>courses/</c> of the data folder
/// (<see cref="PlayerCourseFormat"/>), written whole or not at all through <see cref="DataFile"/>, read
/// only as a plain file of at most <see cref="MaxBytes"/>. A damaged or foreign file is listed with its
/// reason and never written over, moved or deleted by a save. A new course's file is named after the
/// course, in plain letters and digits, inside <c>courses/</c> whatever the name holds.
/// </summary>
public sealed class PlayerCourseFiles
{
    public const string Folder = "courses";
    public const string Extension = ".json";

    /// <summary>The largest course file read (a 5 km course takes a few MB).</summary>
    public const long MaxBytes = 16 * DataFile.Megabyte;

    private static readonly ConditionalWeakTable<GameHost, PlayerCourseFiles> Stores = new();

    private readonly DiagnosticLog _log;

    /// <param name="dataDirectory">The data folder; null keeps nothing (a run without one).</param>
    public PlayerCourseFiles(string? dataDirectory, DiagnosticLog log)
    {
        Directory = dataDirectory is null ? null : Path.Combine(dataDirectory, Folder);
        _log = log;
    }

    public static PlayerCourseFiles Of(GameHost host) => Stores.GetValue(host, h => new PlayerCourseFiles(h.Options.DataDirectory, h.Log));

    /// <summary>The folder of the courses; null without a data folder.</summary>
    public string? Directory { get; }

    /// <summary>Every course file of the folder, by file name, damaged ones with their reason.</summary>
    public IReadOnlyList<PlayerCourseFile> List()
    {
        if (Directory is null || !System.IO.Directory.Exists(Directory)) return [];
        string[] paths;
        try { paths = [.. System.IO.Directory.GetFiles(Directory, "*" + Extension).Order(StringComparer.Ordinal)]; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"courses: the folder {Directory} cannot be read ({e.Message})");
            return [];
        }
        return [.. paths.Select(Read)];
    }

    /// <summary>The course of the folder whose shape has the content hash <paramref name="hash"/>; null when none has.</summary>
    public Course? ByHash(string hash) => List().FirstOrDefault(f => f.Hash == hash && f.Course is not null)?.Course;

    /// <summary>Reads one course file from anywhere (the folder, an import, the command line).</summary>
    public static PlayerCourseFile Read(string path)
    {
        var file = new DataFile(path, MaxBytes);
        return file.Read(out var bytes, out string? problem) switch
        {
            DataFileRead.Read => PlayerCourseFormat.Read(file.Path, bytes),
            DataFileRead.Missing => new PlayerCourseFile(file.Path, null, null, null, "there is no such file"),
            _ => new PlayerCourseFile(file.Path, null, null, null, $"it cannot be read: {problem}"),
        };
    }

    /// <summary>
    /// Writes <paramref name="editor"/>'s course to <paramref name="path"/>, or to a new file in the
    /// folder when null. Returns the path written, or null with <paramref name="why"/> when the disk
    /// refused or the file there is damaged or foreign (it is kept as it is).
    /// </summary>
    public string? Save(CourseEditor editor, string? path, out string? why)
    {
        why = null;
        if (path is null)
        {
            if (Directory is null)
            {
                why = "this run keeps no files (no data folder)";
                return null;
            }
            path = FreeName(editor.Course.Name);
        }
        return Write(path, PlayerCourseFormat.Write(editor.Course, editor.Laid.Course), out why) ? path : null;
    }

    /// <summary>A copy of <paramref name="editor"/>'s course where the player chose, under the same refusals as <see cref="Save"/>.</summary>
    public static bool Export(CourseEditor editor, string path, out string? why) =>
        Write(Path.GetFullPath(path), PlayerCourseFormat.Write(editor.Course, editor.Laid.Course), out why);

    /// <summary>Checks the course file at <paramref name="path"/> and adds it to the folder as a draft
    /// (its author time is earned here, by VERIFY). Returns the new file, or one with the reason it was refused.</summary>
    public PlayerCourseFile Import(string path)
    {
        var read = Read(path);
        if (read.Damaged || read.Chain is null) return read;
        read.Chain.AuthorTime = 0f;
        return Save(new CourseEditor(read.Chain), null, out string? why) is { } saved ? Read(saved) : read with { Damage = why };
    }

    /// <summary>A copy of a course in the folder under a new file, named "… copy", as a draft.</summary>
    public PlayerCourseFile Duplicate(PlayerCourseFile file)
    {
        if (file.Chain is null) return file;
        var copy = file.Chain.Copy();
        copy.Name = Rename.Tidy(copy.Name + " copy");
        copy.AuthorTime = 0f;
        var editor = new CourseEditor(copy);
        return Save(editor, null, out string? why) is { } saved ? Read(saved) : file with { Damage = why };
    }

    /// <summary>Deletes a course file of the folder (damaged ones too, on the player's confirmation).</summary>
    public bool Delete(PlayerCourseFile file, out string? why)
    {
        why = null;
        if (Directory is null || Path.GetDirectoryName(Path.GetFullPath(file.Path)) != Path.GetFullPath(Directory))
        {
            why = "only a course of the game's own folder is deleted";
            return false;
        }
        try
        {
            File.Delete(file.Path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
    }

    private static bool Write(string path, byte[] bytes, out string? why)
    {
        why = null;
        if (File.Exists(path) || System.IO.Directory.Exists(path))
        {
            var there = Read(path);
            if (there.Damaged)
            {
                why = $"{Path.GetFileName(path)} is kept as it is: {there.Damage}";
                return false;
            }
        }
        var file = new DataFile(path, MaxBytes);
        switch (file.Write(bytes))
        {
            case DataFileWrite.Written or DataFileWrite.WrittenAgain: return true;
            default:
                why = $"{Path.GetFileName(path)} could not be written ({file.WriteError ?? "left in place"})";
                return false;
        }
    }

    /// <summary>A file name in the folder not yet taken, made of the course's name in plain letters, digits and dashes.</summary>
    private string FreeName(string courseName)
    {
        var plain = new string([.. courseName.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-')]).Trim('-');
        while (plain.Contains("--", StringComparison.Ordinal)) plain = plain.Replace("--", "-", StringComparison.Ordinal);
        if (plain.Length > 32) plain = plain[..32].TrimEnd('-');
        if (plain.Length == 0) plain = "course";
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(Directory!, (n == 1 ? plain : $"{plain}-{n}") + Extension);
            if (!File.Exists(path) && !System.IO.Directory.Exists(path)) return path;
        }
    }
}
