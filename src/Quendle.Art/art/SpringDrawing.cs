/*
 * Paints four small sprites with fixed pixel coordinates, so the canvas handed in must already
 * have the size that the method is written for. The methods share no state and can be called in
 * any order. Inside a method the order matters: later strokes cover earlier ones, which is how
 * borders, bodies and highlights are built up from the same shape.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the springs' pieces: the coil, the head, the hint finger and the launch burst.</summary>
[CompiledOnFirstCall]
internal static class SpringDrawing
{
    /// <summary>A 64x128 silver zigzag coil, base at the bottom.</summary>
    public static void Coil(SKCanvas canvas)
    {
        using var pen = new SKPathBuilder();
        const int turns = 6;
        pen.MoveTo(32, 124);
        for (int i = 0; i < turns * 2; i++)
        {
            // Twelve legs climb 10 pixels apiece from the base at 124. The first ends at (6, 114),
            // the next at (58, 104), and the twelfth at (58, 4).
            float y = 124 - ((i + 1) * (120f / (turns * 2)));
            pen.LineTo(i % 2 == 0 ? 6 : 58, y);
        }

        // The zigzag ends at the right side, so a flat last leg brings the wire back to the
        // middle.
        pen.LineTo(32, 4);
        using SKPath coil = pen.Detach();
        // One path is stroked three times, widest first. Width 12 under width 7 leaves 2.5 pixels
        // of dark border on both sides of the steel.
        using (SKPaint dark = Painter.Stroke(new SKColor(0xFF55607A), 12))
        {
            canvas.DrawPath(coil, dark);
        }

        using (SKPaint steel = Painter.Stroke(new SKColor(0xFFD5DCE8), 7))
        {
            canvas.DrawPath(coil, steel);
        }

        using SKPaint shine = Painter.Stroke(new SKColor(255, 255, 255, 200), 2);
        canvas.DrawPath(coil, shine);
    }

    /// <summary>A 128x32 red cushioned cap.</summary>
    public static void Head(SKCanvas canvas)
    {
        var rect = new SKRect(4, 4, 124, 28);
        using (SKPaint body = Painter.Fill(Painter.Vertical(4, 28, new SKColor(0xFFFF6B6B), new SKColor(0xFFC0303A))))
        {
            canvas.DrawRoundRect(rect, 12, 12, body);
        }

        using (SKPaint gloss = Painter.Fill(new SKColor(255, 255, 255, 90)))
        {
            canvas.DrawRoundRect(new SKRect(14, 7, 114, 14), 4, 4, gloss);
        }

        using SKPaint edge = Painter.Stroke(new SKColor(0xFF7A1420), 3);
        canvas.DrawRoundRect(rect, 12, 12, edge);
    }

    /// <summary>A 96x96 white hand pointing down with its finger.</summary>
    public static void Finger(SKCanvas canvas)
    {
        // A fist at the top with one finger pointing down.
        using SKPath fist = Painter.RoundRect(22, 8, 74, 48, 16);
        using SKPath finger = Painter.RoundRect(40, 30, 56, 88, 8);
        using SKPath hand = fist.Op(finger, SKPathOp.Union) ?? new SKPath();
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 90), 4))
        {
            // The shift must be undone before the skin is drawn, or the hand would land on top of
            // its shadow.
            canvas.Save();
            canvas.Translate(2, 3);
            canvas.DrawPath(hand, shadow);
            canvas.Restore();
        }

        using (SKPaint skin = Painter.Fill(new SKColor(0xFFFFF4E6)))
        {
            canvas.DrawPath(hand, skin);
        }

        using (SKPaint line = Painter.Stroke(new SKColor(0xFF5A3E2B), 3))
        {
            canvas.DrawPath(hand, line);
            // The creases stand 6 pixels to either side of the finger, which spans 40 to 56.
            canvas.DrawLine(34, 30, 34, 44, line);
            canvas.DrawLine(62, 30, 62, 44, line);
        }
    }

    /// <summary>A 128x128 golden star burst with a soft glow.</summary>
    public static void Burst(SKCanvas canvas)
    {
        using (SKPaint glow = Painter.Fill(Painter.Radial(64, 64, 62, new SKColor(0xC0FFF3A0), new SKColor(0x00FFD54A))))
        {
            canvas.DrawCircle(64, 64, 62, glow);
        }

        const int points = 10;
        var star = new SKPoint[points * 2];
        for (int i = 0; i < star.Length; i++)
        {
            // Twenty corners lie 18 degrees apart, starting straight up. Corner 0 is a tip at (64,
            // 6), and corner 1 is a notch 24 pixels from the centre.
            float angle = (i * MathF.PI / points) - (MathF.PI / 2f);
            float r = i % 2 == 0 ? 58f : 24f;
            star[i] = new SKPoint(64 + (r * MathF.Cos(angle)), 64 + (r * MathF.Sin(angle)));
        }

        using SKPath shape = Painter.Polygon(star);
        using (SKPaint fill = Painter.Fill(Painter.Radial(64, 64, 58, new SKColor(0xFFFFFFFF), new SKColor(0xFFFFC83A))))
        {
            canvas.DrawPath(shape, fill);
        }

        using SKPaint edge = Painter.Stroke(new SKColor(0xFFE08A00), 3);
        canvas.DrawPath(shape, edge);
    }
}
