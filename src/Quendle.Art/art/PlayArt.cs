/*
 * Paints each small piece of the play scene as a sprite of its own, in fixed pixel coordinates
 * that assume the canvas size named on the method. The methods share no state and do not call one
 * another; each stacks its shapes from back to front, so the order of the draws decides what
 * shows. Where pieces are scattered by chance, the generator gets a fixed seed, so a repeated run
 * paints the same picture. Clips are wrapped in Save and Restore so that later outlines are not
 * cut, while Wall leaves its rotation on the canvas.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the small pieces of the play scene: answer slots, smoke puffs, marker, bars, ground, stops and the buffer.</summary>
[CompiledOnFirstCall]
internal static class PlayArt
{
    /// <summary>A 128x128 rounded socket sunk into the scene, where a letter lands.</summary>
    public static void Slot(SKCanvas canvas)
    {
        var rect = new SKRect(8, 8, 120, 120);
        const float radius = 26f;
        using (SKPaint rim = Painter.Fill(new SKColor(255, 255, 255, 150)))
        {
            // Growing the rectangle and the corner radius by the same 4 px keeps the rim evenly
            // wide around the corners.
            canvas.DrawRoundRect(new SKRect(4, 4, 124, 124), radius + 4, radius + 4, rim);
        }

        using (SKPaint well = Painter.Fill(Painter.Vertical(rect.Top, rect.Bottom, new SKColor(0xFF4B3F72), new SKColor(0xFF6E62A0))))
        {
            canvas.DrawRoundRect(rect, radius, radius, well);
        }

        // Shade under the top edge, light along the bottom: the socket reads as sunk in.
        canvas.Save();
        // Keeps the blurred shade inside the well. The clip is lifted before the outline is drawn,
        // which needs its outer half.
        canvas.ClipRoundRect(new SKRoundRect(rect, radius), antialias: true);
        using (SKPaint inner = Painter.Stroke(new SKColor(0, 0, 0, 110), 10))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            // The shifted rectangle puts the 10 px stroke at y 5 to 15 along the top, but at 131
            // to 141 along the bottom, outside the clip that ends at 120. At the sides only about
            // 3 px of it shows, so the shade weighs on the top edge.
            canvas.DrawRoundRect(new SKRect(rect.Left - 2, rect.Top + 2, rect.Right + 2, rect.Bottom + 16), radius, radius, inner);
        }

        canvas.Restore();
        using (SKPaint dash = Painter.Stroke(new SKColor(255, 255, 255, 120), 4))
        {
            dash.PathEffect = SKPathEffect.CreateDash([14f, 10f], 0);
            canvas.DrawRoundRect(new SKRect(22, 22, 106, 106), 16, 16, dash);
        }

        using SKPaint edge = Painter.Stroke(new SKColor(0xFF2F2750), 3);
        canvas.DrawRoundRect(rect, radius, radius, edge);
    }

    /// <summary>A 128x128 cluster of soft white puffs; each variant lays them out differently.</summary>
    public static void Smoke(SKCanvas canvas, int variant)
    {
        // The seed depends only on the variant, so each variant keeps its layout. The order of the
        // random draws below is part of that layout: moving or adding one changes every later
        // puff.
        var random = new Random(1000 + (variant * 37));
        // Variants from 0 up give 5 to 8 puffs: variant 3 has 8 and variant 4 has 5 again, though
        // with another seed.
        int count = 5 + (variant % 4);
        var puffs = new (float X, float Y, float R)[count];
        for (int i = 0; i < count; i++)
        {
            // Each puff gets an even share of the circle plus a jitter of up to 0.8 radians, so
            // the ring looks irregular but still goes all the way round.
            float angle = (i * MathF.Tau / count) + ((float)random.NextDouble() * 0.8f);
            // The first puff stays in the middle to fill the ring's hole, and it draws no random
            // number for its spread.
            float spread = i == 0 ? 0f : 14f + ((float)random.NextDouble() * 18f);
            float r = 16f + ((float)random.NextDouble() * 12f);
            // With the largest spread of 32 and radius of 28, a puff reaches 60 px to either side
            // of x = 64, which stays within the 128 px width. The 0.8 flattens the cluster.
            puffs[i] = (64 + (spread * MathF.Cos(angle)), 66 + (spread * MathF.Sin(angle) * 0.8f), r);
        }

        using (SKPaint shade = Painter.Soft(new SKColor(0xC0A9AFBE), 3))
        {
            // All shades are drawn before any puff, so the grey shows only around the cluster's
            // underside and not on top of neighbouring puffs.
            foreach ((float x, float y, float r) in puffs)
            {
                canvas.DrawCircle(x, y + 4, r, shade);
            }
        }

        foreach ((float x, float y, float r) in puffs)
        {
            using SKPaint puff = Painter.Fill(Painter.Radial(x - (r * 0.35f), y - (r * 0.4f), r * 1.4f, new SKColor(0xFFFFFFFF), new SKColor(0xFFF1F2F6), new SKColor(0xF0D6DAE3)));
            puff.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            canvas.DrawCircle(x, y, r, puff);
        }
    }

    /// <summary>A 64x64 little flag on a pole, pointing right.</summary>
    public static void Marker(SKCanvas canvas)
    {
        using var flagPen = new SKPathBuilder();
        flagPen.MoveTo(20, 8);
        flagPen.QuadTo(40, 4, 58, 20);
        flagPen.QuadTo(40, 30, 20, 36);
        flagPen.Close();
        using SKPath flag = flagPen.Detach();
        // The dark outline goes first and wider than what covers it: the 3 px pole leaves 1 px of
        // it on each side, and the cloth hides its inner half, leaving about 2.5 px around the
        // flag.
        using (SKPaint edge = Painter.Stroke(new SKColor(0xFF6B1A12), 5))
        {
            canvas.DrawPath(flag, edge);
            canvas.DrawLine(17, 8, 17, 58, edge);
        }

        using (SKPaint pole = Painter.Stroke(new SKColor(0xFFF5F0E8), 3))
        {
            canvas.DrawLine(17, 8, 17, 58, pole);
        }

        using (SKPaint cloth = Painter.Fill(Painter.Vertical(6, 36, new SKColor(0xFFFF8A5C), new SKColor(0xFFE8433A))))
        {
            canvas.DrawPath(flag, cloth);
        }

        using (SKPaint star = Painter.Fill(new SKColor(0xFFFFF3A0)))
        using (SKPath path = IconArt.Star(34, 21, 7, 3))
        {
            canvas.DrawPath(path, star);
        }

        using SKPaint knob = Painter.Fill(new SKColor(0xFFFFC21A));
        canvas.DrawCircle(17, 7, 5, knob);
        using SKPaint knobEdge = Painter.Stroke(new SKColor(0xFF6B1A12), 2);
        canvas.DrawCircle(17, 7, 5, knobEdge);
    }

    /// <summary>
    /// A glossy plastic rail, 128x32 lying or 32x128 standing, for the chute's and the pocket's walls:
    /// its shading runs across the rail, so it stretches along its length to any wall.
    /// </summary>
    public static void Wall(SKCanvas canvas, bool upright)
    {
        if (upright)
        {
            // The lying rail turned a quarter, its lit side to the left.
            canvas.Translate(0, 128);
            // A point (x, y) of the lying rail lands at (y, 128 - x), so the corner (126, 30) goes
            // to (30, 2), inside 32x128. The turn is not undone here; a caller that draws more on
            // this canvas must save and restore it.
            canvas.RotateDegrees(-90);
        }

        Painter.GlossyBar(canvas, new SKRect(2, 2, 126, 30), 10, [new SKColor(0xFFE1B8F5), new SKColor(0xFFA259D9), new SKColor(0xFF6E2BA3)], new SKRect(8, 6, 120, 11), 130, new SKColor(0xFF4A1470), 3);
    }

    /// <summary>A 64x24 small glossy block.</summary>
    public static void Bar(SKCanvas canvas)
    {
        Painter.GlossyBar(canvas, new SKRect(2, 2, 62, 22), 9, [new SKColor(0xFFFFC46B), new SKColor(0xFFFF8A1F)], new SKRect(8, 5, 56, 10), 120, new SKColor(0xFFB25300), 2);
    }

    /// <summary>A 512x64 strip of bumpy grass over brown soil that repeats seamlessly side by side.</summary>
    public static void Ground(SKCanvas canvas)
    {
        // The soil starts at 14, above the grass's lower edge at 20 to 27, so no gap opens between
        // them.
        using (SKPaint soil = Painter.Fill(Painter.Vertical(14, 64, new SKColor(0xFFB27A45), new SKColor(0xFF8A5530))))
        {
            canvas.DrawRect(new SKRect(0, 14, 512, 64), soil);
        }

        var random = new Random(7);
        using (SKPaint pebble = Painter.Fill(new SKColor(0x60FFE1B8)))
        using (SKPaint dark = Painter.Fill(new SKColor(0x405A3218)))
        {
            for (int i = 0; i < 26; i++)
            {
                // Heights of 34 to 60 keep the pebbles below the grass edge.
                float x = (float)random.NextDouble() * 512, y = 34 + ((float)random.NextDouble() * 26);
                float r = 2.5f + ((float)random.NextDouble() * 3.5f);
                // Each pebble is drawn three times, one strip width apart, so one cut by an end
                // continues at the other. At x = 510 with r = 5 it runs to 515, and the copy at -2
                // paints the missing 0 to 3.
                foreach (float dx in new[] { -512f, 0f, 512f })
                {
                    canvas.DrawOval(new SKRect(x + dx - r, y - (r * 0.7f) + 1.5f, x + dx + r, y + (r * 0.7f) + 1.5f), dark);
                    canvas.DrawOval(new SKRect(x + dx - r, y - (r * 0.7f), x + dx + r, y + (r * 0.7f)), pebble);
                }
            }
        }

        // Grass: scallops of 32 px, so the strip tiles at 512.
        using var grassPen = new SKPathBuilder();
        grassPen.MoveTo(0, 0);
        grassPen.LineTo(512, 0);
        grassPen.LineTo(512, 20);
        // Runs from right to left in 16 steps, ending exactly at x = 0. Each curve starts and ends
        // at 20 and sags to 27 in its middle, half way to its control point at 34.
        for (float x = 512; x > 0; x -= 32)
        {
            grassPen.QuadTo(x - 16, 34, x - 32, 20);
        }

        grassPen.Close();
        using SKPath grass = grassPen.Detach();
        using (SKPaint green = Painter.Fill(Painter.Vertical(0, 30, new SKColor(0xFF8EE05A), new SKColor(0xFF4FB53A))))
        {
            canvas.DrawPath(grass, green);
        }

        using (SKPaint edge = Painter.Stroke(new SKColor(0xFF2F7D24), 2.5f))
        {
            // Only the scalloped edge is stroked, as an open path. An outline around the whole
            // grass shape would leave a vertical line at both ends and show as a seam between
            // strips. The curve must stay the same as the one in the fill above.
            using var lowerPen = new SKPathBuilder();
            lowerPen.MoveTo(512, 20);
            for (float x = 512; x > 0; x -= 32)
            {
                lowerPen.QuadTo(x - 16, 34, x - 32, 20);
            }

            using SKPath lower = lowerPen.Detach();

            canvas.DrawPath(lower, edge);
        }

        using SKPaint blade = Painter.Stroke(new SKColor(0xFFBDF58A), 3);
        // The last pair starts at 490 and reaches 504, so no blade crosses the seam.
        for (float x = 10; x < 512; x += 32)
        {
            canvas.DrawLine(x, 12, x + 4, 4, blade);
            canvas.DrawLine(x + 14, 14, x + 12, 5, blade);
        }
    }

    /// <summary>A 32x96 red-and-white post with a small flag on top.</summary>
    public static void Stop(SKCanvas canvas)
    {
        using (SKPaint foot = Painter.Fill(new SKColor(0xFF4A4F5C)))
        {
            canvas.DrawRoundRect(new SKRect(5, 86, 27, 94), 4, 4, foot);
        }

        var pole = new SKRect(12, 14, 20, 90);
        using (SKPaint white = Painter.Fill(new SKColor(0xFFF8F8F8)))
        {
            canvas.DrawRoundRect(pole, 4, 4, white);
        }

        using (SKPaint red = Painter.Fill(new SKColor(0xFFE8433A)))
        {
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(pole, 4), antialias: true);
            // Bands start at 20, 40, 60 and 80, each 10 px high; the last ends at the pole's foot,
            // where the clip rounds its corners.
            for (float y = 20; y < 90; y += 20)
            {
                canvas.DrawRect(new SKRect(12, y, 20, y + 10), red);
            }

            canvas.Restore();
        }

        using (SKPaint edge = Painter.Stroke(new SKColor(0xFF3A1E2A), 2))
        {
            canvas.DrawRoundRect(pole, 4, 4, edge);
        }

        // The flag begins at x = 18, within the pole's 12 to 20, and is painted later, so the
        // cloth overlaps the pole.
        using var flagPen = new SKPathBuilder();
        flagPen.MoveTo(18, 4);
        flagPen.QuadTo(25, 6, 30, 12);
        flagPen.QuadTo(25, 17, 18, 20);
        flagPen.Close();
        using SKPath flag = flagPen.Detach();
        using (SKPaint cloth = Painter.Fill(new SKColor(0xFF3CC46A)))
        {
            canvas.DrawPath(flag, cloth);
        }

        using SKPaint flagEdge = Painter.Stroke(new SKColor(0xFF1C6B36), 2);
        canvas.DrawPath(flag, flagEdge);
        using SKPaint knob = Painter.Fill(new SKColor(0xFFFFC21A));
        canvas.DrawCircle(16, 6, 4, knob);
    }

    /// <summary>A 48x96 striped bumper block with a rubber pad where the truck backs into it.</summary>
    public static void Buffer(SKCanvas canvas)
    {
        var block = new SKRect(4, 10, 36, 92);
        using (SKPaint yellow = Painter.Fill(new SKColor(0xFFFFC21A)))
        {
            canvas.DrawRoundRect(block, 8, 8, yellow);
        }

        using (SKPaint stripe = Painter.Fill(new SKColor(0xFF3A3340)))
        {
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(block, 8), antialias: true);
            // Bands of 12 px every 24 px leave equal dark and yellow stripes, rising 20 px from
            // left to right. The first starts above the block and the last at 86, so the slant
            // leaves neither end bare; the clip trims what sticks out.
            for (float y = -10; y < 110; y += 24)
            {
                using SKPath band = Painter.Polygon(new(0, y + 12), new(40, y - 8), new(40, y + 4), new(0, y + 24));
                canvas.DrawPath(band, stripe);
            }

            canvas.Restore();
        }

        using (SKPaint gloss = Painter.Fill(new SKColor(255, 255, 255, 70)))
        {
            canvas.DrawRoundRect(new SKRect(8, 14, 16, 88), 4, 4, gloss);
        }

        using (SKPaint edge = Painter.Stroke(new SKColor(0xFF3A1E2A), 3))
        {
            canvas.DrawRoundRect(block, 8, 8, edge);
        }

        using (SKPaint pad = Painter.Fill(Painter.Vertical(30, 74, new SKColor(0xFFFF6F61), new SKColor(0xFFC22A2A))))
        {
            // The pad overlaps the block's right side by 4 px and is drawn after its outline, so
            // it sits in front of the block.
            canvas.DrawRoundRect(new SKRect(32, 30, 45, 74), 6, 6, pad);
        }

        using SKPaint padEdge = Painter.Stroke(new SKColor(0xFF6B1A12), 2.5f);
        canvas.DrawRoundRect(new SKRect(32, 30, 45, 74), 6, 6, padEdge);
    }
}
