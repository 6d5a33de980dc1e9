using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art.Tests;

/// <summary>The art's painting of every entry of the catalogue.</summary>
public sealed class ArtSpritesTests
{
    [Fact]
    public void Every_entry_is_made_by_the_art_at_its_name_and_size_and_keys_and_names_are_unique()
    {
        var log = new RecordingLog();
        Assert.All(ArtCatalog.All, e =>
        {
            Sprite sprite = ArtSprites.Of(e.Key, log);
            Assert.Equal((e.Name, e.Width, e.Height), (sprite.Name, sprite.Width, sprite.Height));
            Assert.Equal(e, ArtCatalog.Describe(e.Key));
        });
        Assert.Equal(ArtCatalog.All.Count, ArtCatalog.All.Select(e => e.Key).Distinct().Count());
        Assert.Equal(ArtCatalog.All.Count, ArtCatalog.All.Select(e => e.Name).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Every_entry_paints_something_at_its_size()
    {
        var log = new RecordingLog();
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(ArtCatalog.All, e =>
        {
            // Taken, not kept: the painted pixels of every sprite at once would fill hundreds of megabytes.
            // A picture whose file does not draw throws, naming the file.
            Sprite sprite = ArtSprites.Of(e.Key, log);
            try
            {
                byte[] pixels = sprite.TakePixels();
                if (pixels.Length != e.Width * e.Height * 4 || !pixels.Where((_, i) => i % 4 == 3).Any(a => a != 0))
                {
                    failed.Add(e.Name);
                }
            }
            catch (InvalidOperationException x)
            {
                failed.Add($"{e.Name}: {x.Message}");
            }
        });

        Assert.Empty(failed);
    }
}
