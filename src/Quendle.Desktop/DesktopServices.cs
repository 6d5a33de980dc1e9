using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>The platform services of the desktop game, with the settings read beside the preferences.</summary>
internal sealed class DesktopServices
{
    private DesktopServices(Services services, GameSettings settings)
    {
        Services = services;
        Settings = settings;
    }

    /// <summary>The services handed to the world.</summary>
    public Services Services { get; }

    /// <summary>The store, social and advertising settings.</summary>
    public GameSettings Settings { get; }

    /// <summary>Wires the desktop services: preferences and settings files in the data folder, the system's network view, the browser, a random source seeded from the clock, the log, the audio device, the keyboard and the loop's quit flag.</summary>
    public static DesktopServices Create(string dataFolder, ILog log, IAudioOutput audio, IQuit quit)
    {
        var random = new SeededRandom();
        log.Info($"Random numbers are seeded with {random.Seed}.");
        var services = new Services
        {
            Preferences = new JsonFilePreferences(dataFolder, log),
            Network = new SystemNetwork(log),
            Links = new BrowserLinks(log),
            Quit = quit,
            Random = random,
            Log = log,
            Audio = audio,
            Keyboard = new RaylibKeyboard(),
        };
        return new DesktopServices(services, SettingsFile.Load(dataFolder, log));
    }
}
