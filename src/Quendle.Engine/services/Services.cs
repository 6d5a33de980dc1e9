using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
namespace Quendle.Engine;

/// <summary>A key-value store of integers and strings that outlives the process.</summary>
public interface IPreferences
{
    /// <summary>The integer stored under the key, or the default when absent or not an integer.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer under the key and writes it through.</summary>
    void SetInt(string key, int value);

    /// <summary>The string stored under the key, or the default when absent or not a string.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string under the key and writes it through.</summary>
    void SetString(string key, string value);

    /// <summary>Whether any value is stored under the key.</summary>
    bool HasKey(string key);

    /// <summary>Removes one key, and writes through when it was there.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();
}

/// <summary>The operating system's view of whether a network can be reached.</summary>
public interface INetwork
{
    /// <summary>True when some network interface other than loopback is up.</summary>
    bool IsReachable { get; }
}

/// <summary>Hands a web link to the default browser, or a folder to the file manager.</summary>
public interface ILinkOpener
{
    /// <summary>Opens an http or https link; any other link is refused and false comes back.</summary>
    bool Open(string url);

    /// <summary>Shows a folder given by its absolute path; a relative path or a missing folder is refused and false comes back.</summary>
    bool OpenFolder(string path);
}

/// <summary>Ends the application.</summary>
public interface IQuit
{
    /// <summary>Asks the application to quit at the end of the frame.</summary>
    void Quit();
}

/// <summary>Random numbers for game code; seedable so tests are repeatable.</summary>
public interface IRandom
{
    /// <summary>An integer from minInclusive up to but not including maxExclusive; minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from min to max, both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A float from 0 to 1, both ends included.</summary>
    float Value { get; }
}

/// <summary>The developer log: plain sentences, never shown to the player.</summary>
public interface ILog
{
    /// <summary>Whether informational lines are kept; a log that drops them is handed no line to build.</summary>
    bool KeepsInfo => true;

    /// <summary>Writes an informational line.</summary>
    void Info(string message);

    /// <summary>Writes an informational line with values in it, built only when the log keeps such lines.</summary>
    void Info([InterpolatedStringHandlerArgument("")] ref InfoLine line)
    {
        if (line.IsWanted)
        {
            Info(line.Text());
        }
    }

    /// <summary>Writes a warning line.</summary>
    void Warning(string message);

    /// <summary>Writes an error line.</summary>
    [SuppressMessage("Naming", "CA1716", Justification = "The engine is for C# alone, where Error is no keyword and is the log's own word.")]
    void Error(string message);
}

/// <summary>Plays sound clips on the machine's audio device.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the clip of a source, replacing what that source played before.</summary>
    void Play(AudioSource source, AudioClip clip, float volume);

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Stops what the source plays.</summary>
    [SuppressMessage("Naming", "CA1716", Justification = "The engine is for C# alone, where Stop is no keyword and pairs with Play.")]
    void Stop(AudioSource source);
}

/// <summary>
/// Every platform service the engine hands to the game, and the game's own settings. A world
/// attaches the services that draw panels of their own when it is made.
/// </summary>
public sealed record Services
{
    /// <summary>The preferences store.</summary>
    public required IPreferences Preferences { get; init; }

    /// <summary>Network reachability.</summary>
    public required INetwork Network { get; init; }

    /// <summary>Opens links in the browser and folders in the file manager.</summary>
    public required ILinkOpener Links { get; init; }

    /// <summary>Quits the application.</summary>
    public required IQuit Quit { get; init; }

    /// <summary>Random numbers.</summary>
    public required IRandom Random { get; init; }

    /// <summary>The developer log.</summary>
    public required ILog Log { get; init; }

    /// <summary>The audio device, or a silent stand-in.</summary>
    public required IAudioOutput Audio { get; init; }

    /// <summary>The keyboard and the characters typed.</summary>
    public required IKeyboard Keyboard { get; init; }

    /// <summary>The local time of day.</summary>
    public required ITimeOfDay TimeOfDay { get; init; }

    /// <summary>One-button alerts.</summary>
    public required IAlerts Alerts { get; init; }

    /// <summary>The share panel.</summary>
    public required ISharing Sharing { get; init; }

    /// <summary>Video advertisements.</summary>
    public required IAdvertising Advertising { get; init; }

    /// <summary>The system clipboard.</summary>
    public required IClipboard Clipboard { get; init; }

    /// <summary>Screenshots of the frame as drawn.</summary>
    public required IScreenshots Screenshots { get; init; }

    /// <summary>The game's own settings, of the game's own type; the engine only hands them on.</summary>
    public IGameSettings? Settings { get; init; }

    /// <summary>The game's settings as their type; throws, naming the type, when none of it was handed in.</summary>
    public T SettingsAs<T>()
        where T : class, IGameSettings =>
        Settings as T ?? throw new InvalidOperationException($"The services carry no settings of the type {typeof(T).Name}.");

    /// <summary>Hands the world to every service that shows panels in it.</summary>
    internal void AttachTo(World world)
    {
        foreach (object service in (object[])[Preferences, Network, Links, Quit, Random, Log, Audio, Keyboard, TimeOfDay, Alerts, Sharing, Advertising, Clipboard, Screenshots])
        {
            if (service is IWorldService s)
            {
                s.AttachTo(world);
            }
        }
    }
}
