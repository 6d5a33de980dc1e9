/*
 * Paints three full backdrops, a classroom, a living room and a wardrobe, in fixed coordinates for
 * a 1280x720 canvas. The public methods are independent and share only private helpers, colours
 * and the Scenery and Painter tools. Within a scene the order is the depth: wall, floor, then
 * furniture and small things, with later shapes hiding the joins of earlier ones. Helpers that
 * change the canvas transform restore it before returning, so the next object lands where its
 * numbers say.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>The indoor theme backdrops: classroom, living room and wardrobe.</summary>
[CompiledOnFirstCall]
internal static class IndoorBackdrops
{
    /// <summary>School things: a warm wall with bunting, a blackboard, a clock, a bookshelf and a wooden floor.</summary>
    public static void Classroom(SKCanvas canvas)
    {
        // The wall fill comes first and the floor next, since the floor spans the full width and
        // would cover furniture painted before it.
        Scenery.Sky(canvas, new SKColor(0xFFFFF3D1), new SKColor(0xFFFFE6B0));
        Floor(canvas, 630, new SKColor(0xFFD9A066));
        Bunting(canvas);

        // Blackboard with chalk marks.
        Scenery.Box(canvas, new SKRect(30, 110, 300, 330), new SKColor(0xFFB07A45), 12);
        // Inset 14 pixels from the box before it, which leaves that box visible as the wooden
        // frame.
        Scenery.Box(canvas, new SKRect(44, 124, 286, 316), new SKColor(0xFF2F6B4F), 6);
        using (SKFont font = new(Painter.Bold, 54))
        using (SKPaint chalk = Painter.Fill(new SKColor(0xE6FFFFFF)))
        {
            canvas.DrawText("abc", 76, 196, SKTextAlign.Left, font, chalk);
            // Both lines share one font object, so the new size affects only the text drawn after
            // this point.
            font.Size = 40;
            canvas.DrawText("1 2 3", 86, 270, SKTextAlign.Left, font, chalk);
        }

        // Overlaps the bottom of the frame, which ends at y 330, so it must follow the board.
        using (SKPaint tray = Painter.Fill(new SKColor(0xFF8A5530)))
        {
            canvas.DrawRoundRect(new SKRect(40, 326, 290, 340), 4, 4, tray);
        }

        // Clock.
        using (SKPaint rim = Painter.Fill(new SKColor(0xFF3DA5FF)))
        {
            canvas.DrawCircle(1150, 150, 56, rim);
        }

        // Radius 44 over 56 leaves a 12 pixel ring of the rim colour.
        using (SKPaint face = Painter.Fill(SKColors.White))
        {
            canvas.DrawCircle(1150, 150, 44, face);
        }

        using (SKPaint hand = Painter.Stroke(new SKColor(0xFF3A1E2A), 6))
        {
            // The long hand points at twelve. The second is shorter, about 24 pixels against 32,
            // and points just short of four.
            canvas.DrawLine(1150, 150, 1150, 118, hand);
            canvas.DrawLine(1150, 150, 1172, 160, hand);
        }

        // Bookshelf with colourful books.
        Scenery.Box(canvas, new SKRect(1040, 400, 1250, 632), new SKColor(0xFFB07A45), 8);
        SKColor[] books = [new(0xFFE8433A), new(0xFFFFC21A), new(0xFF3CC46A), new(0xFF3DA5FF), new(0xFFB98BFF), new(0xFFFF8A1F)];
        // The fixed seed gives the same row of books whenever the scene is painted. Each book
        // takes two numbers, width then height, so an extra or reordered draw changes the books
        // that follow.
        var random = new Random(5);
        for (int shelf = 0; shelf < 2; shelf++)
        {
            // The shelves' standing lines are y 508 and 620, both inside the case that ends at
            // 632.
            float bottom = 508 + (shelf * 112);
            // One declaration gives x and i the same type, so the counter is a float and is cast
            // before it indexes the colours. The loop tests the left edge of a book, not its right
            // edge.
            for (float x = 1054, i = 0; x < 1226; i++)
            {
                float w = 18 + ((float)random.NextDouble() * 12), h = 60 + ((float)random.NextDouble() * 30);
                // Adding the shelf number shifts the colours by one, so the lower row starts with
                // yellow where the upper one starts with red.
                Scenery.Box(canvas, new SKRect(x, bottom - h, x + w, bottom), books[(int)(i + shelf) % books.Length], 3);
                x += w + 3;
            }

            using SKPaint board = Painter.Fill(new SKColor(0xFF8A5530));
            canvas.DrawRect(new SKRect(1046, bottom, 1244, bottom + 8), board);
        }

        // Pencils in a cup.
        SKColor[] pencils = [new(0xFFE8433A), new(0xFF3CC46A), new(0xFFFFC21A)];
        for (int i = 0; i < 3; i++)
        {
            // The term i % 2 * 18 lifts only the middle pencil: the bodies start at y 520, 502 and
            // 520, and the points reach 500, 482 and 500.
            float x = 106 + (i * 22);
            Scenery.Box(canvas, new SKRect(x, 520 - (i % 2 * 18), x + 14, 600), pencils[i], 3);
            using SKPath tip = Painter.Polygon(new(x, 520 - (i % 2 * 18)), new(x + 14, 520 - (i % 2 * 18)), new(x + 7, 500 - (i % 2 * 18)));
            using SKPaint wood = Painter.Fill(new SKColor(0xFFFFE0B0));
            canvas.DrawPath(tip, wood);
        }

        // The cup is painted after the pencils so that it hides their lower ends, which stop at y
        // 600.
        Scenery.Box(canvas, new SKRect(90, 560, 190, 640), new SKColor(0xFFFF6F91), 12);
    }

    /// <summary>Home objects: a striped wall, a window with curtains, a picture, a lamp and a plant.</summary>
    public static void LivingRoom(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFFE1F5EF), new SKColor(0xFFCBEAE2));
        using (SKPaint stripe = Painter.Fill(new SKColor(0x28FFFFFF)))
        {
            // Stripes are 40 wide on an 80 pixel step, so equal bands of wall show between them.
            // They run to y 580, and the panel painted next hides the last 20 pixels.
            for (float x = 0; x < 1280; x += 80)
            {
                canvas.DrawRect(new SKRect(x, 0, x + 40, 580), stripe);
            }
        }

        using (SKPaint panel = Painter.Fill(Painter.Vertical(560, 640, new SKColor(0xFFFFF1DE), new SKColor(0xFFF2DEC2))))
        {
            canvas.DrawRect(new SKRect(0, 560, 1280, 640), panel);
        }

        Floor(canvas, 640, new SKColor(0xFFC98A55));

        // Window with the sky outside and curtains.
        Scenery.Box(canvas, new SKRect(60, 100, 300, 380), new SKColor(0xFFFFFFFF), 10);
        using (SKPaint outside = Painter.Fill(Painter.Vertical(112, 368, new SKColor(0xFF86CEFF), new SKColor(0xFFD7F0FF))))
        {
            canvas.DrawRoundRect(new SKRect(72, 112, 288, 368), 6, 6, outside);
        }

        // The cloud goes between the glass and the bars, so it appears to be outside.
        Scenery.Cloud(canvas, 170, 200, 0.45f);
        using (SKPaint bar = Painter.Fill(SKColors.White))
        {
            // The bars cross at (180, 240), the middle of the glass, which spans 72 to 288 and 112
            // to 368.
            canvas.DrawRect(new SKRect(176, 112, 184, 368), bar);
            canvas.DrawRect(new SKRect(72, 236, 288, 244), bar);
        }

        // The x value also picks the side: Curtain mirrors itself when x is above 200.
        Curtain(canvas, 40, 90, 96);
        Curtain(canvas, 264, 90, 96);
        // Drawn over the curtains to cover their top edges at y 90.
        using (SKPaint rod = Painter.Stroke(new SKColor(0xFF8A5530), 8))
        {
            canvas.DrawLine(30, 88, 330, 88, rod);
        }

        // A framed sunny picture.
        Scenery.Box(canvas, new SKRect(1030, 130, 1220, 280), new SKColor(0xFFFFC21A), 8);
        using (SKPaint paper = Painter.Fill(new SKColor(0xFFE6F6FF)))
        {
            canvas.DrawRect(new SKRect(1044, 144, 1206, 266), paper);
        }

        Scenery.Sun(canvas, 1170, 180, 16, new SKColor(0xFFFF9A1F));
        // The base lies on the paper's bottom edge at y 266 and starts at its left edge. No clip
        // is set, so a larger hill would spill over the frame.
        using (SKPath hill = Painter.Polygon(new(1044, 266), new(1100, 210), new(1150, 266)))
        using (SKPaint green = Painter.Fill(new SKColor(0xFF6CCB4E)))
        {
            canvas.DrawPath(hill, green);
        }

        // Floor lamp on the right and a potted plant on the left.
        Scenery.Box(canvas, new SKRect(1146, 420, 1154, 640), new SKColor(0xFF6B7282), 3);
        using (SKPath shade = Painter.Polygon(new(1110, 440), new(1190, 440), new(1170, 370), new(1130, 370)))
        using (SKPaint shadePaint = Painter.Fill(new SKColor(0xFFFF8A5C)))
        using (SKPaint edge = Painter.Stroke(Scenery.Ink, 3))
        {
            canvas.DrawPath(shade, shadePaint);
            canvas.DrawPath(shade, edge);
        }

        Scenery.Box(canvas, new SKRect(1120, 632, 1180, 644), new SKColor(0xFF6B7282), 4);
        using (SKPaint leaf = Painter.Fill(new SKColor(0xFF4FB53A)))
        {
            // Pairs of lean in degrees and leaf length. An upright leaf is turned about its base
            // at (140, 560), with negative angles leaning left. Save and Restore keep the turns
            // from adding up from leaf to leaf.
            foreach ((float a, float len) in new[] { (-40f, 90f), (-10f, 110f), (20f, 100f), (50f, 80f), (-70f, 70f) })
            {
                canvas.Save();
                canvas.RotateDegrees(a, 140, 560);
                canvas.DrawOval(new SKRect(125, 560 - len, 155, 560), leaf);
                canvas.Restore();
            }
        }

        // The pot comes last and starts at y 550, hiding the point where the leaves meet.
        Scenery.Box(canvas, new SKRect(100, 550, 180, 640), new SKColor(0xFFE8733A), 12);
    }

    /// <summary>Clothes: a pink room between wardrobe doors, with shirts and a dress on a rail.</summary>
    public static void Wardrobe(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFFFDE7F1), new SKColor(0xFFF8D3E6));
        using (SKPaint dot = Painter.Fill(new SKColor(0x38FFFFFF)))
        {
            for (float y = 30; y < 640; y += 60)
            {
                // Shifts alternate rows by half a step. Rows at y 30 and 90 give y / 60 of 0.5 and
                // 1.5, so they start at x 205 and 235; y 150 gives 2.5, which wraps to 0.5 and 205
                // again. The division must stay in floats.
                for (float x = (y / 60 % 2 * 30) + 190; x < 1100; x += 60)
                {
                    canvas.DrawCircle(x, y, 8, dot);
                }
            }
        }

        Floor(canvas, 640, new SKColor(0xFFD9A066));
        // The doors reach 10 pixels past the canvas at the sides, which pushes their outer rounded
        // corners out of view. The handles face the middle of the room.
        WardrobeDoor(canvas, new SKRect(-10, 0, 170, 660), handleRight: true);
        WardrobeDoor(canvas, new SKRect(1110, 0, 1290, 660), handleRight: false);
        using (SKPaint rail = Painter.Stroke(new SKColor(0xFFB9C0CC), 10))
        {
            canvas.DrawLine(170, 60, 1110, 60, rail);
        }

        // The x value is the garment's centre. A shirt reaches 66 to either side and the dress 70,
        // so the outer shirts end at 174 and 1106, just clear of the doors at 170 and 1110. The
        // middle from 406 to 875 stays open. Neighbours overlap, and the later one lies on top.
        Shirt(canvas, 240, new SKColor(0xFFFF6F61));
        Shirt(canvas, 340, new SKColor(0xFF3DA5FF));
        Dress(canvas, 945, new SKColor(0xFFB98BFF));
        Shirt(canvas, 1040, new SKColor(0xFFFFC21A));

        // A pair of boots by the wardrobe.
        foreach (float x in new[] { 200f, 250f })
        {
            // Built from the boot's top left corner: a shaft 26 wide, then a curve out to a toe at
            // x + 48. The sole rests on the floor line at y 640.
            using var bootPen = new SKPathBuilder();
            bootPen.MoveTo(x, 580);
            bootPen.LineTo(x + 26, 580);
            bootPen.LineTo(x + 26, 620);
            bootPen.QuadTo(x + 48, 622, x + 48, 640);
            bootPen.LineTo(x, 640);
            bootPen.Close();
            using SKPath boot = bootPen.Detach();
            using SKPaint red = Painter.Fill(new SKColor(0xFFE8433A));
            canvas.DrawPath(boot, red);
            using SKPaint edge = Painter.Stroke(Scenery.Ink, 3);
            canvas.DrawPath(boot, edge);
        }
    }

    /// <summary>
    /// Fills from top to the canvas bottom at 720 and takes its shades from the one wood colour.
    /// Call it after the wall and before anything that stands on the floor.
    /// </summary>
    private static void Floor(SKCanvas canvas, float top, SKColor wood)
    {
        using SKPaint floor = Painter.Fill(Painter.Vertical(top, 720, Colors.Lighter(wood, 0.1f), Colors.Darker(wood, 0.12f)));
        canvas.DrawRect(new SKRect(0, top, 1280, 720), floor);
        using SKPaint seam = Painter.Stroke(Colors.Alpha(Colors.Darker(wood, 0.3f), 0.5f), 3);
        // The first seam lies 26 below the top, then one follows every 28 pixels: a top of 630
        // gives 656, 684 and 712.
        for (float y = top + 26; y < 720; y += 28)
        {
            canvas.DrawLine(0, y, 1280, y, seam);
        }

        using SKPaint edge = Painter.Fill(Colors.Darker(wood, 0.25f));
        // This darker strip straddles the join, 4 pixels up and 4 down, and so also covers the
        // wall's lower edge.
        canvas.DrawRect(new SKRect(0, top - 4, 1280, top + 4), edge);
    }

    private static void Bunting(SKCanvas canvas)
    {
        SKColor[] flags = [new(0xFFE8433A), new(0xFFFFC21A), new(0xFF3CC46A), new(0xFF3DA5FF), new(0xFFB98BFF)];
        using var linePen = new SKPathBuilder();
        linePen.MoveTo(0, 20);
        // The control point is halfway across, so x grows evenly along this curve; the flag
        // heights further down depend on that.
        linePen.QuadTo(640, 70, 1280, 20);
        using SKPath line = linePen.Detach();
        using (SKPaint pen = Painter.Stroke(new SKColor(0xFF8A5530), 3))
        {
            canvas.DrawPath(line, pen);
        }

        for (int i = 0; i < 20; i++)
        {
            float x = 20 + (i * 64);
            float t = x / 1280f;
            // Solves the cord's curve for the flag's x, so the flags hang from it: with t = x /
            // 1280 the height is 20 + 100t(1 - t), which is 20 at the ends and 45 in the middle.
            // Change the cord's points and this formula together.
            float y = 20 + (100 * t * (1 - t));
            using SKPath flag = Painter.Polygon(new(x - 22, y), new(x + 22, y), new(x, y + 40));
            using SKPaint fill = Painter.Fill(flags[i % flags.Length]);
            canvas.DrawPath(flag, fill);
        }
    }

    /// <summary>
    /// Draws half a pair: a straight outer edge at x and an inner edge that is drawn in by the
    /// curve. The cloth is only half of width at the top and hangs 320 pixels.
    /// </summary>
    private static void Curtain(SKCanvas canvas, float x, float top, float width)
    {
        using var curtainPen = new SKPathBuilder();
        curtainPen.MoveTo(x, top);
        curtainPen.LineTo(x + width * 0.5f, top);
        curtainPen.QuadTo(x + (width * 0.2f), top + 180, x + (width * 0.45f), top + 320);
        curtainPen.LineTo(x, top + 320);
        curtainPen.Close();
        using SKPath curtain = curtainPen.Detach();
        if (x > 200)
        {
            canvas.Save();
            // Flips about x + width / 2 - 12. For x 264 and width 96 that is 300, so the top edge
            // from 264 to 312 lands on 288 to 336, with its straight side on the right. The
            // Restore at the end uses the same test and must keep matching it.
            canvas.Scale(-1, 1, x + (width * 0.5f) - 12, 0);
        }

        using SKPaint fill = Painter.Fill(Painter.Vertical(top, top + 320, new SKColor(0xFFFF8AA8), new SKColor(0xFFE85A86)));
        canvas.DrawPath(curtain, fill);
        using SKPaint edge = Painter.Stroke(Scenery.Ink, 3);
        canvas.DrawPath(curtain, edge);
        if (x > 200)
        {
            canvas.Restore();
        }
    }

    private static void WardrobeDoor(SKCanvas canvas, SKRect rect, bool handleRight)
    {
        Scenery.Box(canvas, rect, new SKColor(0xFFC98A55), 10);
        Scenery.Box(canvas, new SKRect(rect.Left + 24, rect.Top + 30, rect.Right - 24, rect.Bottom - 40), new SKColor(0xFFD9A066), 10);
        // Sets the knob 40 pixels in from the chosen side, which places it on the inner panel,
        // itself inset by 24.
        float hx = handleRight ? rect.Right - 40 : rect.Left + 40;
        using SKPaint knob = Painter.Fill(new SKColor(0xFFFFC21A));
        canvas.DrawCircle(hx, rect.MidY, 10, knob);
    }

    private static void Hanger(SKCanvas canvas, float x)
    {
        using SKPaint wire = Painter.Stroke(new SKColor(0xFF6B7282), 4);
        // Starts at the left and sweeps 270° over the top and down the right to (x, 68), where the
        // two arms begin. The hook is open at the lower left and loops over the rail at y 60.
        canvas.DrawArc(new SKRect(x - 10, 48, x + 10, 68), 180, 270, false, wire);
        canvas.DrawLine(x, 68, x - 44, 92, wire);
        canvas.DrawLine(x, 68, x + 44, 92, wire);
    }

    private static void Shirt(SKCanvas canvas, float x, SKColor color)
    {
        // The hanger is painted first, so the cloth covers the wire where they meet.
        Hanger(canvas, x);
        using var shirtPen = new SKPathBuilder();
        // Runs from the left of the collar down the sleeve, across the hem and back up as a mirror
        // image about x. The last curve dips the neckline to y 92.
        shirtPen.MoveTo(x - 20, 84);
        shirtPen.LineTo(x - 50, 96);
        shirtPen.LineTo(x - 66, 140);
        shirtPen.LineTo(x - 46, 148);
        shirtPen.LineTo(x - 38, 126);
        shirtPen.LineTo(x - 38, 210);
        shirtPen.LineTo(x + 38, 210);
        shirtPen.LineTo(x + 38, 126);
        shirtPen.LineTo(x + 46, 148);
        shirtPen.LineTo(x + 66, 140);
        shirtPen.LineTo(x + 50, 96);
        shirtPen.LineTo(x + 20, 84);
        shirtPen.QuadTo(x, 100, x - 20, 84);
        shirtPen.Close();
        using SKPath shirt = shirtPen.Detach();
        using SKPaint fill = Painter.Fill(Painter.Vertical(84, 210, Colors.Lighter(color, 0.2f), color));
        canvas.DrawPath(shirt, fill);
        using SKPaint edge = Painter.Stroke(Scenery.Ink, 3);
        canvas.DrawPath(shirt, edge);
        using SKPaint button = Painter.Fill(new SKColor(0xDDFFFFFF));
        // Gives four buttons, at y 118, 144, 170 and 196, the last still above the hem at 210.
        for (float y = 118; y < 200; y += 26)
        {
            canvas.DrawCircle(x, y, 4, button);
        }
    }

    private static void Dress(SKCanvas canvas, float x, SKColor color)
    {
        Hanger(canvas, x);
        using var dressPen = new SKPathBuilder();
        dressPen.MoveTo(x - 22, 84);
        dressPen.LineTo(x - 30, 140);
        dressPen.LineTo(x - 70, 240);
        // The hem sags to y 248 in the middle, halfway to its control point; the gradient ends
        // just below, at 250.
        dressPen.QuadTo(x, 256, x + 70, 240);
        dressPen.LineTo(x + 30, 140);
        dressPen.LineTo(x + 22, 84);
        dressPen.QuadTo(x, 100, x - 22, 84);
        dressPen.Close();
        using SKPath dress = dressPen.Detach();
        using SKPaint fill = Painter.Fill(Painter.Vertical(84, 250, Colors.Lighter(color, 0.25f), color));
        canvas.DrawPath(dress, fill);
        using SKPaint edge = Painter.Stroke(Scenery.Ink, 3);
        canvas.DrawPath(dress, edge);
        using SKPaint belt = Painter.Fill(new SKColor(0xFFFFC21A));
        // As wide as the waist, where the outline narrows to x ± 30 at y 140. Drawn after the
        // edge, so it crosses the outline.
        canvas.DrawRect(new SKRect(x - 30, 136, x + 30, 146), belt);
    }
}
