using System.Buffers.Binary;
using System.IO.Compression;

namespace Quendle.Engine;

/// <summary>
/// One texture page on disk: a zlib stream of a 16-byte header ("QPG1", then width, height and
/// the number of mip levels, little-endian) followed by premultiplied RGBA8 rows from the top,
/// level after level, each level half the one above (at least one texel), as <see cref="MipChain"/> lays them out.
/// </summary>
public sealed record AtlasPage(int Width, int Height, int Levels, byte[] Pixels)
{
    /// <summary>The file ending of a page.</summary>
    public const string Extension = ".page";

    private static ReadOnlySpan<byte> Magic => "QPG1"u8;

    /// <summary>Writes the page to a file beside the path and moves it into place, so no reader ever sees half a page.</summary>
    public void Write(string path)
    {
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        using (var zlib = new ZLibStream(file, CompressionLevel.Optimal))
        {
            Span<byte> header = stackalloc byte[16];
            Magic.CopyTo(header);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], Width);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], Height);
            BinaryPrimitives.WriteInt32LittleEndian(header[12..], Levels);
            zlib.Write(header);
            zlib.Write(Pixels);
        }

        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads a page written by <see cref="Write"/>.</summary>
    public static AtlasPage Read(string path)
    {
        byte[]? pixels = null;
        (int width, int height, int levels) = ReadInto(path, length => pixels = new byte[length]);
        return new AtlasPage(width, height, levels, pixels!);
    }

    /// <summary>
    /// Reads a page written by <see cref="Write"/> into memory the caller gives for its length in
    /// bytes, and gives its width, height and number of levels; a file that is not a whole page
    /// throws an <see cref="InvalidDataException"/> naming it.
    /// </summary>
    public static (int Width, int Height, int Levels) ReadInto(string path, SpanMaker destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        using var zlib = new ZLibStream(file, CompressionMode.Decompress);
        Span<byte> header = stackalloc byte[16];
        try
        {
            zlib.ReadExactly(header);
            int width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            int height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            int levels = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            if (!header[..4].SequenceEqual(Magic) || width is < 1 or > 16384 || height is < 1 or > 16384
                || levels < 1 || levels > MipChain.LevelCount(width, height))
            {
                throw new InvalidDataException($"\"{path}\" is not a texture page.");
            }

            zlib.ReadExactly(destination(MipChain.LevelOffset(width, height, 4, levels)));
            return (width, height, levels);
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException($"The texture page \"{path}\" is cut short.", e);
        }
    }

    /// <summary>Gives memory of the length asked for, to read a page into.</summary>
    public delegate Span<byte> SpanMaker(int length);
}
