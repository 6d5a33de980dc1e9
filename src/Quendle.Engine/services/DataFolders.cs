using System.Runtime.InteropServices;

namespace Quendle.Engine;

/// <summary>Where the game keeps the player's files: preferences, settings, the log and screenshots.</summary>
public static class DataFolders
{
    /// <summary>
    /// The user data folder, made when missing: the given path when there is one, otherwise the
    /// platform's place for it. When the folder cannot be made the path still comes back, and the
    /// writers that use it report their own failures.
    /// </summary>
    public static string UserData(string? overridePath = null)
    {
        var folder = string.IsNullOrWhiteSpace(overridePath) ? DefaultUserData() : Path.GetFullPath(overridePath);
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
    /// The platform's user data folder for the game: $XDG_DATA_HOME/quendle or
    /// ~/.local/share/quendle on Linux, %APPDATA%\Quendle on Windows, and
    /// ~/Library/Application Support/Quendle on macOS.
    /// </summary>
    public static string DefaultUserData()
    {
        var platform = OperatingSystem.IsWindows() ? OSPlatform.Windows
            : OperatingSystem.IsMacOS() ? OSPlatform.OSX
            : OSPlatform.Linux;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return DefaultFor(platform, Environment.GetEnvironmentVariable, home);
    }

    /// <summary>The default folder for a platform, an environment and a home folder.</summary>
    internal static string DefaultFor(OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (string.IsNullOrEmpty(home))
        {
            home = Path.GetTempPath();
        }

        if (platform == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(IsAbsolute(appData) ? appData! : Path.Combine(home, "AppData", "Roaming"), "Quendle");
        }

        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support", "Quendle");
        }

        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        return Path.Combine(IsAbsolute(dataHome) ? dataHome! : Path.Combine(home, ".local", "share"), "quendle");
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);
}
