namespace Quendle.Engine;

/// <summary>An audio output that plays nothing: for a machine without a sound device, and for benchmarks.</summary>
public sealed class SilentAudio : IAudioOutput
{
    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, float volume)
    {
    }

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
    }

    /// <inheritdoc/>
    public void Stop(AudioSource source)
    {
    }
}
