using System.Collections.Concurrent;
using Quendle.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Quendle.Art;

/// <summary>
/// Draws the pictures' SVG files, each fitted by what it inks.
/// </summary>
[CompiledOnFirstCall]
internal static class SvgDrawing
{
    private static readonly ConcurrentDictionary<string, SKRect> s_inked = new(StringComparer.Ordinal);

    /// <summary>Draws the picture file centred in a square of the size; false, with nothing drawn, when it cannot.</summary>
    internal static bool TryDraw(SKCanvas canvas, string file, float size)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        using Stream? stream = ArtContent.OpenPicture(file);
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
        SKRect inked = s_inked.GetOrAdd(file, static (_, drawn) => InkedBounds(drawn, drawn.CullRect), picture);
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
}
