/*
 * Paints seven outdoor pictures in fixed coordinates, 1280 wide and 720 high with y growing
 * downwards, so the canvas must have that size or be scaled to it. Each public method paints one
 * whole picture from back to front, starting with the sky, and whatever is drawn later covers what
 * came before, so the order of the calls is part of the picture. Scenery supplies the common
 * landscape pieces and Painter the paints and paths, while the private methods draw single props
 * around a position passed in. No state is kept between calls, and scattered details come from
 * random generators with fixed seeds, so a picture comes out the same each time.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>The open-air theme backdrops: orchard, garden, savanna, farm, bird sky, road and town.</summary>
[CompiledOnFirstCall]
internal static class OutdoorBackdrops
{
    /// <summary>Fruits: a warm morning sky with fruit trees at both sides.</summary>
    public static void Orchard(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFFFFDDB8), new SKColor(0xFFFFF6E8));
        Scenery.Sun(canvas, 640, 40, 54, new SKColor(0xFFFFC94A));
        Scenery.Cloud(canvas, 380, 90, 0.8f);
        Scenery.Cloud(canvas, 930, 120, 0.9f);
        Scenery.Hills(canvas, 600, 24, 1100, 1.2f, new SKColor(0xFFC7EC98), new SKColor(0xFF9AD66C));
        Scenery.Tree(canvas, 330, 610, 80, new SKColor(0xFF9ED673), new SKColor(0xFFFF9A4A), 5);
        Scenery.Tree(canvas, 960, 612, 90, new SKColor(0xFF9ED673), new SKColor(0xFFFF6B6B), 6);
        // The nearer hills come between the two pairs of trees, so they can cover the feet of the
        // small pale ones but not those of the large ones. Moving this line changes which trees
        // seem to stand behind the ridge.
        Scenery.Hills(canvas, 660, 14, 700, 0.2f, new SKColor(0xFF7CCB52), new SKColor(0xFF56A93C));
        Scenery.Tree(canvas, 110, 700, 210, new SKColor(0xFF5DBB46), new SKColor(0xFFE8433A), 1);
        Scenery.Tree(canvas, 1170, 700, 200, new SKColor(0xFF5DBB46), new SKColor(0xFFFF9A1F), 2);
        Scenery.Fruit(canvas, 300, 690, 14, new SKColor(0xFFE8433A));
        Scenery.Fruit(canvas, 330, 700, 12, new SKColor(0xFFFFC21A));
        Scenery.Fruit(canvas, 990, 694, 13, new SKColor(0xFFFF9A1F));
    }

    /// <summary>Vegetables: garden rows of sprouts and carrot tops behind a fence.</summary>
    public static void Garden(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFFAEE0FF), new SKColor(0xFFF0FAFF));
        Scenery.Sun(canvas, 1150, 100, 56, new SKColor(0xFFFFD23F));
        Scenery.Cloud(canvas, 260, 110, 1.0f);
        Scenery.Cloud(canvas, 760, 70, 0.7f);
        Scenery.Hills(canvas, 560, 20, 1000, 0.5f, new SKColor(0xFFB4E889), new SKColor(0xFF8ACF63));
        Scenery.Fence(canvas, 0, 1280, 604, 56, new SKColor(0xFFFFF8EE));
        // The soil starts at y = 600 and is painted after the fence, so any part of the fence that
        // reaches below that height is hidden and the posts seem to stand behind the bed.
        using (SKPaint soil = Painter.Fill(Painter.Vertical(600, 720, new SKColor(0xFFB9804A), new SKColor(0xFF8A5530))))
        {
            canvas.DrawRect(new SKRect(0, 600, 1280, 720), soil);
        }

        using SKPaint furrow = Painter.Fill(new SKColor(0x407A4420));
        // The seed fixes which plant grows where. One number is drawn per plant, in row order, so
        // another draw or a changed plant count alters the plants that follow.
        var random = new Random(11);
        // The rows lie at y = 630, 666 and 702 and are painted from far to near, so tall leaves
        // overlap the furrow behind them. A carrot in the second row reaches up to about 644,
        // across the first furrow at 634 to 648. The last furrow ends at 720, the bottom of the
        // picture.
        for (int row = 0; row < 3; row++)
        {
            float y = 630 + (row * 36);
            // The bar runs 20 past both sides so that its rounded ends fall outside the picture.
            canvas.DrawRoundRect(new SKRect(-20, y + 4, 1300, y + 18), 8, 8, furrow);
            // Each row starts 28 further right, a third of the 84 step, so plants never line up in
            // columns. The starts are 30, 58 and 86, and each row holds 15 plants.
            for (float x = 30 + (row * 28); x < 1280; x += 84)
            {
                int kind = random.Next(3);
                if (kind == 0)
                {
                    Carrot(canvas, x, y + 8);
                }
                else if (kind == 1)
                {
                    Sprout(canvas, x, y + 8);
                }
                else
                {
                    // A cabbage reaches 8 below the y it is given, unlike a sprout, which ends at
                    // it. Passing y + 6 puts its underside at y + 14, inside the furrow that ends
                    // at y + 18.
                    Cabbage(canvas, x, y + 6);
                }
            }
        }
    }

    /// <summary>Wild animals: a golden savanna with flat-topped trees and far hills.</summary>
    public static void Savanna(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFFFFE7A6), new SKColor(0xFFFFC982));
        Scenery.Sun(canvas, 1080, 150, 70, new SKColor(0xFFFFA94A));
        Scenery.FarBird(canvas, 260, 140, 16, new SKColor(0x80704020));
        Scenery.FarBird(canvas, 300, 170, 11, new SKColor(0x80704020));
        // The first nine points trace the ridge from left to right; the last two run back along y
        // = 600 to close the shape into a solid mass. The plain is painted next and covers its
        // straight foot.
        using (SKPath hills = Painter.Polygon(new(0, 590), new(120, 520), new(260, 560), new(420, 500), new(600, 570), new(800, 530), new(980, 560), new(1140, 505), new(1280, 560), new(1280, 600), new(0, 600)))
        using (SKPaint far = Painter.Fill(new SKColor(0xFFE9A77A)))
        {
            canvas.DrawPath(hills, far);
        }

        Scenery.Hills(canvas, 592, 10, 800, 1.0f, new SKColor(0xFFF1C55E), new SKColor(0xFFD49A34));
        // Distance comes from size and ground height together: the 0.45 tree stands higher up the
        // picture, at 596, than the 1.2 tree at 640. Keep the two in step when moving a tree.
        Acacia(canvas, 150, 640, 1.2f);
        Acacia(canvas, 1150, 620, 1.0f);
        Acacia(canvas, 860, 596, 0.45f);
        var random = new Random(4);
        for (int i = 0; i < 30; i++)
        {
            // Each tuft takes two draws, x first and then y, which puts it anywhere across the
            // width and between 640 and 710. Swapping the draws would move every tuft.
            Scenery.Tuft(canvas, (float)random.NextDouble() * 1280, 640 + ((float)random.NextDouble() * 70), 22, new SKColor(0xFFB5801F));
        }
    }

    /// <summary>Farm animals: green hills, a red barn, a haystack and a fence.</summary>
    public static void Farm(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFF9ED8FF), new SKColor(0xFFEAF7FF));
        Scenery.Sun(canvas, 150, 110, 58, new SKColor(0xFFFFD23F));
        Scenery.Cloud(canvas, 560, 90, 0.9f);
        Scenery.Cloud(canvas, 900, 150, 0.7f);
        Scenery.Hills(canvas, 570, 26, 1000, 2.0f, new SKColor(0xFFB4E889), new SKColor(0xFF8ACF63));
        // The barn goes in before the nearer hills, so that they can overlap its foot at y = 640
        // and seat it in the grass.
        Barn(canvas, new SKRect(1030, 440, 1230, 640));
        Scenery.Hills(canvas, 640, 10, 700, 0.8f, new SKColor(0xFF7CCB52), new SKColor(0xFF56A93C));
        // The gradient ends at 650 but the oval goes down to 668; the shader clamps, so the lowest
        // part keeps the darker colour.
        using (SKPaint hay = Painter.Fill(Painter.Vertical(560, 650, new SKColor(0xFFFFE07A), new SKColor(0xFFE8B030))))
        using (SKPaint hayEdge = Painter.Stroke(Scenery.Ink, 3))
        {
            canvas.DrawOval(new SKRect(230, 570, 360, 668), hay);
            canvas.DrawOval(new SKRect(230, 570, 360, 668), hayEdge);
        }

        using (SKPaint straw = Painter.Stroke(new SKColor(0x90C88A1A), 3))
        {
            // Seven stalks start at x = 250 to 334 and lean 6 to the right. The outermost ends,
            // (250, 598) and (340, 640), still lie inside the oval, so no straw sticks out of the
            // stack.
            for (float x = 250; x < 345; x += 14)
            {
                canvas.DrawLine(x, 598, x + 6, 640, straw);
            }
        }

        Scenery.Fence(canvas, 0, 220, 690, 70, new SKColor(0xFFFFF8EE));
        // The two fences leave x = 220 to 380 free, and the haystack at 230 to 360 stands in that
        // gap.
        Scenery.Fence(canvas, 380, 980, 700, 50, new SKColor(0xFFFFF8EE));
    }

    /// <summary>Birds: a bright sky, far flocks and a leafy branch with two round birds.</summary>
    public static void BirdSky(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFF86CEFF), new SKColor(0xFFE6F6FF));
        Scenery.Cloud(canvas, 700, 100, 1.0f);
        Scenery.Cloud(canvas, 1100, 230, 0.8f);
        Scenery.Cloud(canvas, 420, 620, 0.9f, 200);
        var ink = new SKColor(0x995A6A8A);
        Scenery.FarBird(canvas, 920, 110, 18, ink);
        Scenery.FarBird(canvas, 970, 140, 13, ink);
        Scenery.FarBird(canvas, 1010, 100, 15, ink);
        Scenery.FarBird(canvas, 300, 470, 12, ink);
        Scenery.FarBird(canvas, 340, 500, 9, ink);
        using (var branchPen = new SKPathBuilder())
        {
            // The branch begins at x = -20 so that its round end, 11 in radius, stays outside the
            // picture and the branch seems to grow in from the left.
            branchPen.MoveTo(-20, 150);
            branchPen.CubicTo(120, 170, 240, 200, 360, 190);
            using SKPath branch = branchPen.Detach();
            using SKPaint bark = Painter.Stroke(new SKColor(0xFF8A5530), 22);
            canvas.DrawPath(branch, bark);
            using SKPaint barkLight = Painter.Stroke(new SKColor(0x60FFD7A8), 6);
            // The same path is stroked again, thinner and partly transparent, which leaves a pale
            // streak along the middle of the bark.
            canvas.DrawPath(branch, barkLight);
        }

        using (SKPaint leaf = Painter.Fill(new SKColor(0xFF5DBB46)))
        {
            foreach ((float x, float y, float a) in new[] { (60f, 130f, -30f), (150f, 210f, 40f), (250f, 160f, -50f), (330f, 222f, 30f), (372f, 180f, -10f) })
            {
                canvas.Save();
                // The turn is about the leaf's own centre, so x and y stay its position. Save and
                // Restore undo it afterwards; without them each leaf would also be turned by the
                // angles of those before it.
                canvas.RotateDegrees(a, x, y);
                canvas.DrawOval(new SKRect(x - 30, y - 12, x + 30, y + 12), leaf);
                canvas.Restore();
            }
        }

        // The birds have no feet, so their centres are set to sink the bodies slightly into the
        // branch: this one ends at y = 142 + 30 = 172, where the bark's upper edge is near 162.
        // They must be painted after the branch and leaves.
        RoundBird(canvas, 130, 142, 30, new SKColor(0xFFFF6F61), facingRight: true);
        RoundBird(canvas, 262, 170, 26, new SKColor(0xFF3DA5FF), facingRight: false);
        Scenery.Hills(canvas, 664, 16, 900, 0.4f, new SKColor(0xFF8EDB64), new SKColor(0xFF56A93C));

        // A birdhouse on a pole at the right.
        Scenery.Box(canvas, new SKRect(1150, 470, 1168, 680), new SKColor(0xFFA8703E), 4);
        // The box hides the top of the pole, which starts at 470. Pole, box, roof and hole share
        // the centre line x = 1159, so move them together.
        Scenery.Box(canvas, new SKRect(1100, 420, 1218, 510), new SKColor(0xFFFFC21A), 8);
        // The eaves at 426 lie 6 below the top of the box, so no sky shows between roof and wall.
        using (SKPath roof = Painter.Polygon(new(1088, 426), new(1159, 366), new(1230, 426)))
        using (SKPaint red = Painter.Fill(new SKColor(0xFFE8433A)))
        using (SKPaint edge = Painter.Stroke(Scenery.Ink, 3))
        {
            canvas.DrawPath(roof, red);
            canvas.DrawPath(roof, edge);
        }

        using SKPaint hole = Painter.Fill(new SKColor(0xFF5B3414));
        canvas.DrawCircle(1159, 462, 16, hole);
    }

    /// <summary>Transport: a pale city far away, a pavement and a road with lane marks.</summary>
    public static void Road(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFFB3E2FF), new SKColor(0xFFF0FAFF));
        Scenery.Cloud(canvas, 240, 100, 0.9f);
        Scenery.Cloud(canvas, 1000, 80, 1.1f);
        var random = new Random(9);
        using (SKPaint tower = Painter.Fill(new SKColor(0xFFC4D7EA)))
        using (SKPaint lit = Painter.Fill(new SKColor(0xFFE6F0FA)))
        {
            // The header has no step because each tower's width is random; x moves on at the end
            // of the body. Starting at -20 cuts the first tower at the left edge, and the last one
            // covers or passes the right edge or leaves only the usual small gap.
            for (float x = -20; x < 1280;)
            {
                float w = 60 + ((float)random.NextDouble() * 60), h = 60 + ((float)random.NextDouble() * 120);
                // The towers are 60 to 180 high and run down to 580, so the pavement painted later
                // from 570 hides their rounded lower corners.
                canvas.DrawRoundRect(new SKRect(x, 570 - h, x + w, 580), 6, 6, tower);
                // Windows start 20 below the roof. With h = 100 the roof is at 470 and the rows
                // start at 490, 512, 534 and 556. A row that starts just under 560 ends below 570,
                // where the pavement covers the excess.
                for (float wy = 590 - h; wy < 560; wy += 22)
                {
                    // A window is 9 wide and starts more than 14 before the right wall, so over 5
                    // of wall remains. With w = 80 the windows start at x + 10, 28, 46 and 64.
                    for (float wx = x + 10; wx < x + w - 14; wx += 18)
                    {
                        canvas.DrawRoundRect(new SKRect(wx, wy, wx + 9, wy + 12), 2, 2, lit);
                    }
                }

                x += w + 6;
            }
        }

        using (SKPaint pavement = Painter.Fill(Painter.Vertical(570, 600, new SKColor(0xFFE5DED2), new SKColor(0xFFCFC6B8))))
        {
            canvas.DrawRect(new SKRect(0, 570, 1280, 602), pavement);
        }

        using (SKPaint road = Painter.Fill(Painter.Vertical(600, 720, new SKColor(0xFF6B7282), new SKColor(0xFF4E5462))))
        {
            canvas.DrawRect(new SKRect(0, 600, 1280, 720), road);
        }

        using (SKPaint kerb = Painter.Fill(new SKColor(0xFFFFFFFF)))
        {
            // The kerb covers 598 to 606 and so hides the seam at 600 between pavement and road.
            // It has to follow both.
            canvas.DrawRect(new SKRect(0, 598, 1280, 606), kerb);
            // The same white paint makes the lane marks: 64 long with gaps of 56. The last starts
            // at 1220 and runs off the right edge, so the line seems to go on.
            for (float x = 20; x < 1280; x += 120)
            {
                canvas.DrawRoundRect(new SKRect(x, 654, x + 64, 664), 5, 5, kerb);
            }
        }

        // A ground of 590 lies on the pavement, above the kerb that starts at 598, so both posts
        // stand beside the road and not in it.
        TrafficLight(canvas, 90, 590);
        Sign(canvas, 1190, 590);
    }

    /// <summary>Jobs: a little town of a fire station, a hospital, a shop and houses.</summary>
    public static void Town(SKCanvas canvas)
    {
        Scenery.Sky(canvas, new SKColor(0xFFA2D9FF), new SKColor(0xFFEAF7FF));
        Scenery.Sun(canvas, 1160, 90, 52, new SKColor(0xFFFFD23F));
        Scenery.Cloud(canvas, 300, 110, 0.9f);
        Scenery.Cloud(canvas, 760, 70, 0.7f);
        Scenery.Hills(canvas, 540, 20, 900, 1.4f, new SKColor(0xFFC7EC98), new SKColor(0xFFA6DC7A));

        // Fire station.
        Scenery.Box(canvas, new SKRect(20, 470, 250, 650), new SKColor(0xFFE8433A));
        Scenery.Box(canvas, new SKRect(50, 540, 220, 650), new SKColor(0xFFFFF1E0), 4);
        using (SKPaint slats = Painter.Stroke(new SKColor(0x40B4232A), 3))
        {
            // Six slats fit, from y = 556 to 636. They stop 4 short of the door's sides, which
            // leaves room for the round stroke ends.
            for (float y = 556; y < 650; y += 16)
            {
                canvas.DrawLine(54, y, 216, y, slats);
            }
        }

        Scenery.Box(canvas, new SKRect(100, 486, 170, 522), new SKColor(0xFFFFC21A), 10);

        // Shop with a striped awning and a house.
        Scenery.Box(canvas, new SKRect(300, 520, 470, 650), new SKColor(0xFFB98BFF));
        using (SKPaint stripe = Painter.Fill(new SKColor(0xFFFFFFFF)))
        using (SKPaint red = Painter.Fill(new SKColor(0xFFFF6F91)))
        {
            // Six stripes of 32 fill 290 to 482, the same span as the outline below; change the
            // count or width and that rectangle must follow. Each circle is centred on the lower
            // edge in its stripe's colour, so only its lower half shows, as a scallop.
            for (int i = 0; i < 6; i++)
            {
                float x = 290 + (i * 32);
                canvas.DrawRect(new SKRect(x, 506, x + 32, 534), i % 2 == 0 ? red : stripe);
                canvas.DrawCircle(x + 16, 534, 16, i % 2 == 0 ? red : stripe);
            }

            using SKPaint edge = Painter.Stroke(Scenery.Ink, 3);
            canvas.DrawRect(new SKRect(290, 506, 482, 534), edge);
        }

        Scenery.Window(canvas, new SKRect(318, 564, 398, 620));
        Scenery.House(canvas, new SKRect(830, 530, 960, 650), new SKColor(0xFFFFE07A), new SKColor(0xFF3DA5FF), 56);

        // Hospital with a red cross.
        Scenery.Box(canvas, new SKRect(1010, 450, 1260, 650), new SKColor(0xFFFFFFFF));
        using (SKPaint cross = Painter.Fill(new SKColor(0xFFE8433A)))
        {
            // The two bars are 38 by 68 and 68 by 38 around one centre, (1135, 502). That x is
            // also the middle of the hospital, the door and the pair of windows.
            canvas.DrawRoundRect(new SKRect(1116, 468, 1154, 536), 6, 6, cross);
            canvas.DrawRoundRect(new SKRect(1101, 483, 1169, 521), 6, 6, cross);
        }

        Scenery.Window(canvas, new SKRect(1030, 560, 1090, 610));
        Scenery.Window(canvas, new SKRect(1180, 560, 1240, 610));
        Scenery.Box(canvas, new SKRect(1110, 570, 1160, 650), new SKColor(0xFF9ED8FF), 4);
        Scenery.Tree(canvas, 540, 650, 70, new SKColor(0xFF5DBB46));
        Scenery.Tree(canvas, 740, 650, 60, new SKColor(0xFF5DBB46));
        using SKPaint road = Painter.Fill(Painter.Vertical(650, 720, new SKColor(0xFF8B93A3), new SKColor(0xFF6B7282)));
        // Road and kerb come last and start at 648 and 646, so they cover the lower edges of the
        // buildings, which end at 650.
        canvas.DrawRect(new SKRect(0, 648, 1280, 720), road);
        using SKPaint kerb = Painter.Fill(new SKColor(0xFFE5DED2));
        canvas.DrawRect(new SKRect(0, 646, 1280, 656), kerb);
    }

    /// <summary>
    /// The point given is near the top of the root: the tip lies 10 below it and the leaves rise 30
    /// above. The three leaves fan out from one spot on the root's top edge and are painted over
    /// it.
    /// </summary>
    private static void Carrot(SKCanvas canvas, float x, float y)
    {
        using SKPath root = Painter.Polygon(new(x - 10, y - 4), new(x + 10, y - 4), new(x, y + 10));
        using SKPaint orange = Painter.Fill(new SKColor(0xFFFF8A1F));
        canvas.DrawPath(root, orange);
        using SKPaint leaf = Painter.Stroke(new SKColor(0xFF3F9E3A), 6);
        canvas.DrawLine(x, y - 4, x - 10, y - 26, leaf);
        canvas.DrawLine(x, y - 4, x, y - 30, leaf);
        canvas.DrawLine(x, y - 4, x + 10, y - 26, leaf);
    }

    /// <summary>
    /// Here y is the foot of the stem. The two leaves meet at the stem, the right one 2 higher,
    /// which keeps the plant from looking stiff.
    /// </summary>
    private static void Sprout(SKCanvas canvas, float x, float y)
    {
        using SKPaint stem = Painter.Stroke(new SKColor(0xFF3F9E3A), 4);
        canvas.DrawLine(x, y, x, y - 18, stem);
        using SKPaint leaf = Painter.Fill(new SKColor(0xFF6CCB4E));
        canvas.DrawOval(new SKRect(x - 18, y - 28, x, y - 16), leaf);
        canvas.DrawOval(new SKRect(x, y - 30, x + 18, y - 18), leaf);
    }

    /// <summary>
    /// The outline is stroked last so that the full ring shows over the leaf colour. The pale heart
    /// sits 2 above the centre of the head.
    /// </summary>
    private static void Cabbage(SKCanvas canvas, float x, float y)
    {
        using SKPaint outer = Painter.Fill(new SKColor(0xFF7CCB52));
        canvas.DrawCircle(x, y - 10, 18, outer);
        using SKPaint inner = Painter.Fill(new SKColor(0xFFB8EE8A));
        canvas.DrawCircle(x, y - 12, 10, inner);
        using SKPaint vein = Painter.Stroke(new SKColor(0xFF4FA23A), 2);
        canvas.DrawCircle(x, y - 10, 18, vein);
    }

    /// <summary>
    /// The foot of the trunk is at (x, y), and every offset and the stroke width are multiplied by
    /// s, so the proportions hold at any size. With s = 1.2 the tree is 270 high.
    /// </summary>
    private static void Acacia(SKCanvas canvas, float x, float y, float s)
    {
        using SKPaint trunk = Painter.Stroke(new SKColor(0xFF7A5030), 16 * s);
        canvas.DrawLine(x, y, x - (10 * s), y - (150 * s), trunk);
        // Both branches start exactly on the trunk's line, which drifts 10 left over a rise of
        // 150: at 90 up it is 6 left, at 120 up it is 8 left. Their ends lie inside the crown,
        // which is painted afterwards and hides them.
        canvas.DrawLine(x - (6 * s), y - (90 * s), x + (50 * s), y - (160 * s), trunk);
        canvas.DrawLine(x - (8 * s), y - (120 * s), x - (70 * s), y - (165 * s), trunk);
        using SKPaint crown = Painter.Fill(new SKColor(0xFF8FA83C));
        using SKPaint crownTop = Painter.Fill(new SKColor(0xFFA9C250));
        canvas.DrawOval(new SKRect(x - (150 * s), y - (210 * s), x + (140 * s), y - (150 * s)), crown);
        canvas.DrawOval(new SKRect(x - (110 * s), y - (225 * s), x + (100 * s), y - (178 * s)), crownTop);
    }

    /// <summary>
    /// The rectangle is the wall alone; the roof adds 60 above and 18 at each side. The roof is
    /// painted first and dips 10 below the wall's top, so the wall covers that overlap and only the
    /// eaves hang past it.
    /// </summary>
    private static void Barn(SKCanvas canvas, SKRect r)
    {
        using (SKPath roof = Painter.Polygon(new(r.Left - 18, r.Top + 10), new(r.Left + 30, r.Top - 60), new(r.Right - 30, r.Top - 60), new(r.Right + 18, r.Top + 10)))
        using (SKPaint roofPaint = Painter.Fill(new SKColor(0xFF9E2A2B)))
        using (SKPaint edge = Painter.Stroke(Scenery.Ink, 3))
        {
            canvas.DrawPath(roof, roofPaint);
            canvas.DrawPath(roof, edge);
        }

        Scenery.Box(canvas, r, new SKColor(0xFFE04A3A));
        var door = new SKRect(r.MidX - 46, r.Bottom - 110, r.MidX + 46, r.Bottom);
        Scenery.Box(canvas, door, new SKColor(0xFFC23A2E), 4);
        using SKPaint trim = Painter.Stroke(new SKColor(0xFFFFFFFF), 7);
        canvas.DrawRect(door, trim);
        canvas.DrawLine(door.Left, door.Top, door.Right, door.Bottom, trim);
        canvas.DrawLine(door.Right, door.Top, door.Left, door.Bottom, trim);
        // This hatch straddles the joint between roof and wall, from 30 above to 10 below, so it
        // has to follow both.
        Scenery.Box(canvas, new SKRect(r.MidX - 24, r.Top - 30, r.MidX + 24, r.Top + 10), new SKColor(0xFFFFF1E0), 8);
    }

    /// <summary>
    /// The point is the centre of the body and r its radius; the other parts scale with r. Sideways
    /// offsets that depend on facing are multiplied by dir, which mirrors the bird without
    /// transforming the canvas.
    /// </summary>
    private static void RoundBird(SKCanvas canvas, float x, float y, float r, SKColor color, bool facingRight)
    {
        float dir = facingRight ? 1 : -1;
        // The highlight is not mirrored, so birds facing either way are lit from the upper left.
        // Its centre is 0.5 r from the body's centre, so a gradient radius of 1.5 r reaches the
        // plain colour just at the far rim.
        using (SKPaint body = Painter.Fill(Painter.Radial(x - (r * 0.3f), y - (r * 0.4f), r * 1.5f, Colors.Lighter(color, 0.4f), color)))
        {
            canvas.DrawCircle(x, y, r, body);
        }

        using (SKPaint belly = Painter.Fill(Colors.Lighter(color, 0.65f)))
        {
            canvas.DrawOval(new SKRect(x - (r * 0.55f) + (dir * r * 0.1f), y, x + (r * 0.55f) + (dir * r * 0.1f), y + (r * 0.85f)), belly);
        }

        using (SKPaint wing = Painter.Fill(Colors.Darker(color, 0.15f)))
        {
            // The wing spans 0.5 r to 1.2 r behind the centre, so it sticks out 0.2 r past the
            // body like a tail.
            canvas.DrawOval(new SKRect(x - (dir * r * 0.85f) - (r * 0.35f), y - (r * 0.2f), x - (dir * r * 0.85f) + (r * 0.35f), y + (r * 0.45f)), wing);
        }

        // The beak's base lies inside the body's circle, so no gap shows. For r = 30 at x = 130
        // facing right, it runs from 155.5 to 170.5.
        using (SKPath beak = Painter.Polygon(new(x + (dir * r * 0.85f), y - (r * 0.25f)), new(x + (dir * r * 1.35f), y - (r * 0.08f)), new(x + (dir * r * 0.85f), y + (r * 0.1f))))
        using (SKPaint orange = Painter.Fill(new SKColor(0xFFFFB81C)))
        {
            canvas.DrawPath(beak, orange);
        }

        using SKPaint eye = Painter.Fill(new SKColor(0xFF2A1E2A));
        canvas.DrawCircle(x + (dir * r * 0.42f), y - (r * 0.3f), r * 0.13f, eye);
        using SKPaint glint = Painter.Fill(SKColors.White);
        // The glint is shifted slightly forward and up but stays inside the eye, as its furthest
        // point is about 0.11 r from the eye's centre and the eye's radius is 0.13 r.
        canvas.DrawCircle(x + (dir * r * 0.46f), y - (r * 0.35f), r * 0.05f, glint);
    }

    private static void TrafficLight(SKCanvas canvas, float x, float ground)
    {
        Scenery.Box(canvas, new SKRect(x - 6, ground - 170, x + 6, ground), new SKColor(0xFF6B7282), 3);
        // The housing comes down 10 over the top of the post, so the two join without a gap.
        Scenery.Box(canvas, new SKRect(x - 26, ground - 280, x + 26, ground - 160), new SKColor(0xFF3A3F4C), 14);
        SKColor[] lamps = [new(0xFFFF5A5F), new(0xFFFFC21A), new(0xFF3CC46A)];
        for (int i = 0; i < 3; i++)
        {
            using SKPaint lamp = Painter.Fill(lamps[i]);
            // The lamps sit 36 apart, red at the top. With ground = 590 they are at y = 336, 372
            // and 408, inside the housing at 310 to 430. A fourth would not fit.
            canvas.DrawCircle(x, ground - 254 + (i * 36), 13, lamp);
        }
    }

    private static void Sign(SKCanvas canvas, float x, float ground)
    {
        Scenery.Box(canvas, new SKRect(x - 6, ground - 150, x + 6, ground), new SKColor(0xFF8B93A3), 3);
        using SKPaint rim = Painter.Fill(new SKColor(0xFFE8433A));
        canvas.DrawCircle(x, ground - 170, 40, rim);
        using SKPaint face = Painter.Fill(SKColors.White);
        // The white disc leaves an 11 wide ring of the red one showing. The post ends at ground -
        // 150, behind the disc.
        canvas.DrawCircle(x, ground - 170, 29, face);
        using SKPaint edge = Painter.Stroke(Scenery.Ink, 3);
        canvas.DrawCircle(x, ground - 170, 40, edge);
        using SKPath arrow = Painter.Polygon(new(x - 16, ground - 176), new(x + 2, ground - 176), new(x + 2, ground - 188), new(x + 20, ground - 170), new(x + 2, ground - 152), new(x + 2, ground - 164), new(x - 16, ground - 164));
        using SKPaint blue = Painter.Fill(new SKColor(0xFF3D7BE0));
        // The arrow is laid out around the disc's centre at ground - 170. Its tip, 20 to the
        // right, is the furthest corner, so it stays clear of the ring at 29.
        canvas.DrawPath(arrow, blue);
    }
}
