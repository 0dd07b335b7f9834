namespace Skyway.Desktop.Launch;

/// <summary>
/// What parsing the command line came to: options to run with, or an exit code (help shown, or a
/// one-line <see cref="Error"/>).
/// </summary>
public sealed record LaunchResult(LaunchOptions? Options, int ExitCode, string? Error)
{
    public static LaunchResult Run(LaunchOptions options) => new(options, ExitCodes.Ok, null);

    public static LaunchResult Fail(string error) => new(null, ExitCodes.BadArguments, error);

    public static LaunchResult Exit(int code) => new(null, code, null);
}
