/*
 * Checks that painted sprites are kept on disk, read back byte for byte and painted again when the
 * kept file is unusable. SpriteTexture.Paint goes through a SpriteDiskCache when given one and
 * paints directly when given null, which supplies the reference pixels. Counted makes a sprite
 * that counts its paintings, so a test can tell a cache hit from a repaint. Damage spoils a kept
 * file in a named way, and FirstLevel copies out the pixels to compare. The cached files live in a
 * temporary folder that is deleted after the test.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Quendle.Engine;

namespace Quendle.Desktop.Tests;

public sealed class SpriteDiskCacheTests : IDisposable
{
    private const int Side = 8;

    /// <summary>
    /// A fresh folder per test case, since xUnit builds a new instance for each; the file counts
    /// below rely on it starting empty.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quendle-sprite-cache-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Ways a kept file goes bad: cut short, emptied, another file's mark, another layout version,
    // another size, pixels past the end, and a flipped byte inside the compressed pixels.
    public static TheoryData<string> Damages => new() { "truncated", "empty", "mark", "version", "size", "longer", "flipped" };

    [Fact]
    public void A_sprite_read_back_from_the_cache_is_the_sprite_as_drawn_and_is_not_drawn_again()
    {
        var log = new RecordingLog();
        Sprite sprite = Counted("drawn").Sprite;
        // Open returns null when the folder cannot be used, but this one exists.
        SpriteDiskCache cache = SpriteDiskCache.Open(_folder, log)!;
        byte[] drawn = FirstLevel(SpriteTexture.Paint(sprite, cache: null), sprite);

        // The cache is still empty, so this call paints the sprite and writes the file that
        // TryRead finds next.
        byte[] written = FirstLevel(SpriteTexture.Paint(sprite, cache), sprite);
        byte[] read = new byte[drawn.Length];
        bool hit = cache.TryRead(sprite, read);

        Assert.Equal(drawn, written);
        Assert.True(hit);
        Assert.Equal(drawn, read);
        // Two blank buffers would also compare equal, so the pixels must hold something.
        Assert.Contains(drawn, b => b != 0);
        Assert.Single(Directory.GetFiles(_folder, "*", SearchOption.AllDirectories));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_a_miss_said_once_and_the_sprite_is_painted_and_written_again(string damage)
    {
        var log = new RecordingLog();
        SpriteDiskCache cache = SpriteDiskCache.Open(_folder, log)!;
        (Sprite sprite, Func<int> paints) = Counted("damaged");
        byte[] good = FirstLevel(SpriteTexture.Paint(sprite, cache), sprite);
        string path = Assert.Single(Directory.GetFiles(_folder));
        // The cache object stays open while its file is spoiled, so the next Paint has to notice
        // the damage from the file's contents.
        File.WriteAllBytes(path, Damage(File.ReadAllBytes(path), damage));

        byte[] again = FirstLevel(SpriteTexture.Paint(sprite, cache), sprite);

        Assert.Equal(good, again);
        // One painting before the damage and one after it; TryRead below does not paint.
        Assert.Equal(2, paints());
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        byte[] read = new byte[good.Length];
        Assert.True(cache.TryRead(sprite, read), "the damaged file was not written again");
        Assert.Equal(good, read);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_or_written_leaves_the_sprites_painted_with_one_line()
    {
        // A plain file standing where a parent folder is needed, so the folder beneath it cannot
        // be created.
        string blocker = Path.Combine(_folder, "a file");
        File.WriteAllText(blocker, "");
        var log = new RecordingLog();

        SpriteDiskCache? none = SpriteDiskCache.Open(Path.Combine(blocker, "pictures"), log);

        Assert.Null(none);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);

        // A folder that goes away after the cache opened it: every write fails, and painting goes on.
        string gone = Path.Combine(_folder, "gone");
        var writes = new RecordingLog();
        SpriteDiskCache cache = SpriteDiskCache.Open(gone, writes)!;
        // Open has made the folder and nothing is in it yet, so a non-recursive delete works. The
        // file put in its place under the same name keeps the folder from being made again.
        Directory.Delete(gone);
        File.WriteAllText(gone, "");
        Sprite picture = Counted("picture").Sprite;
        byte[] drawn = FirstLevel(SpriteTexture.Paint(picture, cache: null), picture);
        byte[] first = FirstLevel(SpriteTexture.Paint(picture, cache), picture);
        Sprite another = Counted("another").Sprite;
        byte[] second = FirstLevel(SpriteTexture.Paint(another, cache), another);

        Assert.Equal(drawn, first);
        Assert.Contains(second, b => b != 0);
        // Two sprites failed to be written, yet the warning appears once.
        Assert.Single(writes.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(new[] { blocker, gone }, Directory.GetFileSystemEntries(_folder).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Sprites_without_a_key_are_never_kept()
    {
        SpriteDiskCache cache = SpriteDiskCache.Open(_folder, new RecordingLog())!;
        var plain = new Sprite("plain", 1, 1, () => [1, 2, 3, 4]);
        // This key would lead out of the cache folder if it were used as a file name, so the
        // sprite is treated like one without a key.
        var odd = new Sprite("odd", 1, 1, () => [1, 2, 3, 4]) { CacheKey = () => "../outside" };

        _ = SpriteTexture.Paint(plain, cache);
        _ = SpriteTexture.Paint(odd, cache);

        Assert.Empty(Directory.GetFileSystemEntries(_folder));
        // Looks in the parent folder, where "../outside" would have landed.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(_folder)!, "outside*"));
    }

    // A panel waiting off the canvas is kept on disk by a worker, so the frame it comes into view
    // reads it; painted once, and nothing of it held in memory.
    [Fact]
    public void A_sprite_kept_on_disk_is_painted_into_the_cache_once_and_then_read_as_drawn()
    {
        SpriteDiskCache cache = SpriteDiskCache.Open(_folder, new RecordingLog())!;
        (Sprite sprite, Func<int> paints) = Counted("waiting");
        var plain = new Sprite("plain", 1, 1, () => [1, 2, 3, 4]);

        Assert.False(cache.Holds(sprite));
        SpriteTexture.KeepOnDisk(sprite, cache);
        // The sprite is already held, so the second call does not paint it again.
        SpriteTexture.KeepOnDisk(sprite, cache);
        SpriteTexture.KeepOnDisk(plain, cache);

        Assert.True(cache.Holds(sprite));
        Assert.Equal(1, paints());
        // Without a key there is nowhere to keep the result, so the sprite is not even painted.
        Assert.False(plain.IsPainted);
        Assert.Single(Directory.GetFiles(_folder, "*", SearchOption.AllDirectories));
        byte[] read = FirstLevel(SpriteTexture.Paint(sprite, cache), sprite);
        // The count is still 1, so the pixels came from disk. This must be checked before the next
        // line, which paints without the cache and raises the count.
        Assert.Equal(1, paints());
        Assert.Equal(FirstLevel(SpriteTexture.Paint(sprite, cache: null), sprite), read);
    }

    /// <summary>The first level of painted levels, as the sprite's premultiplied pixels; the levels are freed.</summary>
    internal static byte[] FirstLevel(PixelBuffer levels, Sprite sprite)
    {
        using (levels)
        {
            // The full-size level comes first in the buffer, at four bytes a pixel: 256 bytes for
            // an 8 by 8 sprite. ToArray copies them before the buffer is freed.
            return levels.Span[..(sprite.Width * sprite.Height * 4)].ToArray();
        }
    }

    // A small premultiplied gradient under a fixed key, counting how often it is painted.
    private static (Sprite Sprite, Func<int> Paints) Counted(string key)
    {
        int paints = 0;
        // The first painter throws, so a test fails if the sprite is painted that way rather than
        // into the given address.
        var sprite = new Sprite(key, Side, Side, () => throw new InvalidOperationException("painted straight"), address =>
        {
            paints++;
            byte[] pixels = new byte[Side * Side * 4];
            for (int i = 0; i < pixels.Length; i++)
            {
                // The values depend on the index alone, so repeated paintings match; they run 0,
                // 7, 14 and so on, wrapping at 251 to fit a byte.
                pixels[i] = (byte)(i * 7 % 251);
            }

            Marshal.Copy(pixels, 0, address, pixels.Length);
        })
        { CacheKey = () => key };
        // The function reads the captured counter when called, so it gives the count at that
        // moment rather than at creation.
        return (sprite, () => paints);
    }

    /// <summary>
    /// Some cases change the given array in place and others return a new one, so callers should
    /// use the result.
    /// </summary>
    private static byte[] Damage(byte[] file, string damage)
    {
        switch (damage)
        {
            case "truncated":
                return file[..(file.Length - 5)];
            case "empty":
                return [];
            case "mark":
                file[0] = (byte)'X';
                return file;
            case "version":
                // The version is a little-endian 16-bit number at offset 4; one above the current
                // version must be refused.
                BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), SpriteDiskCache.FormatVersion + 1);
                return file;
            case "size":
                // Writes 16 where the header holds 8, so the file no longer matches the sprite
                // asked for.
                BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), Side * 2);
                return file;
            case "longer":
                return Recompressed(file, extra: 4);
            default:
                // Picks the byte halfway through the compressed part, beyond the header, so the
                // header still reads as valid. XOR with a non-zero value is certain to change it.
                file[SpriteDiskCache.HeaderLength + ((file.Length - SpriteDiskCache.HeaderLength) / 2)] ^= 0x5A;
                return file;
        }
    }

    // The same header over the pixels and some bytes more, properly compressed.
    private static byte[] Recompressed(byte[] file, int extra)
    {
        using var packed = new MemoryStream();
        packed.Write(file, 0, SpriteDiskCache.HeaderLength);
        // The compressor must be disposed before ToArray so that its last bytes are flushed;
        // leaveOpen keeps the memory stream usable after that.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            // Writes 260 bytes where the sprite needs 256, so the data unpacks without error and
            // its length alone is wrong.
            z.Write(new byte[(Side * Side * 4) + extra]);
        }

        return packed.ToArray();
    }
}
