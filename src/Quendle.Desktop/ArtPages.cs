using Quendle.Engine;
using Quendle.Game;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The art the build baked: where each sprite of the catalogue lies on which page, read from the
/// art folder's manifest, and the pages themselves, read when first needed. Finding a sprite and
/// reading ahead may be done on any thread.
/// </summary>
internal sealed class ArtPages
{
    private readonly Dictionary<string, PageRegion> _regions;
    private readonly PageTexture[] _pages;

    private ArtPages(Dictionary<string, PageRegion> regions, PageTexture[] pages)
    {
        _regions = regions;
        _pages = pages;
    }

    /// <summary>The art folder beside the game.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "art");

    /// <summary>Every page the manifest names.</summary>
    public IReadOnlyList<PageTexture> Pages => _pages;

    /// <summary>
    /// Reads the manifest in the folder; a folder without a readable one gives no regions, and the
    /// log says why, so the game still runs, showing only the art it makes itself.
    /// </summary>
    public static ArtPages Open(string folder, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var regions = new Dictionary<string, PageRegion>(StringComparer.Ordinal);
        var pages = new Dictionary<string, PageTexture>(StringComparer.Ordinal);
        try
        {
            foreach (string text in File.ReadLines(Path.Combine(folder, ManifestLine.FileName)))
            {
                ManifestLine line = ManifestLine.Parse(text);
                if (!pages.TryGetValue(line.Page, out PageTexture? page))
                {
                    page = new PageTexture(Path.Combine(folder, line.Page), log);
                    pages.Add(line.Page, page);
                }

                regions[line.Name] = new PageRegion(page, new Rectangle(line.X, line.Y, line.Width, line.Height), line.Opaque);
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"The game's art could not be read from \"{folder}\" ({e.Message}); its sprites are not drawn.");
            regions.Clear();
            pages.Clear();
        }

        return new ArtPages(regions, [.. pages.Values]);
    }

    /// <summary>
    /// Starts reading the pages of every sprite on an active object of a world that are not on the
    /// GPU: for a scene just built, whose first frame then finds them read. What waits hidden (a
    /// theme's backdrop not chosen, a panel not opened) is read when it first shows. The pages are
    /// marked as the numbered scene's.
    /// </summary>
    public void ReadAhead(World world, int scene)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (UiImage image in world.FindAll<UiImage>())
        {
            // A picture as large as the canvas is read when it is drawn: a scene may hold several
            // and show one, and each is quick to read.
            if (image.IsActiveAndEnabled && image.Sprite is Sprite sprite && Find(sprite) is PageRegion region
                && !Camera.Covers(region.Source.Width, region.Source.Height))
            {
                region.Page.StartReading(scene);
            }
        }
    }

    /// <summary>The sprite's place on a page, when the manifest has a sprite of its name and size.</summary>
    public PageRegion? Find(Sprite sprite) =>
        _regions.TryGetValue(sprite.Name, out PageRegion? region) && region.Source.Width == sprite.Width && region.Source.Height == sprite.Height ? region : null;
}

/// <summary>Where a baked sprite lies: its page, its rectangle on the page's first level, and whether all of it is opaque.</summary>
internal sealed record PageRegion(PageTexture Page, Rectangle Source, bool Opaque);
