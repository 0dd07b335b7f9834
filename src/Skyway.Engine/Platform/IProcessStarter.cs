using System.Diagnostics;

namespace Skyway.Engine.Platform;

/// <summary>Starts a program; a seam so tests can see what would be started without starting it.</summary>
public interface IProcessStarter
{
    /// <param name="info">The program and its arguments.</param>
    /// <param name="exited">Called with the exit code when the program ends, on a worker thread; null to let it run on its own.</param>
    void Start(ProcessStartInfo info, Action<int>? exited = null);
}
