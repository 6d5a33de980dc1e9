using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Quendle.Engine;

/// <summary>
/// Opens web links in the default browser and folders in the file manager. Only absolute http
/// and https links and absolute paths of existing folders ever reach the operating system, and
/// never through a shell: on Linux the link or path is the single argument of xdg-open, on
/// macOS of open, on Windows it goes to the shell's open verb as a file name. Code compiled ahead
/// leaves it alone: its link reader and process launcher are loaded only when a link is opened.
/// </summary>
[CompiledOnFirstCall]
public sealed class BrowserLinks : ILinkOpener
{
    private const int LoggedLinkLength = 200;
    private readonly ILog _log;

    /// <summary>Makes the opener; refusals and failures go to the log.</summary>
    public BrowserLinks(ILog log) => _log = log;

    /// <summary>
    /// Called, from a worker thread, with a web link whose launcher started and then ended in
    /// failure (xdg-open finds no browser, say); the failure goes to the log as well.
    /// </summary>
    public Action<string>? FailedLater { get; set; }

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!TryParseWebLink(url, out var link))
        {
            _log.Warning($"The link \"{Shortened(url)}\" is not an http or https link, so it is not opened.");
            return false;
        }

        return Launch(link.AbsoluteUri, "The browser", FailedLater);
    }

    /// <inheritdoc/>
    public bool OpenFolder(string path)
    {
        if (!IsExistingFolder(path))
        {
            _log.Warning($"\"{Shortened(path)}\" is not the absolute path of a folder, so it is not opened.");
            return false;
        }

        return Launch(Path.GetFullPath(path), "The file manager", null);
    }

    /// <summary>Whether the text is the fully qualified path of a folder that exists.</summary>
    public static bool IsExistingFolder([NotNullWhen(true)] string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) && Directory.Exists(path);

    private bool Launch(string target, string what, Action<string>? failedLater)
    {
        try
        {
            Process? process = Process.Start(StartInfoFor(target, CurrentPlatform()));
            if (process is null || failedLater is null)
            {
                process?.Dispose();
                return true;
            }

            // The launcher hands the link on and ends; an exit code other than 0 means nothing opened it.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                int code = process.ExitCode;
                process.Dispose();
                if (code != 0)
                {
                    _log.Warning($"{what} could not open \"{Shortened(target)}\" (its launcher ended with {code}).");
                    failedLater(target);
                }
            };
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            _log.Warning($"{what} could not be started for \"{Shortened(target)}\" ({e.Message}).");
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
    internal static ProcessStartInfo StartInfoFor(Uri link, OSPlatform platform) => StartInfoFor(link.AbsoluteUri, platform);

    /// <summary>How the operating system is asked to open a checked link or folder: one argument, escaped and whole, and no shell.</summary>
    internal static ProcessStartInfo StartInfoFor(string target, OSPlatform platform)
    {
        if (platform == OSPlatform.Windows)
        {
            return new ProcessStartInfo(target) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(target);
        return info;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private static string Shortened(string? url) =>
        url is null ? "" : url.Length <= LoggedLinkLength ? url : string.Concat(url.AsSpan(0, LoggedLinkLength), "…");
}
