namespace Quendle.Engine.Tests;

// The smallest set of platform services a headless world needs for the physics tests.
internal static class PhysicsTestServices
{
    public static Services Create(int seed = 7) => new()
    {
        Preferences = new MemoryPreferences(),
        Network = new NoNetwork(),
        Links = new NoLinks(),
        Quit = new NoQuit(),
        Random = new SeededRandom(seed),
        Log = new SilentLog(),
        Audio = new SilentAudio(),
        Keyboard = new RecordingKeyboard(),
    };

    private sealed class MemoryPreferences : IPreferences
    {
        private readonly Dictionary<string, object> _values = [];

        public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;

        public void SetInt(string key, int value) => _values[key] = value;

        public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;

        public void SetString(string key, string value) => _values[key] = value;

        public bool HasKey(string key) => _values.ContainsKey(key);

        public void DeleteAll() => _values.Clear();
    }

    private sealed class NoNetwork : INetwork
    {
        public bool IsReachable => false;
    }

    private sealed class NoLinks : ILinkOpener
    {
        public bool Open(string url) => false;
    }

    private sealed class NoQuit : IQuit
    {
        public void Quit()
        {
        }
    }

    private sealed class SeededRandom(int seed) : IRandom
    {
        private readonly Random _random = new(seed);

        public float Value => (float)_random.NextDouble();

        public int Range(int minInclusive, int maxExclusive) =>
            maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

        public float Range(float min, float max) => min + ((max - min) * (float)_random.NextDouble());
    }

    private sealed class SilentLog : ILog
    {
        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message)
        {
        }
    }

    private sealed class SilentAudio : IAudioOutput
    {
        public void Play(AudioSource source, AudioClip clip, float volume)
        {
        }

        public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
        {
        }

        public void Stop(AudioSource source)
        {
        }
    }
}
