/*
 * Paints a 256x256 toy around the centre (128, 128), with the variant choosing the kind. Each toy
 * is made by drawing one blade or petal upright and repeating it under a canvas rotation about the
 * centre, so every loop pass pairs Save with Restore; without that the turns would add up. The
 * layers run from back to front: shadow, blades or petals, then the hub from Pin, which both toys
 * share and which must come last to cover the middle. Nothing clears the canvas first.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the home screen's spinning toys: a paper pinwheel and a rainbow flower.</summary>
[CompiledOnFirstCall]
internal static class PinwheelArt
{
    /// <summary>
    /// Indexed by the blade loop, which runs four times, so it needs at least four entries. The
    /// order is clockwise from the blade at the top.
    /// </summary>
    private static readonly SKColor[] s_blades =
    [
        new(0xFFFF5A5F), new(0xFFFFC21A), new(0xFF3CC46A), new(0xFF3DA5FF),
    ];

    /// <summary>A 256x256 toy: variant 0 a four-bladed pinwheel, variant 1 an eight-petal flower.</summary>
    public static void Draw(SKCanvas canvas, int variant)
    {
        // Any value other than 0 gives the flower; the variant is not range-checked.
        if (variant == 0)
        {
            Pinwheel(canvas);
        }
        else
        {
            Flower(canvas);
        }
    }

    private static void Pinwheel(SKCanvas canvas)
    {
        // The farthest point of a blade is its tip at (0.8r, 0.72r), about 1.076r or 120.5 px from
        // the centre. That leaves some 7 px for the outline at any angle of spin.
        const float c = 128, r = 112;
        var ink = new SKColor(0xFF3A1E2A);
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 55), 5))
        {
            // All the shadows go down in a loop of their own, so no blade's shadow falls on a
            // neighbour's face.
            for (int i = 0; i < 4; i++)
            {
                canvas.Save();
                canvas.RotateDegrees(i * 90f, c, c);
                // The shift happens in the turned space, so each shadow moves along its own
                // blade's axis and the pattern repeats every quarter turn.
                canvas.Translate(0, 6);
                using SKPath sail = Painter.Polygon(new(c, c), new(c, c - r), new(c + (r * 0.8f), c - (r * 0.72f)), new(c + (r * 0.16f), c));
                canvas.DrawPath(sail, shadow);
                canvas.Restore();
            }
        }

        for (int i = 0; i < 4; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 90f, c, c);
            SKColor color = s_blades[i];

            // A blade is a paper sail: a flat face from the middle to its tip and a lighter curled fold.
            using var facePen = new SKPathBuilder();
            facePen.MoveTo(c, c);
            facePen.LineTo(c, c - r);
            facePen.QuadTo(c + (r * 0.55f), c - (r * 1.02f), c + (r * 0.8f), c - (r * 0.72f));
            facePen.Close();
            using SKPath face = facePen.Detach();
            // The fold starts with the same centre-to-tip line that closes the face, so the two
            // meet without a gap.
            using var foldPen = new SKPathBuilder();
            foldPen.MoveTo(c, c);
            foldPen.LineTo(c + (r * 0.8f), c - (r * 0.72f));
            foldPen.QuadTo(c + (r * 0.78f), c - (r * 0.12f), c + (r * 0.16f), c);
            foldPen.Close();
            using SKPath fold = foldPen.Detach();
            using (SKPaint facePaint = Painter.Fill(Painter.Vertical(c - r, c, Colors.Lighter(color, 0.2f), color)))
            {
                canvas.DrawPath(face, facePaint);
            }

            using (SKPaint foldPaint = Painter.Fill(Painter.Vertical(c - r, c, Colors.Lighter(color, 0.7f), Colors.Lighter(color, 0.4f))))
            {
                canvas.DrawPath(fold, foldPaint);
            }

            // Stroked after both fills, because the fold would otherwise cover half of the line it
            // shares with the face.
            using (SKPaint edge = Painter.Stroke(ink, 4f))
            {
                canvas.DrawPath(face, edge);
                canvas.DrawPath(fold, edge);
            }

            using (SKPaint dot = Painter.Fill(new SKColor(255, 255, 255, 220)))
            {
                canvas.DrawCircle(c + (r * 0.22f), c - (r * 0.68f), 7, dot);
                canvas.DrawCircle(c + (r * 0.36f), c - (r * 0.5f), 4, dot);
            }

            canvas.Restore();
        }

        Pin(canvas, c, new SKColor(0xFFFFD23F), ink);
    }

    private static void Flower(SKCanvas canvas)
    {
        const float c = 128;
        const int petals = 8;
        var ink = new SKColor(0xFF3A1E2A);
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 50), 6))
        {
            canvas.DrawCircle(c, c + 6, 96, shadow);
        }

        for (int i = 0; i < petals; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 360f / petals, c, c);
            // The 45 degree hue step matches eight petals. Hues start at 330 and pass 360 from the
            // second petal on (375, up to 645), so Colors.Hsl has to accept them.
            SKColor color = Colors.Hsl((i * 45f) + 330f, 88f, 62f);
            // The petal reaches from 26 to 118 px above the centre; its inner end is hidden by the
            // 36 px disc drawn later.
            var petal = new SKRect(c - 28, c - 118, c + 28, c - 26);
            using (SKPaint fill = Painter.Fill(Painter.Vertical(petal.Top, petal.Bottom, Colors.Lighter(color, 0.35f), color)))
            {
                canvas.DrawOval(petal, fill);
            }

            using (SKPaint edge = Painter.Stroke(ink, 3.5f))
            {
                canvas.DrawOval(petal, edge);
            }

            using (SKPaint shine = Painter.Fill(new SKColor(255, 255, 255, 170)))
            {
                canvas.DrawOval(new SKRect(c - 14, c - 106, c + 2, c - 78), shine);
            }

            canvas.Restore();
        }

        using (SKPaint centre = Painter.Fill(Painter.Radial(c - 10, c - 12, 48, new SKColor(0xFFFFF3A0), new SKColor(0xFFFFB81C))))
        {
            canvas.DrawCircle(c, c, 36, centre);
        }

        using (SKPaint seeds = Painter.Fill(new SKColor(0x80B35400)))
        {
            // Seeds of radius 4 on a ring of 20 cover 16 to 24 px from the centre, just outside
            // the 15 px pin.
            for (int i = 0; i < 7; i++)
            {
                (float x, float y) = WheelArt.Around(c, 20, i * 360f / 7);
                canvas.DrawCircle(x, y, 4, seeds);
            }
        }

        using SKPaint centreEdge = Painter.Stroke(ink, 3.5f);
        canvas.DrawCircle(c, c, 36, centreEdge);
        Pin(canvas, c, new SKColor(0xFFFF5A5F), ink);
    }

    /// <summary>
    /// The one value c serves as both x and y, so the pin can only sit on the canvas diagonal. Its
    /// gradient and shine are shifted up and left to suggest light from there.
    /// </summary>
    private static void Pin(SKCanvas canvas, float c, SKColor color, SKColor ink)
    {
        using (SKPaint pin = Painter.Fill(Painter.Radial(c - 4, c - 5, 16, Colors.Lighter(color, 0.6f), color, Colors.Darker(color, 0.15f))))
        {
            canvas.DrawCircle(c, c, 15, pin);
        }

        using SKPaint edge = Painter.Stroke(ink, 3.5f);
        canvas.DrawCircle(c, c, 15, edge);
        using SKPaint shine = Painter.Fill(new SKColor(255, 255, 255, 220));
        canvas.DrawCircle(c - 5, c - 5, 4, shine);
    }
}
