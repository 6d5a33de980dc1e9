namespace Quendle.Engine;

/// <summary>A sound: mono 16-bit samples made on first demand.</summary>
public sealed class AudioClip
{
    private readonly Func<short[]> _synthesise;
    private short[]? _samples;

    /// <summary>Makes a clip whose samples at the given rate come from synthesise.</summary>
    public AudioClip(string name, int sampleRate, Func<short[]> synthesise)
    {
        Name = name;
        SampleRate = sampleRate;
        _synthesise = synthesise;
    }

    /// <summary>The clip's name, used in logs and tests.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Slot where the audio backend keeps its sound for this clip.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The samples, made on first call and cached.</summary>
    public short[] Samples => _samples ??= _synthesise();

    /// <inheritdoc/>
    public override string ToString() => Name;
}
