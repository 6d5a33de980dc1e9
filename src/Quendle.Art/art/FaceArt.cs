/*
 * Paints a happy or sad face, or a right or wrong badge, straight onto the caller's canvas in
 * fixed pixel coordinates. Both methods work from back to front: blurred shadow, gradient disc,
 * ring, then features, so moving a step changes what hides what. One flag picks the colours first
 * and the shape of the mark later. That mark is gathered in a path builder, detached as a path and
 * painted last.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the faces and badges of the result screens, big and plain enough for a child to read without words.</summary>
[CompiledOnFirstCall]
internal static class FaceArt
{
    /// <summary>A 256x256 face: a sunny smiling one, or a pale blue sad one with a tear.</summary>
    public static void Face(SKCanvas canvas, bool happy)
    {
        SKColor top = happy ? new SKColor(0xFFFFE873) : new SKColor(0xFFB9D7FF);
        SKColor bottom = happy ? new SKColor(0xFFFFB627) : new SKColor(0xFF6D9BE8);
        SKColor rim = happy ? new SKColor(0xFFD9820B) : new SKColor(0xFF3E66B0);
        SKColor ink = new(0xFF3B2A20);

        // Centred 8 pixels below the disc, so it shows as a lower edge. It reaches y 248 before
        // blurring, which leaves 8 pixels of canvas for the soft part.
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 60), 6))
        {
            canvas.DrawCircle(128, 136, 112, shadow);
        }

        // The gradient runs from 16 to 240 because the disc spans 128 ± 112; change the radius and
        // these ends together.
        using (SKPaint fill = Painter.Fill(Painter.Vertical(16, 240, top, bottom)))
        {
            canvas.DrawCircle(128, 128, 112, fill);
        }

        using (SKPaint edge = Painter.Stroke(rim, 8))
        {
            canvas.DrawCircle(128, 128, 112, edge);
        }

        using (SKPaint gloss = Painter.Fill(new SKColor(255, 255, 255, 90)))
        {
            canvas.DrawOval(new SKRect(62, 34, 150, 78), gloss);
        }

        using SKPaint eye = Painter.Fill(ink);
        using SKPaint spark = Painter.Fill(SKColors.White);
        // The eyes sit 36 pixels either side of the centre line at 128, but both sparks shift
        // left, as if lit from one side.
        foreach (float x in new[] { 92f, 164f })
        {
            canvas.DrawOval(new SKRect(x - 14, 88, x + 14, 126), eye);
            canvas.DrawCircle(x - 4, 100, 5, spark);
        }

        using SKPaint mouth = Painter.Stroke(ink, 12);
        using var pen = new SKPathBuilder();
        if (happy)
        {
            // The cheeks go down before the mouth, which is only stroked at the end of the method.
            using (SKPaint cheek = Painter.Soft(new SKColor(255, 110, 90, 120), 6))
            {
                canvas.DrawOval(new SKRect(46, 134, 82, 158), cheek);
                canvas.DrawOval(new SKRect(174, 134, 210, 158), cheek);
            }

            // The curve dips three quarters of the way to its control points: 150 + 0.75 × 50 puts
            // the lowest point at y 187.5.
            pen.MoveTo(74, 150);
            pen.CubicTo(100, 200, 156, 200, 182, 150);
        }
        else
        {
            // The inner ends are higher (64) than the outer ones (74), which gives the worried
            // slant.
            using (SKPaint brow = Painter.Stroke(ink, 9))
            {
                canvas.DrawLine(72, 74, 104, 64, brow);
                canvas.DrawLine(152, 64, 184, 74, brow);
            }

            // Here the control points lie above the ends, so the mouth arches up to y 169.
            pen.MoveTo(84, 196);
            pen.CubicTo(104, 160, 152, 160, 172, 196);
            using var tearPen = new SKPathBuilder();
            tearPen.MoveTo(178, 128);
            tearPen.CubicTo(166, 148, 162, 158, 170, 166);
            tearPen.CubicTo(176, 172, 188, 170, 190, 160);
            tearPen.CubicTo(192, 152, 186, 142, 178, 128);
            tearPen.Close();
            using SKPath tear = tearPen.Detach();
            using SKPaint water = Painter.Fill(Painter.Vertical(128, 172, new SKColor(0xFFE8F7FF), new SKColor(0xFF4FB3FF)));
            canvas.DrawPath(tear, water);
        }

        using SKPath smile = pen.Detach();
        canvas.DrawPath(smile, mouth);
    }

    /// <summary>A 192x192 round badge: green with a white tick, or red with a white cross.</summary>
    public static void Badge(SKCanvas canvas, bool right)
    {
        SKColor color = right ? new SKColor(0xFF43B244) : new SKColor(0xFFE53935);
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 70), 5))
        {
            canvas.DrawCircle(96, 102, 84, shadow);
        }

        using (SKPaint fill = Painter.Fill(Painter.Vertical(12, 180, Colors.Lighter(color, 0.25f), Colors.Darker(color, 0.1f))))
        {
            canvas.DrawCircle(96, 96, 84, fill);
        }

        // Radius 78 with a width of 8 covers 74 to 82, leaving a 2 pixel band of the coloured disc
        // outside the white.
        using (SKPaint ring = Painter.Stroke(SKColors.White, 8))
        {
            canvas.DrawCircle(96, 96, 78, ring);
        }

        using var pen = new SKPathBuilder();
        if (right)
        {
            // Left open, since closing it would join the tick's ends into a triangle.
            pen.AddPoly([new SKPoint(52, 100), new SKPoint(84, 132), new SKPoint(142, 66)], close: false);
        }
        else
        {
            // The second MoveTo starts a separate stroke; a LineTo there would add a side to the
            // cross.
            pen.MoveTo(62, 62);
            pen.LineTo(130, 130);
            pen.MoveTo(130, 62);
            pen.LineTo(62, 130);
        }

        using SKPath glyph = pen.Detach();
        using SKPath shape = Painter.Outline(glyph, 26);
        Painter.WhiteGlyph(canvas, shape, 6f, Colors.Darker(color, 0.45f));
    }
}
