using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>
/// Where raylib's own lines and files go. Its lines reach the terminal as before (errors, or
/// warnings too with <c>--verbose</c>), and while the window opens a <see cref="WindowFailure"/>
/// reads them. raylib writes no file of its own: the program saves its pictures itself, so raylib's
/// F12 screenshot into the working folder (<c>screenshot000.png</c>) is refused.
/// </summary>
/// <remarks>Main thread: raylib logs from the calls the program makes.</remarks>
public static unsafe class RaylibLog
{
    private static TraceLogLevel s_shown = TraceLogLevel.Error;
    private static WindowFailure? s_opening;

    /// <summary>Takes over raylib's lines and file writes for the rest of the process.</summary>
    public static void Install(bool verbose)
    {
        s_shown = verbose ? TraceLogLevel.Warning : TraceLogLevel.Error;
        // The window's failures come as warnings, so they must reach the callback even when hidden.
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Trace);
        SetSaveFileDataCallback(&RefuseSave);
    }

    /// <summary>Opens the window with <paramref name="open"/> while <paramref name="failure"/> reads raylib's lines.</summary>
    public static void Opening(WindowFailure failure, Action open)
    {
        s_opening = failure;
        try
        {
            open();
        }
        finally
        {
            s_opening = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Trace(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string line = Logging.GetLogMessage((nint)format, (nint)args);
            s_opening?.Opening(line);
            if (level >= (int)s_shown && !line.Contains("Screenshot", StringComparison.Ordinal))
                Console.Error.WriteLine($"{Prefix(level)}{line}");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A terminal gone away costs raylib's line, never the game.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool RefuseSave(sbyte* fileName, void* data, int size) => false;

    private static string Prefix(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "INFO: ",
    };
}
