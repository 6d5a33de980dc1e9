namespace Quendle.Engine;

/// <summary>
/// A sound: either mono 16-bit samples made on first demand, or the bytes of a sound file
/// (such as Ogg Vorbis) read on first demand, which the audio backend decodes.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]>? _synthesise;
    private readonly Func<byte[]>? _read;
    private short[]? _samples;
    private byte[]? _encoded;

    /// <summary>Makes a clip whose samples at the given rate come from synthesise.</summary>
    public AudioClip(string name, int sampleRate, Func<short[]> synthesise)
    {
        Name = name;
        SampleRate = sampleRate;
        _synthesise = synthesise;
    }

    private AudioClip(string name, string fileType, Func<byte[]> read)
    {
        Name = name;
        FileType = fileType;
        _read = read;
    }

    /// <summary>Makes a clip from a sound file's bytes; the file type is its extension with the dot, such as ".ogg".</summary>
    public static AudioClip FromFile(string name, string fileType, Func<byte[]> read) => new(name, fileType, read);

    /// <summary>The clip's name, used in logs and tests.</summary>
    public string Name { get; }

    /// <summary>Samples per second of a synthesised clip; 0 for a clip read from a file.</summary>
    public int SampleRate { get; }

    /// <summary>The file type (".ogg") of a clip read from a file; none for a synthesised one.</summary>
    public string? FileType { get; }

    /// <summary>Slot where the audio backend keeps its sound for this clip.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The samples of a synthesised clip, made on first call and cached; empty for a clip read from a file.</summary>
    public short[] Samples => _samples ??= _synthesise is null ? [] : _synthesise();

    /// <summary>The file's bytes of a clip read from a file, read on first call and cached; empty for a synthesised one.</summary>
    public byte[] FileBytes => _encoded ??= _read is null ? [] : _read();

    /// <inheritdoc/>
    public override string ToString() => Name;
}
