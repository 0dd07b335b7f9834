using System.Diagnostics;
using Skyway.Engine.Core;

namespace Skyway.Engine.Platform;

/// <summary>
/// The desktop's opener: runs <c>xdg-open</c> with the link as its single argument (an
/// argument list, never a command line a shell would read) and only for http and https links.
/// Anything else (file:, javascript:, a bare word, a malformed link) is refused with a log line.
/// </summary>
public sealed class SystemUrlOpener(DiagnosticLog log, IProcessStarter? starter = null, string opener = "xdg-open") : IUrlOpener
{
    private readonly IProcessStarter _starter = starter ?? new ProcessStarter();

    public bool Open(string url)
    {
        if (!IsWebLink(url))
        {
            log.Write($"refused to open a link that is not http or https: {Describe(url)}");
            return false;
        }
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            _starter.Start(info);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Write($"could not open link with {opener}: {e.Message}");
            return false;
        }
    }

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
