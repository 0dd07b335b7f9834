using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skyway.Desktop.Tests.Launch;

/// <summary>
/// The program beside the tests copied into a folder of its own, with its content, so a test can
/// break that content and run the copy as a player would: its own process, its exit code and output.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    public ProgramCopy()
    {
        Root = Directory.CreateTempSubdirectory("skyway-copy").FullName;
        Folder = Path.Combine(Root, "program");
        string from = AppContext.BaseDirectory;
        Directory.CreateDirectory(Folder);
        foreach (string file in Directory.GetFiles(from))
        {
            string name = Path.GetFileName(file);
            // The program and what it loads; the test runner's own files stay behind.
            if (name.StartsWith("skyway", StringComparison.Ordinal) || name.StartsWith("Skyway.", StringComparison.Ordinal) && !name.Contains("Tests", StringComparison.Ordinal)
                || name is "Raylib-cs.dll" or "Jitter2.dll" or "System.CommandLine.dll" or "System.IO.Hashing.dll")
                File.Copy(file, Path.Combine(Folder, name));
        }
        CopyFolder(Path.Combine(from, "content"), Path.Combine(Folder, "content"));
        CopyFolder(Path.Combine(from, "settings"), Path.Combine(Folder, "settings"));
        // The window's native library, for runs in a window.
        CopyFolder(Path.Combine(from, "runtimes", RuntimeInformation.RuntimeIdentifier), Path.Combine(Folder, "runtimes", RuntimeInformation.RuntimeIdentifier));
    }

    /// <summary>A folder of the test's own, outside the program (data folders and the like).</summary>
    public string Root { get; }

    /// <summary>The copied program's folder.</summary>
    public string Folder { get; }

    public string Content => Path.Combine(Folder, "content");

    /// <summary>Where Xvfb's wrapper is, to run the copy in a window on a screen of its own; null without one.</summary>
    public static string? XvfbRun { get; } = File.Exists("/usr/bin/xvfb-run") ? "/usr/bin/xvfb-run" : null;

    /// <summary>Runs the copy in a window on a virtual screen (<see cref="XvfbRun"/> must be there).</summary>
    public (int Exit, string Out, string Error) RunInWindow(params string[] args) =>
        Run(null, [XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"], args);

    /// <summary>Runs the copy with <paramref name="args"/>; <paramref name="environment"/> sets (or, with null, removes) variables.</summary>
    public (int Exit, string Out, string Error) Run(IReadOnlyDictionary<string, string?>? environment, params string[] args) => Run(environment, [], args);

    private (int Exit, string Out, string Error) Run(IReadOnlyDictionary<string, string?>? environment, string[] through, string[] args)
    {
        var start = new ProcessStartInfo(through.Length > 0 ? through[0] : Dotnet()) { WorkingDirectory = Root, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in through.Skip(1)) start.ArgumentList.Add(arg);
        if (through.Length > 0) start.ArgumentList.Add(Dotnet());
        start.ArgumentList.Add(Path.Combine(Folder, "skyway.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"skyway {string.Join(' ', args)} did not end in 2 minutes");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    public (int Exit, string Out, string Error) Run(params string[] args) => Run(null, args);

    // The host the tests run on, so the copy runs on the same runtime.
    private static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self
        : "dotnet";

    private static void CopyFolder(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
