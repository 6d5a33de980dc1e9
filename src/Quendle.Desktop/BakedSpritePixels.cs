using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// The pixels of a sprite without pixels of its own, read from the texture pages the build baked
/// beside the game (<c>art/manifest.tsv</c> and its <c>.page</c> files): the first level of its
/// region, premultiplied, as the art tool painted it. The last few pages read are kept, since a
/// scene's sprites share their pages.
/// </summary>
internal static class BakedSpritePixels
{
    private const int PagesKept = 4;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "art");
    private static readonly Lazy<Dictionary<string, Region>> s_regions = new(ReadManifest);
    private static readonly LinkedList<(string Page, Page Pixels)> s_pages = new();
    private static readonly Lock s_gate = new();

    /// <summary>Copies the sprite's premultiplied pixels, rows from the top, into the span of Width × Height × 4 bytes; throws, naming the sprite, when the bake holds no such sprite.</summary>
    public static void Read(Sprite sprite, Span<byte> first)
    {
        if (!s_regions.Value.TryGetValue(sprite.Name, out Region r) || (r.Width, r.Height) != (sprite.Width, sprite.Height))
        {
            throw new InvalidOperationException($"The baked art holds no sprite '{sprite.Name}' of {sprite.Width}x{sprite.Height}.");
        }

        lock (s_gate)
        {
            Page page = PageOf(r.Page);
            int row = r.Width * 4;
            for (int y = 0; y < r.Height; y++)
            {
                page.Pixels.AsSpan((((r.Y + y) * page.Width) + r.X) * 4, row).CopyTo(first.Slice(y * row, row));
            }
        }
    }

    // A page's first level, from the kept ones or read now, which makes it the latest kept.
    private static Page PageOf(string name)
    {
        for (LinkedListNode<(string Page, Page Pixels)>? node = s_pages.First; node is not null; node = node.Next)
        {
            if (node.Value.Page == name)
            {
                s_pages.Remove(node);
                s_pages.AddFirst(node);
                return node.Value.Pixels;
            }
        }

        using var file = File.OpenRead(Path.Combine(Folder, name));
        using var zlib = new ZLibStream(file, CompressionMode.Decompress);
        Span<byte> header = stackalloc byte[16];
        zlib.ReadExactly(header);
        int width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        var page = new Page(width, new byte[width * height * 4]);
        zlib.ReadExactly(page.Pixels);
        s_pages.AddFirst((name, page));
        if (s_pages.Count > PagesKept)
        {
            s_pages.RemoveLast();
        }

        return page;
    }

    // Each line: name, key, page, x, y, width, height, tab-separated.
    private static Dictionary<string, Region> ReadManifest()
    {
        var regions = new Dictionary<string, Region>(StringComparer.Ordinal);
        foreach (string line in File.ReadLines(Path.Combine(Folder, "manifest.tsv")))
        {
            string[] f = line.Split('\t');
            regions[f[0]] = new Region(f[2], Int(f[3]), Int(f[4]), Int(f[5]), Int(f[6]));
        }

        return regions;
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private readonly record struct Region(string Page, int X, int Y, int Width, int Height);

    private sealed record Page(int Width, byte[] Pixels);
}
