using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The game's services for runs without a window (the tests, the headless host and the benchmark).</summary>
public static class GameServices
{
    /// <summary>
    /// The engine's fakes with the game's settings (the defaults unless given), a seeded random,
    /// and a preferences file in the data folder when one is given, else preferences in memory.
    /// A quiet set drops log lines and sounds, for measurements.
    /// </summary>
    public static FakeServiceSet Fakes(int seed = 1, bool networkReachable = true, string? dataFolder = null, GameSettings? settings = null, bool quiet = false)
    {
        var log = new RecordingLog();
        IPreferences? preferences = dataFolder is null ? null : new JsonFilePreferences(dataFolder, log);
        return FakeServices.Create(seed, networkReachable, preferences, log, settings ?? new GameSettings(), quiet);
    }
}
