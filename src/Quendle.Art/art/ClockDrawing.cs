using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the analog clock's face and hands.</summary>
[CompiledOnFirstCall]
internal static class ClockDrawing
{
    /// <summary>A 256x256 round face with twelve hour marks, a rim and a hub.</summary>
    public static void Face(SKCanvas canvas)
    {
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 80), 6))
        {
            canvas.DrawCircle(128, 132, 118, shadow);
        }

        using (SKPaint rim = Painter.Fill(Painter.Vertical(8, 248, new SKColor(0xFFFFB74A), new SKColor(0xFFE0762A))))
        {
            canvas.DrawCircle(128, 128, 118, rim);
        }

        using (SKPaint dial = Painter.Fill(Painter.Radial(118, 110, 120, new SKColor(0xFFFFFFFF), new SKColor(0xFFF3ECDF))))
        {
            canvas.DrawCircle(128, 128, 100, dial);
        }

        for (int i = 0; i < 60; i++)
        {
            bool hour = i % 5 == 0;
            float a = i * MathF.Tau / 60f;
            float outer = 94f;
            float inner = hour ? 78f : 88f;
            using SKPaint mark = Painter.Stroke(new SKColor(0xFF3A2E5C), hour ? 7f : 2.5f);
            canvas.DrawLine(128 + (inner * MathF.Sin(a)), 128 - (inner * MathF.Cos(a)), 128 + (outer * MathF.Sin(a)), 128 - (outer * MathF.Cos(a)), mark);
        }
    }

    /// <summary>A 32x128 hand of the colour and width, pointing up from the bottom middle.</summary>
    public static void Hand(SKCanvas canvas, SKColor color, float width)
    {
        using (SKPaint hand = Painter.Stroke(color, width))
        {
            canvas.DrawLine(16, 118, 16, 10 + (width / 2f), hand);
        }

        using SKPaint hub = Painter.Fill(color);
        canvas.DrawCircle(16, 118, Math.Max(6f, width * 0.75f), hub);
    }
}
