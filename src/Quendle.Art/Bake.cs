using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art;

/// <summary>
/// Paints every sprite of the catalogue, in parallel, and lays them out on texture pages by
/// family. Each sprite sits in a cell aligned to <see cref="Align"/> texels, with a gutter of at
/// least as many on every side that repeats the sprite's own edge texels: clear for a sprite with
/// a clear edge, and for one whose soft shadow reaches its edge the same texels that sampling
/// clamped to its own texture would read, so every mip level down to the one that size stands for
/// still samples only the sprite itself. A sprite larger than half a page (the backdrops) gets a
/// page of its own. A sprite that cannot be painted (a picture whose file does not draw among them)
/// fails the bake with its name.
/// </summary>
public static class Bake
{
    /// <summary>The alignment of a sprite's cell and the width of its gutter, in texels: 2³, one texel at mip level 3.</summary>
    public const int Align = 8;

    /// <summary>
    /// The levels of a shared page that hold each sprite's own levels exactly: down to level 3, where a
    /// cell aligned to <see cref="Align"/> texels still starts on a whole texel and its gutter is one
    /// texel wide. The page's deeper levels filter it as a whole.
    /// </summary>
    public const int SharedLevels = 4;

    /// <summary>
    /// The largest side of a shared page: pages of at most four megabytes a level are read side by
    /// side on workers and each leaves the GPU with less of what its scene does not show.
    /// </summary>
    public const int MaxPageSide = 1024;

