using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Quendle.Engine;

/// <summary>
/// Opens web links in the default browser. Only absolute http and https links ever reach the
/// operating system, and never through a shell: on Linux the link is the single argument of
/// xdg-open, on macOS of open, on Windows it goes to the shell's open verb as a file name.
/// </summary>
public sealed class BrowserLinks : ILinkOpener
{
    private const int LoggedLinkLength = 200;
    private readonly ILog _log;

    /// <summary>Makes the opener; refusals and failures go to the log.</summary>
    public BrowserLinks(ILog log) => _log = log;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!TryParseWebLink(url, out var link))
        {
            _log.Warning($"The link \"{Shortened(url)}\" is not an http or https link, so it is not opened.");
            return false;
        }

        try
        {
            using var process = Process.Start(StartInfoFor(link, CurrentPlatform()));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            _log.Warning($"The browser could not be started for \"{Shortened(link.AbsoluteUri)}\" ({e.Message}).");
            return false;
        }
    }

    /// <summary>Whether the text is an absolute http or https link with a host; the parsed link comes back when it is.</summary>
    public static bool TryParseWebLink(string? url, [NotNullWhen(true)] out Uri? link)
    {
        link = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || parsed.Host.Length == 0)
        {
            return false;
        }

        link = parsed;
        return true;
    }

    /// <summary>How the operating system is asked to open the link; the link travels escaped and whole.</summary>
    internal static ProcessStartInfo StartInfoFor(Uri link, OSPlatform platform)
    {
        var url = link.AbsoluteUri;
        if (platform == OSPlatform.Windows)
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private static string Shortened(string? url) =>
        url is null ? "" : url.Length <= LoggedLinkLength ? url : string.Concat(url.AsSpan(0, LoggedLinkLength), "…");
}
