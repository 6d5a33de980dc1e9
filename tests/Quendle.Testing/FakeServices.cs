namespace Quendle.Engine;

/// <summary>The services of a test, with each fake at hand for setting up and checking.</summary>
public sealed record FakeServiceSet(
    Services Services,
    IPreferences Preferences,
    FakeNetwork Network,
    RecordingLinks Links,
    RecordingQuit Quit,
    SeededRandom Random,
    RecordingLog Log,
    RecordingAudio Audio,
    RecordingKeyboard Keyboard,
    FixedTimeOfDay TimeOfDay,
    RecordingAlerts Alerts,
    RecordingSharing Sharing,
    RecordingAdvertising Advertising,
    MemoryClipboard Clipboard,
    RecordingScreenshots Screenshots);

/// <summary>
/// Builds the services of every headless run (the engine's and the game's tests, the game's
/// headless host and the benchmark): nothing touches the disk, the network, a browser, the
/// clipboard or a sound device, and no panel opens.
/// </summary>
public static class FakeServices
{
    /// <summary>
    /// Fakes with a seeded random source, a network that is reachable or not, optionally a
    /// preferences store and a log that the caller made, and the game's settings. A quiet set
    /// (for measurements) drops log lines and sounds instead of keeping them, so its log and
    /// audio fakes stay empty.
    /// </summary>
    public static FakeServiceSet Create(
        int seed = 1,
        bool networkReachable = true,
        IPreferences? preferences = null,
        RecordingLog? log = null,
        IGameSettings? settings = null,
        bool quiet = false)
    {
        var set = new FakeServiceSet(
            Services: null!,
            Preferences: preferences ?? new MemoryPreferences(),
            Network: new FakeNetwork { IsReachable = networkReachable },
            Links: new RecordingLinks(),
            Quit: new RecordingQuit(),
            Random: new SeededRandom(seed),
            Log: log ?? new RecordingLog(),
            Audio: new RecordingAudio(),
            Keyboard: new RecordingKeyboard(),
            TimeOfDay: new FixedTimeOfDay(),
            Alerts: new RecordingAlerts(),
            Sharing: new RecordingSharing(),
            Advertising: new RecordingAdvertising(),
            Clipboard: new MemoryClipboard(),
            Screenshots: new RecordingScreenshots());
        var services = new Services
        {
            Preferences = set.Preferences,
            Network = set.Network,
            Links = set.Links,
            Quit = set.Quit,
            Random = set.Random,
            Log = quiet ? new SilentLog() : set.Log,
            Audio = quiet ? new SilentAudio() : set.Audio,
            Keyboard = set.Keyboard,
            TimeOfDay = set.TimeOfDay,
            Alerts = set.Alerts,
            Sharing = set.Sharing,
            Advertising = set.Advertising,
            Clipboard = set.Clipboard,
            Screenshots = set.Screenshots,
            Settings = settings,
        };
        return set with { Services = services };
    }

    /// <summary>
    /// The set's services with the in-game panels in place of the recording alerts, sharing and
    /// advertising: the panels copy to the set's clipboard and open folders through its links.
    /// </summary>
    public static Services WithPanels(FakeServiceSet set, AdStandInOptions? ads = null) => set.Services with
    {
        Alerts = new PanelAlerts(),
        Sharing = new PanelSharing(set.Clipboard, set.Links),
        Advertising = new AdStandIn(ads ?? new AdStandInOptions(), set.Services.Log),
    };
}
