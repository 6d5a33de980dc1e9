using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the answer check's and the result screens' sprites: the path dot, the glow, the heart, the picture disc and the sparkles.</summary>
[CompiledOnFirstCall]
internal static class ResultDrawing
{
    /// <summary>A white round dot with a soft rim, 32x32.</summary>
    public static void Dot(SKCanvas canvas)
    {
        using SKPaint soft = Painter.Soft(new SKColor(255, 255, 255, 120), 2f);
        canvas.DrawCircle(16, 16, 13, soft);
        using SKPaint fill = Painter.Fill(SKColors.White);
        canvas.DrawCircle(16, 16, 11, fill);
    }

    /// <summary>A white disc with a soft shadow, 256x256.</summary>
    public static void Disc(SKCanvas canvas)
    {
        using SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 70), 6);
        canvas.DrawCircle(128, 134, 116, shadow);
        using SKPaint fill = Painter.Fill(SKColors.White);
        canvas.DrawCircle(128, 128, 116, fill);
        using SKPaint rim = Painter.Stroke(new SKColor(0xFFFFE08A), 6);
        canvas.DrawCircle(128, 128, 113, rim);
    }

    /// <summary>A soft white disc that fades to its edge, 128x128.</summary>
    public static void Glow(SKCanvas canvas)
    {
        using SKPaint glow = Painter.Fill(Painter.Radial(64, 64, 62, new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)));
        canvas.DrawCircle(64, 64, 62, glow);
    }

    /// <summary>A red heart, 128x128.</summary>
    public static void Heart(SKCanvas canvas)
    {
        using SKPath heart = IconArt.Heart();
        using SKPaint fill = Painter.Fill(Painter.Vertical(22, 106, new SKColor(0xFFFF6B7A), new SKColor(0xFFE0243A)));
        canvas.DrawPath(heart, fill);
        using SKPaint rim = Painter.Stroke(new SKColor(0xFF9E1026), 5);
        canvas.DrawPath(heart, rim);
        using SKPaint shine = Painter.Fill(new SKColor(255, 255, 255, 150));
        canvas.DrawOval(new SKRect(30, 30, 54, 46), shine);
    }

    /// <summary>A glowing star with a ring of little glints around it, 128x128, in one of three colours.</summary>
    public static void Sparkle(SKCanvas canvas, int look)
    {
        SKColor[] colors = [new(0xFFFFD23F), new(0xFFFF7EC8), new(0xFF6FE3FF)];
        SKColor color = colors[look];
        using (SKPaint halo = Painter.Fill(Painter.Radial(64, 64, 60, Colors.Alpha(color, 0.55f), Colors.Alpha(color, 0f))))
        {
            canvas.DrawCircle(64, 64, 60, halo);
        }

        using SKPath star = FourPointStar(64, 64, 44, 9);
        using (SKPaint fill = Painter.Fill(Painter.Radial(64, 64, 44, SKColors.White, color)))
        {
            canvas.DrawPath(star, fill);
        }

        using SKPaint glint = Painter.Fill(Colors.Lighter(color, 0.4f));
        int glints = 6 + (look * 2);
        for (int k = 0; k < glints; k++)
        {
            float a = (k * MathF.Tau / glints) + (look * 0.3f);
            float r = k % 2 == 0 ? 50f : 40f;
            using SKPath small = FourPointStar(64 + (r * MathF.Cos(a)), 64 + (r * MathF.Sin(a)), k % 2 == 0 ? 9f : 6f, 2f);
            canvas.DrawPath(small, glint);
        }
    }

    private static SKPath FourPointStar(float cx, float cy, float outer, float inner) => IconArt.Star(cx, cy, outer, inner, 4);
}
