using System.Diagnostics;

namespace Skyway.Engine.Platform;

/// <summary>Starts the program for real and lets it run on its own.</summary>
public sealed class ProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo info) => Process.Start(info)?.Dispose();
}
