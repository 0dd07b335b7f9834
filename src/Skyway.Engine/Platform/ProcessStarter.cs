using System.Diagnostics;

namespace Skyway.Engine.Platform;

/// <summary>Starts the program for real and lets it run on its own.</summary>
public sealed class ProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo info, Action<int>? exited = null)
    {
        var process = Process.Start(info);
        if (process is null) return;
        if (exited is null)
        {
            process.Dispose();
            return;
        }
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            int code = process.ExitCode;
            process.Dispose();
            exited(code);
        };
    }
}