    /// <summary>Runs the bake for the command line <c>--out FOLDER</c>; 0 when every sprite was baked, 1 when one failed, 2 for a wrong command line.</summary>
    public static int Run(IReadOnlyList<string> args, IReadOnlyList<ArtEntry> entries, Func<SpriteKey, ILog, Sprite> sprites, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (args.Count != 2 || args[0] != "--out")
        {
            error.WriteLine("Usage: Quendle.Art --out FOLDER");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        IReadOnlyList<string> failures = Write(entries, sprites, args[1], out int pages, out long bytes);
        if (failures.Count > 0)
        {
            error.WriteLine($"The art could not be baked; {failures.Count} sprite(s) failed:");
            foreach (string failure in failures)
            {
                error.WriteLine("  " + failure);
            }

            return 1;
        }

        output.WriteLine($"Baked {entries.Count} sprites on {pages} pages, {bytes} bytes, and {SoundBake.All.Count} sounds in {clock.ElapsedMilliseconds} ms.");
        return 0;
    }

    /// <summary>
    /// Bakes the entries into the folder: the sound effects (see <see cref="SoundBake"/>), the pages, then
    /// the manifest last, so a folder with a manifest is a whole bake. Gives the failures, each naming
    /// its sprite; with any, no manifest is written.
    /// </summary>
    public static IReadOnlyList<string> Write(IReadOnlyList<ArtEntry> entries, Func<SpriteKey, ILog, Sprite> sprites, string folder, out int pages, out long bytes)
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(sprites);
        Directory.CreateDirectory(folder);
        string manifest = Path.Combine(folder, ManifestLine.FileName);
        File.Delete(manifest);
        SoundBake.Write(folder, SoundBake.All);

        var log = new WarningLog();
        var failures = new ConcurrentBag<string>();
        var lines = new ConcurrentBag<ManifestLine>();
        var written = new ConcurrentBag<string>();
        // A picture file's first drawing in a run, which also measures what it inks, comes out a few
        // texels apart from every later drawing of it; drawing each file once, small, before the bake
        // makes every run of the bake give the same pages.
        IEnumerable<ArtEntry> firsts = entries.Where(e => e.Key.Family is ArtFamily.Picture or ArtFamily.Card)
            .GroupBy(e => e.Key.A).Select(g => g.MinBy(e => e.Width * e.Height)!);
        Parallel.ForEach(firsts, e => Paint(e, sprites, log, []));

        IGrouping<string, ArtEntry>[] groups = [.. entries.GroupBy(GroupOf, StringComparer.Ordinal)];
        Parallel.ForEach(groups, group =>
        {
            ArtEntry[] members = [.. group];
            var pixels = new byte[]?[members.Length];
            Parallel.For(0, members.Length, i => pixels[i] = Paint(members[i], sprites, log, failures));
            if (pixels.Any(p => p is null))
            {
                return;
            }

            foreach ((string name, AtlasPage page, List<ManifestLine> placed) in Pack(group.Key, members, pixels))
            {
                page.Write(Path.Combine(folder, name));
                written.Add(name);
                foreach (ManifestLine line in placed)
                {
                    lines.Add(line);
                }
            }
        });

        foreach (string warning in log.Lines)
        {
            failures.Add("the painting logged: " + warning);
        }

        pages = written.Count;
        bytes = written.Sum(name => new FileInfo(Path.Combine(folder, name)).Length);
        if (!failures.IsEmpty)
        {
            return [.. failures.Order(StringComparer.Ordinal)];
        }

        // Pages of an earlier bake that this one did not make would otherwise travel with the game.
        var made = written.ToHashSet(StringComparer.Ordinal);
        foreach (string old in Directory.EnumerateFiles(folder, "*" + AtlasPage.Extension).Where(p => !made.Contains(Path.GetFileName(p))))
        {
            File.Delete(old);
        }

        var order = entries.Select((e, i) => (e.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
        string temp = $"{manifest}.{Environment.ProcessId}.tmp";
        File.WriteAllLines(temp, lines.OrderBy(l => order[l.Name]).Select(l => l.ToString()));
        File.Move(temp, manifest, overwrite: true);
        return [];
    }

    // The page group of a sprite, so that a scene loads little besides what it draws: the fixed
    // sprites by the screens that show them, each coloured family, each panel, each theme's small
    // pictures, each large picture, each theme's cards in one state, each consonant's bricks in one row colour.
    private static string GroupOf(ArtEntry e)
    {
        int theme = (e.Key.A / PictureWordTable.PicturesPerTheme) + 1;
        return e.Key.Family switch
        {
            ArtFamily.Fixed => $"fixed-{SheetOf(e.Name)}",
            ArtFamily.Button => "buttons",
            ArtFamily.RoundButton => "round-buttons",
            ArtFamily.Strip => "strips",
            ArtFamily.Panel => $"panel-{e.Key.Colour.R:x2}{e.Key.Colour.G:x2}{e.Key.Colour.B:x2}{e.Key.Colour.A:x2}",
            ArtFamily.Picture when e.Width == PictureArt.Large => $"picture-{e.Key.A + 1}",
            ArtFamily.Picture when e.Width == PictureArt.Small => $"pictures-small-theme{theme}",
            ArtFamily.Picture => "picture-discs",
            ArtFamily.Card => $"cards-theme{theme}-{ArtCatalog.CardStates[e.Key.B].ToLowerInvariant()}",
            ArtFamily.Brick => $"bricks-{SyllableTable.Syllables[e.Key.A].Row + 1}-row{e.Key.B}",
            _ => throw new ArgumentOutOfRangeException(nameof(e), e.Key.Family, "There is no such art family."),
        };
    }

    // The sheet of a fixed sprite: the screens' own pieces (the walls too, which the ball chooser
    // shows as well as the play), the backdrops (a page each), the result screens', the ball play's, or the play's.
    private static string SheetOf(string name) => name switch
    {
        "Pinwheel 0" or "Pinwheel 1" or "Highlight" or "Bar back" or "Bar fill" or "Spinner" or "Marker" => "ui",
        "Wall lying" or "Wall standing" => "ui",
        "Sky" => "backdrops",
        _ when name.StartsWith("Backdrop ", StringComparison.Ordinal) => "backdrops",
        _ when name.StartsWith("Icon ", StringComparison.Ordinal) => "ui",
        "Heart" or "Picture disc" or "Sad face" or "Happy face" or "Cross badge" or "Tick badge" => "results",
        _ when name.StartsWith("Sparkle ", StringComparison.Ordinal) => "results",
        "Balloon case back" or "Balloon case glass" or "Paddle" or "Wall" or "Tap hint" or "Balloon" => "ball",
        _ when name.StartsWith("Ball ", StringComparison.Ordinal) => "ball",
        _ => "play",
    };

    // The sprite's premultiplied pixels, as the desktop uploads them, or none (with a failure) when it cannot be painted.
    private static byte[]? Paint(ArtEntry entry, Func<SpriteKey, ILog, Sprite> sprites, ILog log, ConcurrentBag<string> failures)
    {
        try
        {
            Sprite sprite = sprites(entry.Key, log);
            if ((sprite.Name, sprite.Width, sprite.Height) != (entry.Name, entry.Width, entry.Height))
            {
                failures.Add($"{entry.Name}: made as \"{sprite.Name}\" {sprite.Width}x{sprite.Height}, listed {entry.Width}x{entry.Height}");
                return null;
            }

            byte[] pixels = GC.AllocateArray<byte>(entry.Width * entry.Height * 4, pinned: true);
            sprite.PaintPremultiplied(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
            return pixels;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            failures.Add($"{entry.Name}: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    // Lays a group's sprites out on pages: the large ones alone, the rest on shelves of cells, tallest first.
    private static IEnumerable<(string Name, AtlasPage Page, List<ManifestLine> Lines)> Pack(string group, ArtEntry[] members, byte[]?[] pixels)
    {
        int index = 0;
        var shared = new List<int>();
        for (int i = 0; i < members.Length; i++)
        {
            ArtEntry e = members[i];
            if (Cell(e.Width) <= MaxPageSide / 2 && Cell(e.Height) <= MaxPageSide / 2)
            {
                shared.Add(i);
                continue;
            }

            // Alone at the page's corner, a sprite's own chain is the page's: every level of it, or the
            // first only for a backdrop, which is drawn at its size.
            string name = PageName(group, index++);
            int levels = Camera.Covers(e.Width, e.Height) ? 1 : MipChain.LevelCount(e.Width, e.Height);
            var chain = new byte[MipChain.LevelOffset(e.Width, e.Height, 4, levels)];
            pixels[i].AsSpan().CopyTo(chain);
            if (levels > 1)
            {
                MipChain.FillLevels(chain, e.Width, e.Height, 4);
            }

            var page = new AtlasPage(e.Width, e.Height, levels, chain);
            yield return (name, page, [new ManifestLine(e.Name, e.Key, name, 0, 0, e.Width, e.Height, MipChain.IsOpaque(pixels[i]))]);
        }

        int[] order = [.. shared.OrderByDescending(i => members[i].Height)];
        int next = 0;
        while (next < order.Length)
        {
            // Shelves: a row of cells as tall as its first (tallest) cell, then the next row below.
            var placed = new List<(int Member, int X, int Y)>();
            int x = 0, y = 0, shelf = 0, width = 0;
            while (next < order.Length)
            {
                ArtEntry e = members[order[next]];
                int cw = Cell(e.Width), ch = Cell(e.Height);
                if (x + cw > MaxPageSide)
                {
                    (x, y, shelf) = (0, y + shelf, 0);
                }

                if (y + ch > MaxPageSide)
                {
                    break;
                }

                placed.Add((order[next], x, y));
                (x, shelf, width) = (x + cw, Math.Max(shelf, ch), Math.Max(width, x + cw));
                next++;
            }

            int height = y + shelf;
            int exact = Math.Min(SharedLevels, MipChain.LevelCount(width, height));
            var page = new byte[MipChain.ChainLength(width, height, 4)];
            string name = PageName(group, index++);
            var lines = new List<ManifestLine>(placed.Count);
            foreach ((int m, int cx, int cy) in placed)
            {
                ArtEntry e = members[m];
                var chain = new byte[MipChain.ChainLength(e.Width, e.Height, 4)];
                pixels[m].AsSpan().CopyTo(chain);
                MipChain.FillLevels(chain, e.Width, e.Height, 4);
                for (int k = 0; k < exact; k++)
                {
                    // Each level of the page holds each sprite's own level, never a filter across the
                    // page, which would bleed neighbours in and differ from the sprite's chain at odd sides.
                    Blit(
                        chain.AsSpan(MipChain.LevelOffset(e.Width, e.Height, 4, k)), Math.Max(1, e.Width >> k), Math.Max(1, e.Height >> k),
                        page.AsSpan(MipChain.LevelOffset(width, height, 4, k)), width >> k, cx >> k, cy >> k, Cell(e.Width) >> k, Cell(e.Height) >> k, Align >> k);
                }

                lines.Add(new ManifestLine(e.Name, e.Key, name, cx + Align, cy + Align, e.Width, e.Height, MipChain.IsOpaque(pixels[m])));
            }

            // The levels below the exact ones filter the page as a whole: a texture must have every
            // level to be sampled at all, and only a sprite drawn under an eighth of its size reads them.
            int last = MipChain.LevelOffset(width, height, 4, exact - 1);
            MipChain.FillLevels(page.AsSpan(last), Math.Max(1, width >> (exact - 1)), Math.Max(1, height >> (exact - 1)), 4);
            yield return (name, new AtlasPage(width, height, MipChain.LevelCount(width, height), page), lines);
        }
    }

    // The side of a sprite's cell: a gutter, the sprite rounded up to the alignment, and at least a gutter more.
    private static int Cell(int side) => Align + ((side + Align - 1) / Align * Align) + Align;

    // Copies one level of a sprite into its cell at (cx, cy) of the same level of the page, one gutter
    // in, and fills the gutter with that level's nearest edge texel.
    private static void Blit(ReadOnlySpan<byte> sprite, int w, int h, Span<byte> page, int pageWidth, int cx, int cy, int cw, int ch, int gutter)
    {
        for (int row = 0; row < ch; row++)
        {
            ReadOnlySpan<byte> source = sprite.Slice(Math.Clamp(row - gutter, 0, h - 1) * w * 4, w * 4);
            Span<byte> to = page.Slice(((cy + row) * pageWidth * 4) + (cx * 4), cw * 4);
            source.CopyTo(to[(gutter * 4)..]);
            for (int col = 0; col < gutter; col++)
            {
                source[..4].CopyTo(to[(col * 4)..]);
            }

            for (int col = gutter + w; col < cw; col++)
            {
                source[^4..].CopyTo(to[(col * 4)..]);
            }
        }
    }

    private static string PageName(string group, int index) => $"{group}-{index}{AtlasPage.Extension}";

    // Keeps every warning and error the painting writes; any of them fails the bake.
    private sealed class WarningLog : ILog
    {
        private readonly ConcurrentQueue<string> _lines = new();

        public bool KeepsInfo => false;

        public IEnumerable<string> Lines => _lines;

        public void Info(string message)
        {
        }

        public void Warning(string message) => _lines.Enqueue(message);

        public void Error(string message) => _lines.Enqueue(message);
    }
}
