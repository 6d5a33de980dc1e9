using System.Runtime.InteropServices;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art.Tests;

/// <summary>The art the build baked into its output's art folder, against the catalogue and today's painting.</summary>
public sealed class BakedArtTests
{
    private static readonly string s_folder = Path.Combine(AppContext.BaseDirectory, "art");

    private static ManifestLine[] Manifest() =>
        [.. File.ReadAllLines(Path.Combine(s_folder, ManifestLine.FileName)).Select(ManifestLine.Parse)];

    [Fact]
    public void The_manifest_lists_every_catalogue_entry_once_with_its_key_and_size_inside_its_page()
    {
        ManifestLine[] lines = Manifest();
        Assert.Equal(ArtCatalog.All.Count, lines.Length);
        var byName = lines.ToDictionary(l => l.Name, StringComparer.Ordinal);
        Assert.All(ArtCatalog.All, e =>
        {
            ManifestLine l = byName[e.Name];
            Assert.Equal((e.Key, e.Width, e.Height), (l.Key, l.Width, l.Height));
        });

        // Every region lies on its page, and no two regions' cells (region and gutter) share a texel.
        foreach (IGrouping<string, ManifestLine> page in lines.GroupBy(l => l.Page, StringComparer.Ordinal))
        {
            AtlasPage pixels = AtlasPage.Read(Path.Combine(s_folder, page.Key));
            ManifestLine[] on = [.. page];
            Assert.All(on, l => Assert.True(l.X >= 0 && l.Y >= 0 && l.X + l.Width <= pixels.Width && l.Y + l.Height <= pixels.Height, $"{l.Name} lies off {page.Key}."));
            for (int i = 0; i < on.Length; i++)
            {
                for (int j = i + 1; j < on.Length; j++)
                {
                    Assert.False(Overlap(on[i], on[j]), $"{on[i].Name} and {on[j].Name} share texels of {page.Key}.");
                }
            }
        }
    }

