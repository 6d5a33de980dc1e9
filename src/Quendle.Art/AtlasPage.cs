using System.Buffers.Binary;
using System.IO.Compression;
using Quendle.Engine;

namespace Quendle.Art;

/// <summary>
/// One texture page on disk: a zlib stream of a 16-byte header ("QPG1", then width, height and
/// the number of mip levels, little-endian) followed by premultiplied RGBA8 rows from the top,
/// level after level, each level half the one above (at least one texel), as <see cref="MipChain"/> lays them out.
/// A page holds only the levels on which every sprite's region is exactly that sprite's own mip level.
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
        using var file = File.OpenRead(path);
        using var zlib = new ZLibStream(file, CompressionMode.Decompress);
        Span<byte> header = stackalloc byte[16];
        zlib.ReadExactly(header);
        if (!header[..4].SequenceEqual(Magic))
        {
            throw new InvalidDataException($"\"{path}\" is not a texture page.");
        }

        int width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int levels = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        var pixels = new byte[MipChain.LevelOffset(width, height, 4, levels)];
        zlib.ReadExactly(pixels);
        return new AtlasPage(width, height, levels, pixels);
    }
}
