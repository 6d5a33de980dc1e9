using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop;

/// <summary>Wires the platform services of the desktop game, with the game's settings read beside the preferences.</summary>
internal static class DesktopServices
{
    /// <summary>
    /// The desktop services: preferences and settings files in the data folder, the system's
    /// network view and clock, the browser and file manager, a random source seeded from the
    /// clock, the log, the audio device, the keyboard, the loop's quit flag, the clipboard, the window's screenshots, and the in-game
    /// panels for alerts, sharing and the advertising stand-in. A data folder that was found
    /// unwritable (and said so in the log) is read, and changes are kept in memory. The preferences
    /// keep the folder's lock when the caller took it already.
    /// </summary>
    public static Services Create(string dataFolder, bool folderWritable, ILog log, IAudioOutput audio, IQuit quit, IScreenshots screenshots, FolderLock? folderLock = null)
    {
        var random = new SeededRandom();
        log.Info($"Random numbers are seeded with {random.Seed}.");
        GameSettings settings = GameSettingsFile.Load(dataFolder, log, folderWritable);
        var links = new BrowserLinks(log);
        var clipboard = new RaylibClipboard();
        var sharing = new PanelSharing(clipboard, links, path => ImageThumbnails.Load(path, (int)PanelSharing.ThumbnailWidth, (int)PanelSharing.ThumbnailHeight, log));
        var panelLinks = new PanelLinks(links, sharing);
        links.FailedLater = panelLinks.FailedLater;
        return new Services
        {
            Preferences = new JsonFilePreferences(dataFolder, log, folderWritable, folderLock),
            Network = new SystemNetwork(log),
            Links = panelLinks,
            Quit = quit,
            Random = random,
            Log = log,
            Audio = audio,
            Keyboard = new RaylibKeyboard(),
            TimeOfDay = new SystemTimeOfDay(),
            Alerts = new PanelAlerts(),
            Sharing = sharing,
            Advertising = new AdStandIn(settings.AdOptions(), log),
            Clipboard = clipboard,
            Screenshots = screenshots,
            Settings = settings,
        };
    }
}