    [Fact]
    public void Baked_regions_equal_each_sprites_premultiplied_painting_byte_for_byte_and_their_gutter_repeats_its_edge()
    {
        // The first and the last sprite of every family on every page.
        ManifestLine[] lines = Manifest();
        ManifestLine[] sample = [.. lines.GroupBy(l => (l.Page, l.Key.Family)).SelectMany(g => new[] { g.First(), g.Last() }).Distinct()];
        Assert.Equal(Enum.GetValues<ArtFamily>().Order(), sample.Select(l => l.Key.Family).Distinct().Order());

        var log = new RecordingLog();
        var pages = new System.Collections.Concurrent.ConcurrentDictionary<string, AtlasPage>(StringComparer.Ordinal);
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(sample, l =>
        {
            AtlasPage page = pages.GetOrAdd(l.Page, p => AtlasPage.Read(Path.Combine(s_folder, p)));
            // Painted twice: a picture file's first drawing in a run is a few texels apart from later ones, and the bake keeps a later one.
            Sprite sprite = ArtSprites.Of(l.Key, log);
            _ = Premultiplied(sprite);
            byte[] painted = Premultiplied(sprite);
            if (l.Opaque != Enumerable.Range(0, l.Width * l.Height).All(i => painted[(i * 4) + 3] == 255))
            {
                wrong.Add($"{l.Name} is listed {(l.Opaque ? "opaque" : "not opaque")}");
                return;
            }

            for (int y = -1; y <= l.Height; y++)
            {
                for (int x = -1; x <= l.Width; x++)
                {
                    int px = l.X + x, py = l.Y + y;
                    if (px < 0 || py < 0 || px >= page.Width || py >= page.Height)
                    {
                        continue;
                    }

                    // Inside the region, the sprite's own texel; just outside it, the nearest edge texel.
                    int sx = Math.Clamp(x, 0, l.Width - 1), sy = Math.Clamp(y, 0, l.Height - 1);
                    if (!page.Pixels.AsSpan(((py * page.Width) + px) * 4, 4).SequenceEqual(painted.AsSpan(((sy * l.Width) + sx) * 4, 4)))
                    {
                        wrong.Add($"{l.Name} at ({x}, {y}) on {l.Page}");
                        return;
                    }
                }
            }
        });

        Assert.Empty(wrong);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Every_level_of_a_page_holds_each_sampled_sprites_own_mip_level_byte_for_byte_with_a_gutter_repeating_its_edge()
    {
        // The first and the last sprite of every family on every page, against the chain the desktop builds from its painting.
        ManifestLine[] lines = Manifest();
        ManifestLine[] sample = [.. lines.GroupBy(l => (l.Page, l.Key.Family)).SelectMany(g => new[] { g.First(), g.Last() }).Distinct()];
        var log = new RecordingLog();
        var pages = new System.Collections.Concurrent.ConcurrentDictionary<string, AtlasPage>(StringComparer.Ordinal);
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(sample, l =>
        {
            AtlasPage page = pages.GetOrAdd(l.Page, p => AtlasPage.Read(Path.Combine(s_folder, p)));
            bool alone = (page.Width, page.Height) == (l.Width, l.Height);
            bool backdrop = Camera.Covers(l.Width, l.Height);
            int expected = backdrop ? 1 : MipChain.LevelCount(page.Width, page.Height);
            if (page.Levels != expected)
            {
                wrong.Add($"{l.Page} holds {page.Levels} levels, not {expected}");
                return;
            }

            Sprite sprite = ArtSprites.Of(l.Key, log);
            _ = Premultiplied(sprite);
            var chain = new byte[MipChain.ChainLength(l.Width, l.Height, 4)];
            Premultiplied(sprite).CopyTo(chain, 0);
            MipChain.FillLevels(chain, l.Width, l.Height, 4);
            // A shared page's deeper levels filter the page as a whole, so only the exact ones are the sprite's own.
            for (int k = 0; k < (alone ? page.Levels : Math.Min(Bake.SharedLevels, page.Levels)); k++)
            {
                int w = Math.Max(1, l.Width >> k), h = Math.Max(1, l.Height >> k);
                int pw = Math.Max(1, page.Width >> k), ph = Math.Max(1, page.Height >> k);
                ReadOnlySpan<byte> level = page.Pixels.AsSpan(MipChain.LevelOffset(page.Width, page.Height, 4, k));
                ReadOnlySpan<byte> own = chain.AsSpan(MipChain.LevelOffset(l.Width, l.Height, 4, k));
                // The region, and the ring of gutter around it, which repeats that level's nearest edge texel.
                for (int y = -1; y <= h; y++)
                {
                    for (int x = -1; x <= w; x++)
                    {
                        int px = (l.X >> k) + x, py = (l.Y >> k) + y;
                        int sx = Math.Clamp(x, 0, w - 1), sy = Math.Clamp(y, 0, h - 1);
                        if (px >= 0 && py >= 0 && px < pw && py < ph
                            && !level.Slice(((py * pw) + px) * 4, 4).SequenceEqual(own.Slice(((sy * w) + sx) * 4, 4)))
                        {
                            wrong.Add($"{l.Name} at level {k}, ({x}, {y}), on {l.Page}");
                            return;
                        }
                    }
                }
            }
        });

        Assert.Empty(wrong);
        Assert.Empty(log.Lines);
    }

    private static bool Overlap(ManifestLine a, ManifestLine b) =>
        a.X - Bake.Align < b.X + b.Width + Bake.Align && b.X - Bake.Align < a.X + a.Width + Bake.Align
        && a.Y - Bake.Align < b.Y + b.Height + Bake.Align && b.Y - Bake.Align < a.Y + a.Height + Bake.Align;

    // The sprite's pixels as the desktop uploads them: painted premultiplied.
    internal static byte[] Premultiplied(Sprite sprite)
    {
        byte[] pixels = GC.AllocateArray<byte>(sprite.Width * sprite.Height * 4, pinned: true);
        sprite.PaintPremultiplied(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
        return pixels;
    }
}
