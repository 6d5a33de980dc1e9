namespace Quendle.Engine;

/// <summary>Plays sound clips from an object through the audio service.</summary>
public sealed class AudioSource : Component, IDestroyed
{
    /// <summary>The clip that <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many times the source has been started, one-shots included.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Plays the source's clip from its start.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        IsPlaying = true;
        PlayCount++;
        Services.Audio.Play(this, Clip, Volume);
    }

    /// <summary>Plays a clip once at a volume, over whatever the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volume)
    {
        if (clip is null)
        {
            return;
        }

        PlayCount++;
        Services.Audio.PlayOneShot(this, clip, volume);
    }

    /// <summary>Stops the source.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Services.Audio.Stop(this);
    }

    /// <inheritdoc/>
    public void OnDestroyed()
    {
        if (IsPlaying)
        {
            Stop();
        }
    }
}
