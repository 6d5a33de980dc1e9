using System.Buffers.Binary;

namespace Quendle.Engine;

/// <summary>
/// Plain RIFF/WAVE files of 16-bit PCM mono samples: a 44-byte header (a "fmt " chunk of 16
/// bytes and a "data" chunk) followed by the samples, little-endian.
/// </summary>
public static class WaveFile
{
    /// <summary>The file ending of a WAVE file.</summary>
    public const string Extension = ".wav";

    private const int HeaderLength = 44;

    /// <summary>The file's bytes for the samples at the given rate.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        int dataLength = samples.Length * 2;
        var bytes = new byte[HeaderLength + dataLength];
        Span<byte> h = bytes;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], HeaderLength - 8 + dataLength);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataLength);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(h[(HeaderLength + (i * 2))..], samples[i]);
        }

        return bytes;
    }

    /// <summary>
    /// The sample rate and sample count of a file written by <see cref="Encode"/>; throws
    /// <see cref="InvalidDataException"/>, naming the file, for anything else (another format, a cut-off file).
    /// </summary>
    public static (int SampleRate, int SampleCount) Check(ReadOnlySpan<byte> bytes, string file)
    {
        ReadOnlySpan<byte> h = bytes;
        bool plain = h.Length >= HeaderLength
            && h[..4].SequenceEqual("RIFF"u8) && h[8..12].SequenceEqual("WAVE"u8)
            && h[12..16].SequenceEqual("fmt "u8) && BinaryPrimitives.ReadInt32LittleEndian(h[16..]) == 16
            && BinaryPrimitives.ReadInt16LittleEndian(h[20..]) == 1 && BinaryPrimitives.ReadInt16LittleEndian(h[22..]) == 1
            && BinaryPrimitives.ReadInt16LittleEndian(h[34..]) == 16 && h[36..40].SequenceEqual("data"u8);
        int rate = plain ? BinaryPrimitives.ReadInt32LittleEndian(h[24..]) : 0;
        int dataLength = plain ? BinaryPrimitives.ReadInt32LittleEndian(h[40..]) : -1;
        if (rate <= 0 || dataLength < 0 || dataLength % 2 != 0 || dataLength != h.Length - HeaderLength)
        {
            throw new InvalidDataException($"\"{file}\" is not a whole 16-bit mono PCM WAVE file.");
        }

        return (rate, dataLength / 2);
    }

    /// <summary>The sample rate and samples of a file written by <see cref="Encode"/>; throws as <see cref="Check"/> does.</summary>
    public static (int SampleRate, short[] Samples) Decode(ReadOnlySpan<byte> bytes, string file)
    {
        (int rate, int count) = Check(bytes, file);
        var samples = new short[count];
        for (int i = 0; i < count; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(HeaderLength + (i * 2))..]);
        }

        return (rate, samples);
    }
}
