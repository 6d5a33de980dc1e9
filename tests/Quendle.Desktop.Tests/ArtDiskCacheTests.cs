/*
 * Checks what may enter the on-disk sprite cache, and that text metrics work without the drawing
 * library. The cache test paints a sprite made from a player's picture with a cache open and looks
 * for files; the metrics test runs MetricsInside in a fresh load context and compares its answer
 * with this process's own.
 */
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

public sealed class ArtDiskCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("quendle-art-cache-").FullName;

    /// <summary>
    /// Field initialisers run before the constructor body, so _root exists by the time Cache is
    /// built from it.
    /// </summary>
    public ArtDiskCacheTests() => Directory.CreateDirectory(Cache);

    private string Cache => Path.Combine(_root, "cache");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Sprites_whose_looks_come_from_outside_the_game_have_no_key()
    {
        // A screenshot shown on the share panel is the player's file, whatever its name.
        string png = Path.Combine(_root, "shot.png");
        File.WriteAllBytes(png, Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg=="));

        Sprite shot = ImageThumbnails.Load(png, 64, 64, new RecordingLog())!;

        Assert.NotNull(shot);
        Assert.Null(shot.CacheKey);
        SpriteDiskCache cache = SpriteDiskCache.Open(Cache, new RecordingLog())!;
        SpriteTexture.Paint(shot, cache).Dispose();
        // Without a cache key the painted sprite must leave nothing on disk, even though a cache
        // was handed to Paint.
        Assert.Empty(Directory.GetFileSystemEntries(Cache));
    }

    [Fact]
    public void The_text_metrics_are_read_from_the_shipped_font_without_loading_the_drawing_library()
    {
        string[] fresh = FreshLoad.Run<ArtDiskCacheTests, string[]>(nameof(MetricsInside));

        Assert.Equal(Advances(GameFontMetrics.Instance), fresh[0]);
        // Shows that the fresh context really loaded the game; otherwise the absence checked next
        // would prove nothing.
        Assert.Contains("Quendle.Game", fresh);
        Assert.DoesNotContain(fresh, name => name.StartsWith("SkiaSharp", StringComparison.Ordinal) || name.StartsWith("HarfBuzz", StringComparison.Ordinal));
    }

    /// <summary>The advances laid out with, read in a fresh load of the game, and the assemblies its load context holds afterwards.</summary>
    public static string[] MetricsInside() => [Advances(GameFontMetrics.Instance), .. FreshLoad.NamesBeside(typeof(GameFontMetrics))];

    /// <summary>
    /// Round-trip format and invariant culture make equal strings mean equal advances, and a dash
    /// keeps the place of a codepoint without a glyph.
    /// </summary>
    private static string Advances(GameFontMetrics metrics) =>
        string.Join(' ', TextMetrics.FontCodepoints().Select(cp => metrics.HasGlyph(cp) ? metrics.Advance(cp).ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "-"));

    private static string Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [1, 2, 3]);
        return path;
    }
}
