/*
 * Paints the truck as two separate sprites, so that the wheels can turn without the body. The body
 * is built back to front in fixed 256x128 coordinates: what is painted later hides the edges of
 * what came before, so moving a block changes what shows. Its wheel arches take their places from
 * the game's shared list of wheel centres, not from numbers kept here. The wheel is laid out
 * around its own centre and uses the letter wheel's point-on-a-circle helper for its tread and
 * spokes.
 */
using System.Numerics;
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the little letter truck: its body, seen from the side and facing right, and its wheels.</summary>
[CompiledOnFirstCall]
internal static class TruckArt
{
    /// <summary>
    /// Only the body reads this red. The wheel's spokes repeat the same value as a literal, so a
    /// change of colour has to be made in both places.
    /// </summary>
    private static SKColor Cab => new(0xFFE8433A);
    private static SKColor Bed => new(0xFFFFB81C);
    private static SKColor Ink => new(0xFF3A1E2A);

    /// <summary>A 256x128 truck body: open cargo bed on the left, cab on the right, room below for the wheels.</summary>
    public static void Body(SKCanvas canvas)
    {
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 50), 4))
        {
            canvas.DrawRoundRect(new SKRect(12, 96, 248, 108), 6, 6, shadow);
        }

        // Exhaust pipe behind the bed.
        using (SKPaint pipe = Painter.Fill(new SKColor(0xFF7C8290)))
        {
            canvas.DrawRoundRect(new SKRect(2, 88, 18, 96), 3, 3, pipe);
        }

        // Chassis rail the body sits on.
        using (SKPaint rail = Painter.Fill(new SKColor(0xFF4A4F5C)))
        {
            canvas.DrawRoundRect(new SKRect(12, 86, 246, 100), 6, 6, rail);
        }

        // Cargo bed: a low open box with slats.
        var bed = new SKRect(10, 44, 156, 92);
        // The inner wall spans 38 to 54, and the front of the bed, drawn next, starts at 44. Only
        // the top 6 pixels stay in view, as a dark strip that makes the bed look open.
        using (SKPaint inside = Painter.Fill(Colors.Darker(Bed, 0.45f)))
        {
            canvas.DrawRoundRect(new SKRect(bed.Left + 8, bed.Top - 6, bed.Right - 4, bed.Top + 10), 5, 5, inside);
        }

        using (SKPaint bedPaint = Painter.Fill(Painter.Vertical(bed.Top, bed.Bottom, Colors.Lighter(Bed, 0.3f), Bed, Colors.Darker(Bed, 0.1f))))
        {
            canvas.DrawRoundRect(bed, 10, 10, bedPaint);
        }

        using (SKPaint slat = Painter.Stroke(Colors.Alpha(Colors.Darker(Bed, 0.3f), 0.7f), 3))
        {
            // Four slats result, at x = 40, 70, 100 and 130. The next, at 160, is past the limit
            // of 146.
            for (float x = 40; x < bed.Right - 10; x += 30)
            {
                canvas.DrawLine(x, bed.Top + 10, x, bed.Bottom - 10, slat);
            }
        }

        using (SKPaint lip = Painter.Fill(Colors.Lighter(Bed, 0.55f)))
        {
            canvas.DrawRoundRect(new SKRect(bed.Left + 2, bed.Top, bed.Right - 2, bed.Top + 8), 4, 4, lip);
        }

        // The outline follows the slats and the lip so that neither paints over it.
        using (SKPaint edge = Painter.Stroke(Ink, 3))
        {
            canvas.DrawRoundRect(bed, 10, 10, edge);
        }

        // Cab with a rounded roof and a sloping windscreen.
        using var cabPen = new SKPathBuilder();
        // The cab starts at x = 150 while the bed ends at 156, so the cab covers the bed's right
        // edge and no gap shows between them.
        cabPen.MoveTo(150, 94);
        cabPen.LineTo(150, 26);
        cabPen.QuadTo(150, 12, 164, 12);
        cabPen.LineTo(202, 12);
        cabPen.QuadTo(212, 12, 216, 20);
        cabPen.LineTo(230, 48);
        cabPen.QuadTo(250, 50, 250, 66);
        cabPen.LineTo(250, 86);
        cabPen.QuadTo(250, 94, 242, 94);
        cabPen.Close();
        using SKPath cab = cabPen.Detach();
        // The gradient's ends, 12 and 94, are the top and bottom of the cab path. They have to
        // move with it if the cab changes height.
        using (SKPaint cabPaint = Painter.Fill(Painter.Vertical(12, 94, Colors.Lighter(Cab, 0.28f), Cab, Colors.Darker(Cab, 0.1f))))
        {
            canvas.DrawPath(cab, cabPaint);
        }

        using (SKPaint roofShine = Painter.Stroke(new SKColor(255, 255, 255, 130), 4))
        {
            canvas.DrawLine(164, 18, 200, 18, roofShine);
        }

        using var windowPen = new SKPathBuilder();
        windowPen.MoveTo(166, 24);
        windowPen.LineTo(200, 24);
        windowPen.QuadTo(206, 24, 208, 29);
        windowPen.LineTo(218, 50);
        windowPen.LineTo(166, 50);
        windowPen.Close();
        using SKPath window = windowPen.Detach();
        using (SKPaint glass = Painter.Fill(Painter.Vertical(24, 50, new SKColor(0xFFDDF4FF), new SKColor(0xFF8FD3F5))))
        {
            canvas.DrawPath(window, glass);
        }

        using (SKPaint glint = Painter.Stroke(new SKColor(255, 255, 255, 220), 4))
        {
            canvas.DrawLine(176, 44, 186, 30, glint);
            canvas.DrawLine(188, 44, 192, 38, glint);
        }

        // The frame is stroked after the glass and the glints, which keeps its inner half from
        // being painted over.
        using (SKPaint frame = Painter.Stroke(Ink, 3))
        {
            canvas.DrawPath(window, frame);
        }

        using (SKPaint door = Painter.Stroke(Colors.Darker(Cab, 0.35f), 2.5f))
        {
            canvas.DrawLine(160, 56, 160, 84, door);
            canvas.DrawLine(160, 56, 218, 56, door);
        }

        using (SKPaint handle = Painter.Fill(new SKColor(0xFFFFF0E0)))
        {
            canvas.DrawRoundRect(new SKRect(198, 62, 212, 67), 2.5f, 2.5f, handle);
        }

        // Headlight, bumper and a little side stripe.
        using (SKPaint lamp = Painter.Fill(Painter.Radial(242, 64, 9, new SKColor(0xFFFFFFE0), new SKColor(0xFFFFD23F))))
        {
            canvas.DrawCircle(243, 64, 7, lamp);
        }

        using (SKPaint lampEdge = Painter.Stroke(Ink, 2))
        {
            canvas.DrawCircle(243, 64, 7, lampEdge);
        }

        using (SKPaint stripe = Painter.Fill(new SKColor(255, 255, 255, 200)))
        {
            canvas.DrawRoundRect(new SKRect(154, 72, 232, 77), 2.5f, 2.5f, stripe);
        }

        // One paint serves both bumpers. The front one reaches x = 254, 4 pixels past the cab, and
        // the gradient is set in canvas coordinates, so the rear one, 4 pixels higher, is shaded
        // by its place on the canvas.
        using (SKPaint bumper = Painter.Fill(Painter.Vertical(84, 96, new SKColor(0xFFE6E9F0), new SKColor(0xFF9AA1AF))))
        {
            canvas.DrawRoundRect(new SKRect(226, 84, 254, 96), 5, 5, bumper);
            canvas.DrawRoundRect(new SKRect(4, 80, 20, 94), 5, 5, bumper);
        }

        // The cab's outline waits until the door, lamp, stripe and bumper are done, so it runs
        // unbroken over them.
        using (SKPaint edge = Painter.Stroke(Ink, 3))
        {
            canvas.DrawPath(cab, edge);
        }

        // Dark wheel arches so the wheels look tucked in.
        using SKPaint arch = Painter.Fill(new SKColor(0xFF2A2430));
        // The centres are used as they are, so they must be in the body sprite's own pixels. An
        // arch added or moved in that list shows up here without other changes.
        foreach (Vector2 centre in Game.Art.TruckWheelCentres)
        {
            // Skia measures angles clockwise from the right, so 180 degrees onward from 180 is the
            // upper half. The result is a half disc of radius 28 with its flat side level with the
            // wheel's centre.
            canvas.DrawArc(new SKRect(centre.X - 28, centre.Y - 28, centre.X + 28, centre.Y + 28), 180, 180, true, arch);
        }
    }

    /// <summary>A 64x64 tyre with tread, a light rim, five red spokes and a yellow cap, so its turn shows.</summary>
    public static void Wheel(SKCanvas canvas)
    {
        const float c = 32;
        // The light is centred up and to the left, at (28, 26). The tyre's farthest point is about
        // 36.2 pixels from there, so a radius of 36 spreads the gradient over the whole tyre.
        using (SKPaint tyre = Painter.Fill(Painter.Radial(c - 4, c - 6, 36, new SKColor(0xFF5A5A68), new SKColor(0xFF2A2A34))))
        {
            canvas.DrawCircle(c, c, 29, tyre);
        }

        using (SKPaint tread = Painter.Stroke(new SKColor(0xFF6E6E7E), 3.5f))
        {
            // Twelve grooves at 30 degree steps close the circle. The outer end is turned 8
            // degrees further than the inner one, so groove 1 runs from 30 degrees at radius 22 to
            // 38 degrees at radius 26 and looks slanted.
            for (int i = 0; i < 12; i++)
            {
                (float x0, float y0) = WheelArt.Around(c, 22, i * 30f);
                (float x1, float y1) = WheelArt.Around(c, 26, (i * 30f) + 8f);
                canvas.DrawLine(x0, y0, x1, y1, tread);
            }
        }

        using (SKPaint rim = Painter.Fill(Painter.Vertical(c - 18, c + 18, new SKColor(0xFFF4F6FA), new SKColor(0xFFB9C0CC))))
        {
            canvas.DrawCircle(c, c, 18, rim);
        }

        using (SKPaint spoke = Painter.Stroke(new SKColor(0xFFE8433A), 5))
        {
            // Five spokes at 72 degree steps make a full turn. They end at radius 15, inside the
            // rim's 18, and the cap drawn later hides the place where they meet.
            for (int i = 0; i < 5; i++)
            {
                (float x, float y) = WheelArt.Around(c, 15, i * 72f);
                canvas.DrawLine(c, c, x, y, spoke);
            }
        }

        using (SKPaint rimEdge = Painter.Stroke(new SKColor(0xFF6A7080), 2))
        {
            canvas.DrawCircle(c, c, 18, rimEdge);
        }

        using (SKPaint cap = Painter.Fill(new SKColor(0xFFFFC21A)))
        {
            canvas.DrawCircle(c, c, 6, cap);
        }

        using SKPaint capEdge = Painter.Stroke(new SKColor(0xFFB36B00), 1.5f);
        canvas.DrawCircle(c, c, 6, capEdge);
        using SKPaint shine = Painter.Stroke(new SKColor(255, 255, 255, 90), 3);
        // The arc runs from 200 to 270 degrees in Skia's measure, which is from just above the
        // left side round to the top.
        canvas.DrawArc(new SKRect(c - 25, c - 25, c + 25, c + 25), 200, 70, false, shine);
    }
}
