using Skyway.Desktop.Launch;

namespace Skyway.Desktop.Tests.Launch;

/// <summary>The program run in this process, its terminal caught (tests that use it share <see cref="ConsoleOutput"/>).</summary>
public static class ConsoleRun
{
    public static (int Exit, string Out, string Error) Run(params string[] args)
    {
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            return (Launcher.Run(args), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
