using System.Diagnostics;

namespace Skyway.Engine.Platform;

/// <summary>Starts a program; a seam so tests can see what would be started without starting it.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo info);
}
