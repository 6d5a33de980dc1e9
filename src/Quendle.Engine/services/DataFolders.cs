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
            return e.Message;
        }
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
