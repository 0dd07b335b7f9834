using System.Diagnostics;

namespace Skyway.Testing;

/// <summary>Runs one of the machine's own tools (mount, chattr, mknod) for a test's set-up.</summary>
public static class SystemTool
{
    /// <summary>Runs it and fails the test when it does not succeed.</summary>
    public static void Run(string program, params string[] arguments) =>
        Assert.True(TryRun(program, arguments), $"{program} {string.Join(' ', arguments)} failed");

    /// <summary>Runs it; false when it fails or this machine has no such tool.</summary>
    public static bool TryRun(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string argument in arguments) start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // no such program here
        }
    }
}
