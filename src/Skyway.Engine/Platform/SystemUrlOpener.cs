using System.Collections.Concurrent;
using System.Diagnostics;
using Skyway.Engine.Core;

namespace Skyway.Engine.Platform;

/// <summary>
/// The desktop's opener: runs the system's opener (<c>xdg-open</c> on Linux, <c>open</c> on macOS)
/// with the link as its single argument (an argument list, never a command line a shell would
/// read), and only for http and https links; on Windows the checked link goes to the shell's
/// handler of web links. Anything else (file:, javascript:, a bare word, a malformed link) is
/// refused with a log line. An opener that ends with a failure reports the link through
/// <see cref="TryTakeFailure"/>.
/// </summary>
public sealed class SystemUrlOpener(DiagnosticLog log, IProcessStarter? starter = null, string? opener = null) : IUrlOpener
{
    private readonly IProcessStarter _starter = starter ?? new ProcessStarter();
    private readonly string _opener = opener ?? DefaultOpener();
    private readonly ConcurrentQueue<string> _failed = new();

    /// <summary>The system's opener: "open" on macOS, the shell ("") on Windows, else "xdg-open".</summary>
    public static string DefaultOpener() => OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "" : "xdg-open";

    public bool Open(string url)
    {
        if (!IsWebLink(url))
        {
            log.Write($"refused to open a link that is not http or https: {Describe(url)}");
            return false;
        }
        ProcessStartInfo info;
        if (_opener.Length == 0)
        {
            // The shell opens a checked web link with the default browser; no command line is built.
            info = new ProcessStartInfo(url) { UseShellExecute = true };
        }
        else
        {
            info = new ProcessStartInfo(_opener) { UseShellExecute = false };
            info.ArgumentList.Add(url);
        }
        string name = _opener.Length == 0 ? "the shell" : _opener;
        try
        {
            _starter.Start(info, _opener.Length == 0 ? null : code =>
            {
                if (code == 0) return;
                log.Write($"{name} could not open the link (exit code {code})");
                _failed.Enqueue(url);
            });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Write($"could not open link with {name}: {e.Message}");
            return false;
        }
    }

    public bool TryTakeFailure(out string url) => _failed.TryDequeue(out url!);

    /// <summary>An absolute http or https link with a host and no spaces or control characters.</summary>
    public static bool IsWebLink(string? url) =>
        !string.IsNullOrEmpty(url)
        && !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    // Only the scheme goes to the log: the rest of a refused link may be anything.
    private static string Describe(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "(empty)";
        int colon = url.IndexOf(':');
        return colon > 0 && colon <= 16 && url[..colon].All(char.IsAsciiLetterOrDigit) ? $"scheme \"{url[..colon]}\"" : "(no scheme)";
    }
}
