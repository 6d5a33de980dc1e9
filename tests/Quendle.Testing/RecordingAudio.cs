namespace Quendle.Engine;

/// <summary>What was asked of a <see cref="RecordingAudio"/>.</summary>
public enum AudioCall
{
    /// <summary>A source started its clip.</summary>
    Play,

    /// <summary>A source played a clip once over what it plays.</summary>
    OneShot,

    /// <summary>A source stopped.</summary>
    Stop,
}

/// <summary>One request to the audio output: the source's object, the clip (empty for a stop) and the volume.</summary>
public readonly record struct AudioEntry(AudioCall Call, string SourceName, string ClipName, float Volume);

/// <summary>An audio output for tests that plays nothing and keeps every request in order.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<AudioEntry> _entries = [];

    /// <summary>The requests so far, oldest first.</summary>
    public IReadOnlyList<AudioEntry> Entries => _entries;

    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, float volume) =>
        _entries.Add(new AudioEntry(AudioCall.Play, NameOf(source), clip.Name, volume));

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        _entries.Add(new AudioEntry(AudioCall.OneShot, NameOf(source), clip.Name, volume));

    /// <inheritdoc/>
    public void Stop(AudioSource source) =>
        _entries.Add(new AudioEntry(AudioCall.Stop, NameOf(source), "", 0f));

    /// <summary>How many requests of the kind named the clip; for stops pass the empty name.</summary>
    public int CountOf(AudioCall call, string clipName)
    {
        var count = 0;
        foreach (var entry in _entries)
        {
            if (entry.Call == call && entry.ClipName == clipName)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Forgets every request.</summary>
    public void Clear() => _entries.Clear();

    private static string NameOf(AudioSource source)
    {
        try
        {
            return source.GameObject.Name;
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }
}
