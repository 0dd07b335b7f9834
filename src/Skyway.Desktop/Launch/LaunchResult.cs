namespace Skyway.Desktop.Launch;

/// <summary>
/// What parsing the command line came to: options to run with, or an exit code (help shown, or a
/// one-line <see cref="Error"/>).
/// </summary>
public sealed record LaunchResult(LaunchOptions? Options, int ExitCode, string? Error)
{
    public static LaunchResult Run(LaunchOptions options) => new(options, ExitCodes.Ok, null);

    /// <summary>Exit 2 with <paramref name="error"/> as one line: a control character a value brought
    /// in (a newline, a tab) is shown escaped.</summary>
    public static LaunchResult Fail(string error) => new(null, ExitCodes.BadArguments, OneLine(error));

    private static string OneLine(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var line = new System.Text.StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            line.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }
        return line.ToString();
    }

    public static LaunchResult Exit(int code) => new(null, code, null);
}
