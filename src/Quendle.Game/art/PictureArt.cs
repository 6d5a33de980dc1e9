using System.Collections.Concurrent;
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Game;

/// <summary>
/// The words' pictures as sprites: each SVG file is drawn square at the size asked for, once,
/// and handed out again on later requests. A picture that cannot be read or drawn becomes a
/// card with its word on it, and says so once in the log. Each sprite names its pixels for the
/// backend's cache on disk by the file's content, the size and the drawing's version, so a
/// picture drawn in an earlier run is shown again without reading its file.
/// </summary>
[CompiledOnFirstCall]
public static class PictureArt
{
    /// <summary>Side of the big picture on the play screen.</summary>
    public const int Large = 320;

    /// <summary>Side of a picture in the picture grid.</summary>
    public const int Medium = 160;

    /// <summary>Side of a picture in the play screen's picture column.</summary>
    public const int Small = 64;

    /// <summary>
    /// The version of the pictures' drawing, part of every cache key: raise it whenever the way a
    /// picture or its card is drawn changes (the fit, the margins, the word card, the card's looks),
    /// so that no picture kept on disk from an older drawing is shown.
    /// </summary>
    internal const int DrawingVersion = 1;

    /// <summary>The folder, in the backend's cache, of the pictures' files; their keys name their content, so they outlive builds.</summary>
    public const string Folder = "pictures";

    // The drawing libraries' versions, as this assembly was built against them: an upgrade of
    // either may draw a file differently, so it changes every key as well.
    private static readonly string s_libraries = string.Join(
        '-', typeof(PictureArt).Assembly.GetReferencedAssemblies().Where(a => a.Name is "SkiaSharp" or "Svg.Skia").Select(a => $"{a.Name}{a.Version}").Order(StringComparer.Ordinal));

    private static readonly ConcurrentDictionary<(int Theme, int Picture, int Size), Sprite> s_sprites = new();
    private static readonly ConcurrentDictionary<string, bool> s_reported = new(StringComparer.Ordinal);

    /// <summary>The sprite of picture <paramref name="picture"/> of theme <paramref name="theme"/>, <paramref name="size"/> pixels square.</summary>
    public static Sprite Sprite(int theme, int picture, int size, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        PictureManifestEntry entry = PictureManifest.Of(theme, picture);
        return s_sprites.GetOrAdd((theme, picture, size), key =>
            Painter.Sprite(ArtCatalog.Describe(new(ArtFamily.Picture, ArtCatalog.PictureIndex(theme, picture), key.Size)).Name, key.Size, key.Size, c => Draw(c, entry.File, entry.Word, key.Size, log), () => CacheKey(entry, key.Size, "Picture")));
    }

    /// <summary>Whether the sprite is a drawing of a picture file (a picture or its card), as its cache key tells.</summary>
    public static bool IsPicture(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return sprite.CacheKey?.Invoke()?.StartsWith(Folder + "/", StringComparison.Ordinal) == true;
    }

    /// <summary>
    /// The cache key of a drawing of the picture's file, fit for a file name: the look (the bare
    /// picture or a card in a state), the size, the SHA-256 of the file's bytes, the drawing's
    /// version and the drawing libraries' versions. None when the file is missing or failed to draw
    /// in this run, so that a word card shown in its place is never kept as the picture.
    /// </summary>
    internal static string? CacheKey(PictureManifestEntry entry, int size, string look)
    {
        string? content = PictureManifest.HashOf(entry.File);
        return content is null || s_reported.ContainsKey(entry.File) ? null : $"{Folder}/{look}-{size}-{content}-d{DrawingVersion}-{s_libraries}";
    }

    /// <summary>
    /// Draws one picture off screen on a worker thread, so that the picture reader's first use
    /// (some hundred milliseconds) falls while the game starts, not when a picture screen opens.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        using SKSurface? surface = SKSurface.Create(new SKImageInfo(Small, Small));
        if (surface is not null)
        {
            TryDraw(surface.Canvas, PictureManifest.Of(1, 1).File, Small);
        }
    });

    /// <summary>Draws the picture file centred in a square of the size; false, with nothing drawn, when it cannot.</summary>
    public static bool TryDraw(SKCanvas canvas, string file, float size) => SvgDrawing.TryDraw(canvas, file, size);

    /// <summary>Draws the picture, or its word card when the file fails, logging the failure once per file.</summary>
    internal static void Draw(SKCanvas canvas, string file, string word, int size, ILog log)
    {
        if (TryDraw(canvas, file, size))
        {
            return;
        }

        if (s_reported.TryAdd(file, true))
        {
            log.Warning($"The picture \"{file}\" of \"{word}\" could not be drawn; its word card is shown instead.");
        }

        canvas.Clear(SKColors.Transparent);
        WordCard(canvas, word, size);
    }

    /// <summary>A cream card with a coloured border and the word written across it.</summary>
    internal static void WordCard(SKCanvas canvas, string word, float size)
    {
        float m = size * 0.06f;
        using SKPath card = Painter.RoundRect(m, m, size - m, size - m, size * 0.12f);
        using (SKPaint fill = Painter.Fill(new SKColor(0xFFFFF6E0)))
        {
            canvas.DrawPath(card, fill);
        }

        using (SKPaint edge = Painter.Stroke(new SKColor(0xFFFF8A3D), size * 0.04f))
        {
            canvas.DrawPath(card, edge);
        }

        using var font = new SKFont(Painter.Bold, size * 0.2f);
        float width = font.MeasureText(word);
        if (width > size * 0.8f)
        {
            font.Size *= size * 0.8f / width;
        }

        using SKPaint ink = Painter.Fill(new SKColor(0xFF5B3A8C));
        canvas.DrawText(word, size / 2f, (size / 2f) + (font.Size * 0.35f), SKTextAlign.Center, font, ink);
    }
}
