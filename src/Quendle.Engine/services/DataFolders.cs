using System.Runtime.InteropServices;

namespace Quendle.Engine;

/// <summary>Where a game keeps the player's files: preferences, settings, the log and screenshots.</summary>
public static class DataFolders
{
    /// <summary>
    /// The user data folder of the named game, made when missing: the given path when there is
    /// one, otherwise the platform's place for it. When the folder cannot be made the path still comes back, and the
    /// writers that use it report their own failures.
    /// </summary>
    public static string UserData(string gameName, string? overridePath = null)
    {
        var folder = string.IsNullOrWhiteSpace(overridePath) ? DefaultUserData(gameName) : Path.GetFullPath(overridePath);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
        }

        return folder;
    }

    /// <summary>
    /// Null when files can be made in the folder, which is made when missing; otherwise why they
    /// cannot, for the log. A file is made and taken away again, since only a try tells for sure.
    /// </summary>
    public static string? WhyNotWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return WhyNotAFolder(folder) ?? e.Message;
        }
    }

    /// <summary>
    /// What keeps the path from being a folder, or null when nothing on it does: the path or a
    /// folder above it is a file, a link that leads round in a loop, or a link to nothing.
    /// </summary>
    public static string? WhyNotAFolder(string folder)
    {
        string full;
        try
        {
            full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }

        for (string? path = full; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            string what = path == full ? "it" : $"\"{path}\"";
            if (WhyNotAFolderItself(path) is string why)
            {
                return $"{what} {why}";
            }
        }

        return null;
    }

    private static string? WhyNotAFolderItself(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is string target)
        {
            FileSystemInfo? end;
            try
            {
                end = entry.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (IOException)
            {
                return "is a link that leads round in a loop";
            }

            return end is null || !(Directory.Exists(end.FullName) || File.Exists(end.FullName)) ? $"is a link to \"{target}\", which is not there"
                : File.Exists(end.FullName) ? $"is a link to the file \"{end.FullName}\", not to a folder"
                : null;
        }

        return File.Exists(path) ? "is a file, not a folder" : null;
    }

    /// <summary>
    /// The platform's user data folder for the named game: $XDG_DATA_HOME/name or
    /// ~/.local/share/name in lower case on Linux, %APPDATA%\Name on Windows, and
    /// ~/Library/Application Support/Name on macOS.
    /// </summary>
    public static string DefaultUserData(string gameName)
    {
        var platform = OperatingSystem.IsWindows() ? OSPlatform.Windows
            : OperatingSystem.IsMacOS() ? OSPlatform.OSX
            : OSPlatform.Linux;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return DefaultFor(platform, Environment.GetEnvironmentVariable, home, gameName);
    }

    /// <summary>The default folder of the named game for a platform, an environment and a home folder.</summary>
    internal static string DefaultFor(OSPlatform platform, Func<string, string?> environment, string home, string gameName)
    {
        if (string.IsNullOrEmpty(home))
        {
            home = Path.GetTempPath();
        }

        if (platform == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(IsAbsolute(appData) ? appData! : Path.Combine(home, "AppData", "Roaming"), gameName);
        }

        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support", gameName);
        }

        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        return Path.Combine(IsAbsolute(dataHome) ? dataHome! : Path.Combine(home, ".local", "share"), gameName.ToLowerInvariant());
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);
}
