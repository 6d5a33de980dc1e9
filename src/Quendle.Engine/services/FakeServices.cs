namespace Quendle.Engine;

/// <summary>The services of a test, with each fake at hand for setting up and checking.</summary>
public sealed record FakeServiceSet(
    Services Services,
    MemoryPreferences Preferences,
    FakeNetwork Network,
    RecordingLinks Links,
    RecordingQuit Quit,
    SeededRandom Random,
    RecordingLog Log,
    RecordingAudio Audio,
    RecordingKeyboard Keyboard);

/// <summary>Builds the services of a headless test: nothing touches the disk, the network, a browser or a sound device.</summary>
public static class FakeServices
{
    /// <summary>
    /// Fakes with a seeded random source, a network that is reachable or not, and optionally a
    /// preferences store that the test has filled beforehand.
    /// </summary>
    public static FakeServiceSet Create(int seed = 1, bool networkReachable = true, MemoryPreferences? preferences = null)
    {
        var store = preferences ?? new MemoryPreferences();
        var network = new FakeNetwork { IsReachable = networkReachable };
        var links = new RecordingLinks();
        var quit = new RecordingQuit();
        var random = new SeededRandom(seed);
        var log = new RecordingLog();
        var audio = new RecordingAudio();
        var keyboard = new RecordingKeyboard();
        var services = new Services
        {
            Preferences = store,
            Network = network,
            Links = links,
            Quit = quit,
            Random = random,
            Log = log,
            Audio = audio,
            Keyboard = keyboard,
        };
        return new FakeServiceSet(services, store, network, links, quit, random, log, audio, keyboard);
    }
}
