/*
 * Paints the interface sprites in fixed pixel coordinates, with colours either passed in or built
 * in. The pill and the round button only build two outlines, a face and a lip 8 pixels lower, and
 * hand them to one shared routine that does the painting, so a change there alters both. The other
 * pieces layer their own fills and strokes, and the highlight frame also places three twinkles.
 * Nothing is kept between calls, and clips or shifts of the canvas are undone before a method
 * returns.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the interface pieces: candy buttons, panels, the highlight frame, the progress bar and the spinner.</summary>
[CompiledOnFirstCall]
internal static class UiArt
{
    /// <summary>A 256x96 glossy pill button in the given colour, with a darker lip under it.</summary>
    public static void Button(SKCanvas canvas, SKColor color)
    {
        // Half of the face's height of 76, which makes the ends full half circles. It has to
        // follow if the height changes.
        const float radius = 38f;
        using SKPath body = Painter.RoundRect(6, 4, 250, 80, radius);
        using SKPath lip = Painter.RoundRect(6, 12, 250, 88, radius);
        Candy(canvas, color, body, lip, radius);
    }

    /// <summary>A 128x128 glossy round button in the given colour.</summary>
    public static void RoundButton(SKCanvas canvas, SKColor color)
    {
        using SKPath body = Painter.Circle(64, 58, 54);
        using SKPath lip = Painter.Circle(64, 66, 54);
        Candy(canvas, color, body, lip, 54);
    }

    /// <summary>
    /// A 640x64 flat rounded strip in the given colour with a thin darker edge: a row of a table or
    /// a field to type in, long and low where a panel stretched that far would smear its corners.
    /// </summary>
    public static void Strip(SKCanvas canvas, SKColor color)
    {
        var body = new SKRect(4, 4, 636, 60);
        using (SKPaint fill = Painter.Fill(Painter.Vertical(body.Top, body.Bottom, Colors.Lighter(color, 0.1f), color, Colors.Darker(color, 0.06f))))
        {
            canvas.DrawRoundRect(body, 22, 22, fill);
        }

        using SKPaint edge = Painter.Stroke(Colors.Darker(color, 0.3f), 3);
        canvas.DrawRoundRect(body, 22, 22, edge);
    }

    /// <summary>A 512x320 rounded panel with a lighter border and a soft shadow.</summary>
    public static void Panel(SKCanvas canvas, SKColor color)
    {
        var outer = new SKRect(12, 8, 500, 304);
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 70), 5))
        {
            // The shadow lies 8 pixels lower than the panel and is 2 pixels narrower on both
            // sides, so it shows mainly below.
            canvas.DrawRoundRect(new SKRect(14, 16, 498, 312), 46, 46, shadow);
        }

        using (SKPaint rim = Painter.Fill(Painter.Vertical(outer.Top, outer.Bottom, Colors.Lighter(color, 0.6f), Colors.Lighter(color, 0.35f))))
        {
            canvas.DrawRoundRect(outer, 46, 46, rim);
        }

        // The inner area is 14 pixels in from the outer one on all four sides, and that margin is
        // the visible border. Its corner radius drops from 46 to 34 so that the two curves stay
        // nearly parallel.
        var inner = new SKRect(26, 22, 486, 290);
        using (SKPaint fill = Painter.Fill(Painter.Vertical(inner.Top, inner.Bottom, Colors.Lighter(color, 0.12f), color, Colors.Darker(color, 0.08f))))
        {
            canvas.DrawRoundRect(inner, 34, 34, fill);
        }

        // The white fades to nothing exactly at the lower edge of the gloss, 70 pixels down, so no
        // line shows where it stops.
        using (SKPaint gloss = Painter.Fill(Painter.Vertical(inner.Top, inner.Top + 70, new SKColor(255, 255, 255, 36), new SKColor(255, 255, 255, 0))))
        {
            canvas.DrawRoundRect(new SKRect(inner.Left + 10, inner.Top + 8, inner.Right - 10, inner.Top + 70), 26, 26, gloss);
        }

        using SKPaint edge = Painter.Stroke(Colors.Darker(color, 0.25f), 3);
        canvas.DrawRoundRect(outer, 46, 46, edge);
        using SKPaint innerEdge = Painter.Stroke(Colors.Alpha(Colors.Darker(color, 0.2f), 0.6f), 2);
        canvas.DrawRoundRect(inner, 34, 34, innerEdge);
    }

    /// <summary>A 288x120 glowing golden frame with a clear middle, sized to sit around a button.</summary>
    public static void Highlight(SKCanvas canvas)
    {
        var frame = new SKRect(10, 7, 278, 113);
        const float radius = 50f;
        // Only strokes are used for the frame, which is what leaves its middle clear.
        using (SKPaint glow = Painter.Stroke(new SKColor(255, 214, 64, 190), 12))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawRoundRect(frame, radius, radius, glow);
        }

        using (SKPaint dark = Painter.Stroke(new SKColor(0xFFB86E00), 9))
        {
            canvas.DrawRoundRect(frame, radius, radius, dark);
        }

        // At width 6 over the dark 9, the gold leaves 1.5 pixels of dark line on both of its
        // sides.
        using (SKPaint gold = Painter.Stroke(new SKColor(0xFFFFD23F), 6))
        {
            // The shader takes the place of the paint's plain colour, so the gold passed to the
            // stroke does not show.
            gold.Shader = Painter.Vertical(frame.Top, frame.Bottom, new SKColor(0xFFFFF3A0), new SKColor(0xFFFFC21A), new SKColor(0xFFFFA000));
            canvas.DrawRoundRect(frame, radius, radius, gold);
        }

        Sparkle(canvas, 30, 12, 10);
        Sparkle(canvas, 262, 108, 8);
        Sparkle(canvas, 250, 10, 5);
    }

    /// <summary>A 640x48 rounded trough for the progress bar.</summary>
    public static void BarBack(SKCanvas canvas)
    {
        var rect = new SKRect(3, 3, 637, 45);
        using (SKPaint fill = Painter.Fill(Painter.Vertical(rect.Top, rect.Bottom, new SKColor(0xFF2E2350), new SKColor(0xFF4A3B7A))))
        {
            canvas.DrawRoundRect(rect, 21, 21, fill);
        }

        using (SKPaint inset = Painter.Stroke(new SKColor(0, 0, 0, 90), 4))
        {
            canvas.Save();
            // The stroke below is pushed down on purpose and needs this clip. Its bottom line, at
            // y = 51, falls outside the trough, which ends at 45, so the shading is left only
            // along the top and the sides.
            canvas.ClipRoundRect(new SKRoundRect(rect, 21), antialias: true);
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 2, rect.Right, rect.Bottom + 6), 21, 21, inset);
            canvas.Restore();
        }

        using SKPaint rim = Painter.Stroke(new SKColor(255, 255, 255, 230), 4);
        // Drawn after the restore, because the clip would cut off the part of the rim that lies
        // outside the trough.
        canvas.DrawRoundRect(new SKRect(4, 4, 636, 44), 20, 20, rim);
    }

    /// <summary>A 640x48 bright striped fill that sits inside the trough.</summary>
    public static void BarFill(SKCanvas canvas)
    {
        var rect = new SKRect(8, 8, 632, 40);
        using var clip = new SKRoundRect(rect, 16);
        canvas.Save();
        // Gradient, stripes and gloss all rely on this clip for the rounded ends. The bar lies 5
        // pixels inside the trough's 3 to 45.
        canvas.ClipRoundRect(clip, antialias: true);
        using (SKPaint fill = Painter.Fill(Painter.Vertical(rect.Top, rect.Bottom, new SKColor(0xFFB6F35A), new SKColor(0xFF4CC72E), new SKColor(0xFF2E9E1F))))
        {
            canvas.DrawRect(rect, fill);
        }

        using (SKPaint stripe = Painter.Fill(new SKColor(255, 255, 255, 60)))
        {
            // Bands are 18 wide and repeat every 40, leaving gaps of 22. They shift 32 pixels over
            // a height of 32, so they lean at 45 degrees. The loop runs past both ends of the bar
            // and the clip trims the excess.
            for (float x = -40; x < 660; x += 40)
            {
                using SKPath band = Painter.Polygon(new(x, 40), new(x + 18, 40), new(x + 50, 8), new(x + 32, 8));
                canvas.DrawPath(band, stripe);
            }
        }

        using (SKPaint gloss = Painter.Fill(Painter.Vertical(rect.Top, rect.Top + 14, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 20))))
        {
            canvas.DrawRoundRect(new SKRect(18, 11, 622, 22), 6, 6, gloss);
        }

        canvas.Restore();
        using SKPaint edge = Painter.Stroke(new SKColor(0xFF237A17), 2);
        // With the clip still on, the outer half of this stroke would be lost.
        canvas.DrawRoundRect(rect, 16, 16, edge);
    }

    /// <summary>A 128x128 ring that thickens from a thin tail to a round head, leaving a gap.</summary>
    public static void Spinner(SKCanvas canvas)
    {
        const float cx = 64, cy = 64, radius = 44;
        const int steps = 60;
        const float sweep = 290f;
        // All the dark rims are laid down in a pass of their own. In a single pass, the rim of a
        // dot would cover part of the dot before it, since neighbours are only about 3.8 pixels
        // apart.
        for (int i = 0; i < steps; i++)
        {
            // Dividing by steps - 1 makes t reach exactly 1 at the last dot, so the head gets its
            // full size.
            float t = i / (float)(steps - 1);
            float angle = (-90f + (t * sweep)) * MathF.PI / 180f;
            // The radius grows from 3 to 12. With the rim, the head reaches 44 + 12 + 2.5 = 58.5
            // pixels from the centre and stays inside the sprite's 64.
            float dotRadius = 3f + (9f * t);
            float x = cx + (radius * MathF.Cos(angle)), y = cy + (radius * MathF.Sin(angle));
            using SKPaint rim = Painter.Fill(new SKColor(40, 30, 80, (byte)(60 + (140 * t))));
            canvas.DrawCircle(x, y, dotRadius + 2.5f, rim);
        }

        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)(steps - 1);
            // This must match the first pass, or the dots leave their rims. Angles run from -90,
            // the top, clockwise to 200 degrees, which leaves 70 degrees for the gap.
            float angle = (-90f + (t * sweep)) * MathF.PI / 180f;
            float dotRadius = 3f + (9f * t);
            // The hue falls from 330 at the tail to 30 at the head.
            var color = Colors.Hsl(330f - (t * 300f), 90f, 58f);
            float x = cx + (radius * MathF.Cos(angle)), y = cy + (radius * MathF.Sin(angle));
            using SKPaint dot = Painter.Fill(Colors.Alpha(color, 0.35f + (0.65f * t)));
            canvas.DrawCircle(x, y, dotRadius, dot);
        }

        // The angle of the last dot, 200 degrees. The highlight sits 3 pixels up and to the left
        // of that dot's centre.
        float head = (-90f + sweep) * MathF.PI / 180f;
        using SKPaint shine = Painter.Fill(new SKColor(255, 255, 255, 200));
        canvas.DrawCircle(cx + (radius * MathF.Cos(head)) - 3, cy + (radius * MathF.Sin(head)) - 3, 3.5f, shine);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float size)
    {
        using var pathPen = new SKPathBuilder();
        pathPen.MoveTo(x, y - size);
        // Using the centre as the control point pulls the sides inward. At size 10, this curve
        // passes 2.5 pixels right of and 2.5 above the centre.
        pathPen.QuadTo(x, y, x + size, y);
        pathPen.QuadTo(x, y, x, y + size);
        pathPen.QuadTo(x, y, x - size, y);
        pathPen.QuadTo(x, y, x, y - size);
        pathPen.Close();
        using SKPath path = pathPen.Detach();
        using SKPaint glow = Painter.Soft(new SKColor(255, 240, 160, 200), size * 0.35f);
        canvas.DrawCircle(x, y, size * 0.45f, glow);
        using SKPaint white = Painter.Fill(SKColors.White);
        canvas.DrawPath(path, white);
    }

    // The shared candy look: soft shadow, darker lip, gradient body, gloss band, highlight dot and a crisp edge.
    private static void Candy(SKCanvas canvas, SKColor color, SKPath body, SKPath lip, float radius)
    {
        // The gloss and gradient are placed from the face's bounds alone. The lip must therefore
        // be the same shape moved down, so that it shows only below the face.
        SKRect b = body.Bounds;
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 60), 3))
        {
            canvas.Save();
            canvas.Translate(0, 4);
            canvas.DrawPath(lip, shadow);
            canvas.Restore();
        }

        using (SKPaint lipPaint = Painter.Fill(Colors.Darker(color, 0.32f)))
        {
            canvas.DrawPath(lip, lipPaint);
        }

        using (SKPaint fill = Painter.Fill(Painter.Vertical(b.Top, b.Bottom, Colors.Lighter(color, 0.3f), color, Colors.Darker(color, 0.06f))))
        {
            canvas.DrawPath(body, fill);
        }

        // The inset grows with the radius up to 14: a radius of 38 gives 13.3, while 54 would give
        // 18.9 and is held at 14.
        float glossInset = MathF.Min(radius * 0.35f, 14f);
        var glossRect = new SKRect(b.Left + glossInset, b.Top + 5, b.Right - glossInset, b.Top + (b.Height * 0.46f));
        using (SKPaint gloss = Painter.Fill(Painter.Vertical(glossRect.Top, glossRect.Bottom, new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 25))))
        {
            // Half the height is the largest useful corner. For the pill the gloss is about 30
            // high, so r is about 15 and the corners are 24 wide by 15 high.
            float r = MathF.Min(glossRect.Height / 2f, radius);
            canvas.DrawRoundRect(glossRect, r * 1.6f, r, gloss);
        }

        using (SKPaint dot = Painter.Fill(new SKColor(255, 255, 255, 230)))
        {
            canvas.DrawOval(new SKRect(glossRect.Left + 6, glossRect.Top + 3, glossRect.Left + 20, glossRect.Top + 11), dot);
        }

        using SKPaint edge = Painter.Stroke(Colors.Darker(color, 0.45f), 2.5f);
        using SKPath whole = body.Op(lip, SKPathOp.Union) ?? new SKPath(body);
        // Stroking the union puts one line around face and lip together, with none across the
        // face's lower edge. If the union fails, only the face is outlined.
        canvas.DrawPath(whole, edge);
    }
}
