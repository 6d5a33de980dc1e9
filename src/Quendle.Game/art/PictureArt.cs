using System.Collections.Concurrent;
using Quendle.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Quendle.Game;

/// <summary>
/// The words' pictures as sprites: each SVG file is drawn square at the size asked for, once,
/// and handed out again on later requests. A picture that cannot be read or drawn becomes a
/// card with its word on it, and says so once in the log.
/// </summary>
public static class PictureArt
{
    /// <summary>Side of the big picture on the play screen.</summary>
    public const int Large = 320;

    /// <summary>Side of a picture in the picture grid.</summary>
    public const int Medium = 160;

    /// <summary>Side of a picture in the play screen's picture column.</summary>
    public const int Small = 64;

    private static readonly ConcurrentDictionary<(int Theme, int Picture, int Size), Sprite> s_sprites = new();
    private static readonly ConcurrentDictionary<string, bool> s_reported = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, SKRect> s_inked = new(StringComparer.Ordinal);

    /// <summary>The sprite of picture <paramref name="picture"/> of theme <paramref name="theme"/>, <paramref name="size"/> pixels square.</summary>
    public static Sprite Sprite(int theme, int picture, int size, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        PictureEntry entry = PictureManifest.Of(theme, picture);
        return s_sprites.GetOrAdd((theme, picture, size), key =>
            Painter.Sprite($"Picture {entry.Word} {key.Size}", key.Size, key.Size, c => Draw(c, entry.File, entry.Word, key.Size, log)));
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
    public static bool TryDraw(SKCanvas canvas, string file, float size)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        using Stream? stream = PictureManifest.Open(file);
        if (stream is null)
        {
            return false;
        }

        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(stream);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or System.Xml.XmlException or ArgumentException)
        {
            return false;
        }

        SKRect box = picture?.CullRect ?? SKRect.Empty;
        if (picture is null || box.Width <= 0 || box.Height <= 0)
        {
            return false;
        }

        // Sets leave different margins around their drawings, so each picture is fitted by what
        // it inks, and a small margin keeps soft edges inside the square.
        SKRect inked = s_inked.GetOrAdd(file, _ => InkedBounds(picture, box));
        float inner = size * 0.94f;
        float scale = Math.Min(inner / inked.Width, inner / inked.Height);
        canvas.Save();
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(scale);
        canvas.Translate(-inked.MidX, -inked.MidY);

        // Some files draw beyond their view box; the box is the picture.
        canvas.ClipRect(box);
        canvas.DrawPicture(picture);
        canvas.Restore();
        return true;
    }

    // The part of the view box that the picture covers, found on a small test drawing.
    private static SKRect InkedBounds(SKPicture picture, SKRect box)
    {
        const int probe = 128;
        float scale = probe / Math.Max(box.Width, box.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(probe, probe, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-box.Left, -box.Top);
            canvas.ClipRect(box);
            canvas.DrawPicture(picture);
        }

        int left = probe, top = probe, right = -1, bottom = -1;
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < probe; y++)
        {
            for (int x = 0; x < probe; x++)
            {
                if (pixels[(((y * probe) + x) * 4) + 3] > 8)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        if (right < left)
        {
            return box;
        }

        return new SKRect(box.Left + (left / scale), box.Top + (top / scale), box.Left + ((right + 1) / scale), box.Top + ((bottom + 1) / scale));
    }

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
