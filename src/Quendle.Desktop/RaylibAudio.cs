using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// Plays the game's clips on the machine's audio device. Each clip becomes one sound, made on
/// first use; each audio source plays through an alias of its current clip of its own, so
/// sources never cut each other off, and one-shots play on spare aliases of their clip. With no
/// audio device every call does nothing and the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one clip may sound at once as one-shots.</summary>
    public const int ShotsPerClip = 8;

    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<ClipSound> _clips = new(64);
    private readonly List<AudioSource> _gone = new(8);
    private readonly ILog _log;

    /// <summary>Opens the default audio device; says so once in the log when there is none.</summary>
    public RaylibAudio(ILog log)
    {
        _log = log;
        SoundLibraryErrors.Silence();
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            log.Warning("No audio device was found, so the game runs without sound.");
        }
    }

    /// <summary>Whether an audio device is open.</summary>
    public bool IsReady { get; }

    /// <summary>How many sources hold a sound of their own.</summary>
    internal int SourceCount => _voices.Count;

    /// <summary>Whether the source's own clip is sounding now.</summary>
    internal bool IsSounding(AudioSource source) =>
        _voices.TryGetValue(source, out Voice? voice) && voice.Clip is not null && Raylib.IsSoundPlaying(voice.Alias);

    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, float volume)
    {
        ClipSound? sound = SoundOf(clip);
        if (sound is null)
        {
            return;
        }

        if (!_voices.TryGetValue(source, out Voice? voice))
        {
            voice = new Voice(source);
            _voices.Add(source, voice);
        }

        if (!ReferenceEquals(voice.Clip, clip))
        {
            voice.Release();
            voice.Alias = Raylib.LoadSoundAlias(sound.Sound);
            voice.Clip = clip;
        }

        voice.Volume = Math.Clamp(volume, 0f, 1f);
        Raylib.SetSoundVolume(voice.Alias, voice.Volume);
        Raylib.PlaySound(voice.Alias);
        voice.Playing = true;
    }

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        ClipSound? sound = SoundOf(clip);
        if (sound is null)
        {
            return;
        }

        Sound shot = sound.SpareShot();
        Raylib.SetSoundVolume(shot, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(shot);
    }

    /// <inheritdoc/>
    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out Voice? voice) && voice.Clip is not null)
        {
            Raylib.StopSound(voice.Alias);
            voice.Playing = false;
        }
    }

    /// <summary>Once a frame: starts looping clips over, follows volume changes and lets go of destroyed sources.</summary>
    public void Update()
    {
        if (!IsReady)
        {
            return;
        }

        foreach (Voice voice in _voices.Values)
        {
            AudioSource source = voice.Source;
            if (source.IsDestroyed)
            {
                _gone.Add(source);
                continue;
            }

            if (!voice.Playing || voice.Clip is null)
            {
                continue;
            }

            float volume = Math.Clamp(source.Volume, 0f, 1f);
            if (volume != voice.Volume)
            {
                voice.Volume = volume;
                Raylib.SetSoundVolume(voice.Alias, volume);
            }

            if (!Raylib.IsSoundPlaying(voice.Alias))
            {
                if (source.Loop && source.IsPlaying)
                {
                    Raylib.PlaySound(voice.Alias);
                }
                else
                {
                    voice.Playing = false;
                }
            }
        }

        foreach (AudioSource source in _gone)
        {
            _voices[source].Release();
            _voices.Remove(source);
        }

        _gone.Clear();
    }

    /// <summary>Releases every sound and closes the device.</summary>
    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        foreach (Voice voice in _voices.Values)
        {
            voice.Release();
        }

        _voices.Clear();
        foreach (ClipSound clip in _clips)
        {
            clip.Release();
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipSound? SoundOf(AudioClip clip)
    {
        if (!IsReady)
        {
            return null;
        }

        if (clip.BackendHandle is ClipSound made)
        {
            return made.IsValid ? made : null;
        }

        Sound sound = clip.FileType is null ? FromSamples(clip) : FromFile(clip, _log);
        var entry = new ClipSound(sound, Raylib.IsSoundValid(sound));
        clip.BackendHandle = entry;
        _clips.Add(entry);
        return entry.IsValid ? entry : null;
    }

    /// <summary>
    /// A clip read from a file: the file's bytes decoded by the audio library. A file that cannot be
    /// read or decoded gives no sound, so the clip plays as silence, and the log says why, once per clip.
    /// </summary>
    internal static Sound FromFile(AudioClip clip, ILog log)
    {
        byte[] bytes;
        try
        {
            bytes = clip.FileBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Warning($"The sound \"{clip.Name}\" plays as silence: {e.Message}");
            return default;
        }

        Wave wave = bytes.Length == 0 ? default : Raylib.LoadWaveFromMemory(clip.FileType!, bytes);
        if (!Raylib.IsWaveValid(wave))
        {
            log.Warning($"The sound \"{clip.Name}\" plays as silence: its {bytes.Length} bytes of {clip.FileType} could not be decoded.");
            return default;
        }

        Sound sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    private static Sound FromSamples(AudioClip clip)
    {
        short[] samples = clip.Samples;
        Sound sound = default;
        if (samples.Length > 0 && clip.SampleRate > 0)
        {
            fixed (short* data = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };

                // The sound takes its own copy of the samples, converted for the device.
                sound = Raylib.LoadSoundFromWave(wave);
            }
        }

        return sound;
    }

    // A source's own alias of the clip it plays.
    private sealed class Voice(AudioSource source)
    {
        public AudioSource Source { get; } = source;

        public AudioClip? Clip { get; set; }

        public Sound Alias { get; set; }

        public float Volume { get; set; }

        public bool Playing { get; set; }

        public void Release()
        {
            if (Clip is not null)
            {
                Raylib.StopSound(Alias);
                Raylib.UnloadSoundAlias(Alias);
                Clip = null;
            }

            Playing = false;
        }
    }

    // A clip's sound and the aliases its one-shots play on.
    private sealed class ClipSound(Sound sound, bool valid)
    {
        private readonly List<Sound> _shots = new(ShotsPerClip);
        private int _next;

        public Sound Sound { get; } = sound;

        public bool IsValid { get; } = valid;

        // An alias that is silent now; when every one is busy, each in turn.
        public Sound SpareShot()
        {
            foreach (Sound shot in _shots)
            {
                if (!Raylib.IsSoundPlaying(shot))
                {
                    return shot;
                }
            }

            if (_shots.Count < ShotsPerClip)
            {
                Sound alias = Raylib.LoadSoundAlias(Sound);
                _shots.Add(alias);
                return alias;
            }

            Sound oldest = _shots[_next];
            _next = (_next + 1) % _shots.Count;
            return oldest;
        }

        public void Release()
        {
            foreach (Sound shot in _shots)
            {
                Raylib.StopSound(shot);
                Raylib.UnloadSoundAlias(shot);
            }

            _shots.Clear();
            if (IsValid)
            {
                Raylib.UnloadSound(Sound);
            }
        }
    }
}
