using System.Runtime.InteropServices;
using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>
/// Turns a drawing routine into a sprite whose pixels the routine paints when first asked, and
/// holds the paints, gradients and shapes the drawings share.
/// </summary>
[CompiledOnFirstCall]
internal static class Painter
{
    private static readonly Lazy<SKTypeface> s_bold = new(FindBoldTypeface);

    /// <summary>The bold rounded typeface used for letters and digits inside sprites: the game's text font.</summary>
    public static SKTypeface Bold => s_bold.Value;

    /// <summary>A sprite whose pixels come from draw on a transparent canvas of the given size.</summary>
    public static Sprite Sprite(string name, int width, int height, Drawing draw) =>
        new(name, width, height, () => Render(width, height, draw), address => RenderInto(width, height, draw, address));

    /// <summary>Runs draw on a transparent canvas laid over memory at the address: premultiplied RGBA, rows from the top, no copy made.</summary>
    public static void RenderInto(int width, int height, Drawing draw, nint address)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info, address, width * 4)
            ?? throw new InvalidOperationException($"SkiaSharp could not draw into a {width}x{height} picture.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
    }

    /// <summary>Runs draw on a transparent canvas and returns straight RGBA bytes, rows from the top.</summary>
    public static byte[] Render(int width, int height, Drawing draw)
    {
        var drawInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(drawInfo)
            ?? throw new InvalidOperationException($"SkiaSharp could not make a {width}x{height} surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();

        // Skia draws premultiplied; the engine wants straight alpha, so the read converts.
        var bytes = new byte[width * height * 4];
        var outInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        GCHandle pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(outInfo, pin.AddrOfPinnedObject(), width * 4, 0, 0))
            {
                throw new InvalidOperationException($"SkiaSharp could not read back a {width}x{height} surface.");
            }
        }
        finally
        {
            pin.Free();
        }

        return bytes;
    }

    /// <summary>An anti-aliased fill paint.</summary>
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>An anti-aliased fill paint with a shader.</summary>
    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    /// <summary>An anti-aliased stroke paint with round ends and joins.</summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A fill paint whose edges are softened by a blur of the given radius.</summary>
    public static SKPaint Soft(SKColor color, float blur) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>A rounded bar: a body in a top-to-bottom gradient, a white gloss streak over its top, and a crisp edge.</summary>
    public static void GlossyBar(SKCanvas canvas, SKRect rect, float radius, SKColor[] body, SKRect gloss, byte glossAlpha, SKColor edge, float edgeWidth)
    {
        using (SKPaint fill = Fill(Vertical(rect.Top, rect.Bottom, body)))
        {
            canvas.DrawRoundRect(rect, radius, radius, fill);
        }

        using (SKPaint streak = Fill(new SKColor(255, 255, 255, glossAlpha)))
        {
            canvas.DrawRoundRect(gloss, 3, 3, streak);
        }

        using SKPaint line = Stroke(edge, edgeWidth);
        canvas.DrawRoundRect(rect, radius, radius, line);
    }

    /// <summary>A top-to-bottom gradient between two heights.</summary>
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    /// <summary>A radial gradient from a centre outwards.</summary>
    public static SKShader Radial(float x, float y, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), radius, colors, SKShaderTileMode.Clamp);

    /// <summary>The outline of a stroke along path, as a filled shape.</summary>
    public static SKPath Outline(SKPath path, float width)
    {
        using SKPaint pen = Stroke(SKColors.Black, width);
        return pen.GetFillPath(path);
    }

    /// <summary>A round-cornered rectangle as a path.</summary>
    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        using var pen = new SKPathBuilder();
        pen.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return pen.Detach();
    }

    /// <summary>A circle as a path.</summary>
    public static SKPath Circle(float x, float y, float radius)
    {
        using var pen = new SKPathBuilder();
        pen.AddCircle(x, y, radius);
        return pen.Detach();
    }

    /// <summary>A closed polygon through the given points.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        using var pen = new SKPathBuilder();
        pen.AddPoly(points, close: true);
        return pen.Detach();
    }

    /// <summary>Draws a glyph shape white with a soft dark rim, the look of every icon and digit.</summary>
    public static void WhiteGlyph(SKCanvas canvas, SKPath shape, float rim, SKColor rimColor)
    {
        using (SKPaint shadow = Stroke(rimColor.WithAlpha((byte)(rimColor.Alpha * 0.55f)), rim * 2f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, rim * 0.6f);
            canvas.Save();
            canvas.Translate(0, rim * 0.5f);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }

        using (SKPaint edge = Stroke(rimColor, rim))
        {
            canvas.DrawPath(shape, edge);
        }

        using SKPaint white = Fill(Vertical(shape.Bounds.Top, shape.Bounds.Bottom, SKColors.White, new SKColor(0xFFEFF4FA)));
        canvas.DrawPath(shape, white);
    }

    // The game's own font, so letters and digits look the same on every machine, whatever fonts it has.
    private static SKTypeface FindBoldTypeface()
    {
        using var data = SKData.CreateCopy(GameFont.Data());
        return SKTypeface.FromData(data) ?? throw new InvalidOperationException($"The game's text font ({GameFont.Family}) could not be read.");
    }
}

/// <summary>A drawing routine of a sprite, on a transparent canvas of the sprite's size.</summary>
internal delegate void Drawing(SKCanvas canvas);
