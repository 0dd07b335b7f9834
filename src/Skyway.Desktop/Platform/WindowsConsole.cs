using System.Runtime.InteropServices;

namespace Skyway.Desktop.Platform;

/// <summary>
/// skyway.exe is a windowed program, so it has no console of its own; started from a terminal it
/// writes its help, its version and its one-line errors into that terminal.
/// </summary>
public static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
