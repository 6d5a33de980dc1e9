/*
 * Supplies the parts that backdrops are composed of, each drawn straight onto the caller's canvas
 * in backdrop pixels with y growing downwards. Sky and Hills span the full Width and Height, while
 * the others take a place and a size from the caller. No method clips or transforms the canvas, so
 * the caller alone sets the depth by calling from far to near, starting with Sky. Larger parts are
 * built from smaller ones: Tree hangs Fruit in its crown, and House is made of Box and Window,
 * which itself starts from a Box. Nothing is kept between calls, and a tree's fruit depends only
 * on its arguments.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>What the backdrops share: skies, clouds, hills, sun, trees, fences, birds and houses.</summary>
[CompiledOnFirstCall]
internal static class Scenery
{
    /// <summary>Backdrop width in pixels.</summary>
    public const float Width = 1280;

    /// <summary>Backdrop height in pixels.</summary>
    public const float Height = 720;

    /// <summary>Soft outline colour of the drawn decorations.</summary>
    public static SKColor Ink => new(0x663A1E2A);

    /// <summary>Fills the whole backdrop with a top-to-bottom gradient.</summary>
    public static void Sky(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using SKPaint sky = Painter.Fill(Painter.Vertical(0, Height, top, bottom));
        canvas.DrawRect(new SKRect(0, 0, Width, Height), sky);
    }

    /// <summary>A puffy cloud of overlapping circles, its base centred on x.</summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float scale, byte alpha = 235)
    {
        // Offsets and radii are for scale 1, relative to (x, y). The cloud then spans about 80 px
        // to either side, 60 px up and 40 px down.
        var bumps = new (float Dx, float Dy, float R)[] { (-50, 0, 30), (-18, -20, 40), (22, -14, 34), (52, 2, 26), (0, 6, 34) };
        // A fainter copy, 6 px lower and 4 percent larger, softens the underside. The alpha is cut
        // to a whole number: 235 gives 105.
        using (SKPaint shade = Painter.Fill(new SKColor(0xFF, 0xFF, 0xFF, (byte)(alpha * 0.45f))))
        {
            foreach ((float dx, float dy, float r) in bumps)
            {
                canvas.DrawCircle(x + (dx * scale), y + ((dy + 6) * scale), r * scale * 1.04f, shade);
            }
        }

        using SKPaint white = Painter.Fill(new SKColor(0xFF, 0xFF, 0xFF, alpha));
        foreach ((float dx, float dy, float r) in bumps)
        {
            canvas.DrawCircle(x + (dx * scale), y + (dy * scale), r * scale, white);
        }

        using SKPaint flat = Painter.Fill(new SKColor(0xFF, 0xFF, 0xFF, alpha));
        // Fills the notches between the lower bumps, so the cloud reads as one body.
        canvas.DrawRoundRect(new SKRect(x - (70 * scale), y - (6 * scale), x + (72 * scale), y + (26 * scale)), 16 * scale, 16 * scale, flat);
    }

    /// <summary>A band of rolling hills whose tops wave around a height, filled down to the bottom.</summary>
    public static void Hills(SKCanvas canvas, float baseY, float amplitude, float wavelength, float phase, SKColor top, SKColor bottom)
    {
        // The outline goes up from the bottom left corner, along the crest and down to the bottom
        // right, so the band is filled to the picture's lower edge.
        using var pathPen = new SKPathBuilder();
        pathPen.MoveTo(0, Height);
        // The 8 px step divides 1280 evenly, so the last sample falls exactly on the right edge;
        // with another step or width the crest could stop short of it.
        for (float x = 0; x <= Width; x += 8)
        {
            // The wavelength is in pixels and must not be zero; the phase is in radians. As y
            // grows downwards, a positive sine is a dip: with baseY 500, amplitude 40, wavelength
            // 640 and phase 0, x = 160 gives 540 and x = 480 gives the hilltop at 460.
            float y = baseY + (amplitude * MathF.Sin(((x / wavelength) * MathF.Tau) + phase));
            pathPen.LineTo(x, y);
        }

        pathPen.LineTo(Width, Height);
        pathPen.Close();
        using SKPath path = pathPen.Detach();
        using SKPaint fill = Painter.Fill(Painter.Vertical(baseY - amplitude, Height, top, bottom));
        canvas.DrawPath(path, fill);
        using SKPaint edge = Painter.Stroke(new SKColor(255, 255, 255, 70), 4);
        canvas.DrawPath(path, edge);
    }

    /// <summary>A friendly sun with a soft glow.</summary>
    public static void Sun(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        // The glow fades to nothing at the same radius as its circle, so it shows no rim.
        using (SKPaint glow = Painter.Fill(Painter.Radial(x, y, r * 2.4f, Colors.Alpha(color, 0.45f), Colors.Alpha(color, 0f))))
        {
            canvas.DrawCircle(x, y, r * 2.4f, glow);
        }

        using SKPaint disc = Painter.Fill(Painter.Radial(x - (r * 0.3f), y - (r * 0.3f), r * 1.3f, Colors.Lighter(color, 0.6f), color));
        canvas.DrawCircle(x, y, r, disc);
    }

    /// <summary>A round-crowned tree standing on y, with optional fruit dots in its crown.</summary>
    public static void Tree(SKCanvas canvas, float x, float y, float size, SKColor crown, SKColor? fruit = null, int seed = 1)
    {
        // Drawn first, because the trunk's top, at 0.95 of the size, must vanish behind the crown,
        // whose middle blob reaches down to 0.75.
        using (SKPaint trunk = Painter.Fill(Painter.Vertical(y - size, y, new SKColor(0xFFA8703E), new SKColor(0xFF7E4E28))))
        {
            canvas.DrawRoundRect(new SKRect(x - (size * 0.09f), y - (size * 0.95f), x + (size * 0.09f), y), size * 0.06f, size * 0.06f, trunk);
        }

        // In units of size, measured from the foot, with negative values going up. At size 100 the
        // middle blob sits 125 px above y with a radius of 50, and the highest blob tops out at
        // 189 px, so a tree stands nearly twice its size.
        var blobs = new (float Dx, float Dy, float R)[] { (0, -1.25f, 0.5f), (-0.42f, -1.0f, 0.38f), (0.42f, -1.02f, 0.4f), (-0.2f, -1.55f, 0.34f), (0.24f, -1.5f, 0.34f) };
        using (SKPaint dark = Painter.Fill(Colors.Darker(crown, 0.2f)))
        {
            // The dark blobs sit slightly lower and keep the full radius, while the leaves shrink
            // to 0.94, so a dark rim shows mostly below. Drawing all of them before the leaves
            // keeps the rims from cutting through the crown.
            foreach ((float dx, float dy, float r) in blobs)
            {
                canvas.DrawCircle(x + (dx * size), y + (dy * size) + (size * 0.05f), r * size, dark);
            }
        }

        using (SKPaint leaf = Painter.Fill(Painter.Vertical(y - (size * 1.9f), y - (size * 0.6f), Colors.Lighter(crown, 0.25f), crown)))
        {
            foreach ((float dx, float dy, float r) in blobs)
            {
                canvas.DrawCircle(x + (dx * size), y + (dy * size), r * size * 0.94f, leaf);
            }
        }

        // Without a fruit colour the tree stays plain and the seed has no effect.
        if (fruit is SKColor fruitColor)
        {
            // The same seed gives the same arrangement relative to the tree, so trees that should
            // differ need different seeds.
            var random = new Random(seed);
            for (int i = 0; i < 9; i++)
            {
                float a = (float)random.NextDouble() * MathF.Tau;
                // The square root spreads the fruit evenly over the area instead of crowding the
                // middle: a draw of 0.25 lands at half the reach, 0.275 of the size.
                float d = (float)Math.Sqrt(random.NextDouble()) * size * 0.55f;
                // The scatter is centred 1.22 sizes above the foot and flattened to 0.7 to stay in
                // the crown.
                float fx = x + (d * MathF.Cos(a)), fy = y - (size * 1.22f) + (d * MathF.Sin(a) * 0.7f);
                Fruit(canvas, fx, fy, size * 0.08f, fruitColor);
            }
        }
    }

    /// <summary>A shiny round fruit with a leaf.</summary>
    public static void Fruit(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using (SKPaint body = Painter.Fill(Painter.Radial(x - (r * 0.35f), y - (r * 0.35f), r * 1.4f, Colors.Lighter(color, 0.45f), color, Colors.Darker(color, 0.15f))))
        {
            canvas.DrawCircle(x, y, r, body);
        }

        using SKPaint leaf = Painter.Fill(new SKColor(0xFF3F9E3A));
        // The leaf covers the top 0.2r of the fruit and stands 0.35r above it, to the right of the
        // middle.
        canvas.DrawOval(new SKRect(x, y - (r * 1.35f), x + (r * 0.9f), y - (r * 0.8f)), leaf);
    }

    /// <summary>A white picket fence along y from x0 to x1.</summary>
    public static void Fence(SKCanvas canvas, float x0, float x1, float y, float height, SKColor color)
    {
        using SKPaint wood = Painter.Fill(color);
        using SKPaint edge = Painter.Stroke(Colors.Darker(color, 0.3f), 2);
        // Both rails come before the pickets, which are painted over them.
        canvas.DrawRoundRect(new SKRect(x0, y - (height * 0.7f), x1, y - (height * 0.56f)), 3, 3, wood);
        canvas.DrawRoundRect(new SKRect(x0, y - (height * 0.35f), x1, y - (height * 0.21f)), 3, 3, wood);
        // At height 100 a picket is 24 px wide and the next starts 42 px on, leaving an 18 px gap.
        // The height must be above zero, or x would not advance and the loop would not end. The
        // limit applies to a picket's left side only.
        for (float x = x0 + 6; x < x1 - 10; x += height * 0.42f)
        {
            using SKPath picket = Painter.Polygon(new(x, y), new(x, y - (height * 0.85f)), new(x + (height * 0.12f), y - height), new(x + (height * 0.24f), y - (height * 0.85f)), new(x + (height * 0.24f), y));
            canvas.DrawPath(picket, wood);
            canvas.DrawPath(picket, edge);
        }
    }

    /// <summary>A far-away bird drawn as two curved strokes.</summary>
    public static void FarBird(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using SKPaint pen = Painter.Stroke(color, size * 0.18f);
        // The wings meet at (x, y) and the tips lie one size to either side, so the bird is two
        // sizes wide.
        using var pathPen = new SKPathBuilder();
        pathPen.MoveTo(x - size, y - (size * 0.2f));
        pathPen.QuadTo(x - (size * 0.5f), y - (size * 0.7f), x, y);
        pathPen.QuadTo(x + (size * 0.5f), y - (size * 0.7f), x + size, y - (size * 0.2f));
        using SKPath path = pathPen.Detach();
        canvas.DrawPath(path, pen);
    }

    /// <summary>A simple house: a box, a roof, a door and windows.</summary>
    public static void House(SKCanvas canvas, SKRect walls, SKColor wall, SKColor roof, float roofHeight)
    {
        // The roof overhangs the walls by 14 px on each side and dips 2 px below their top; the
        // walls, drawn next, cover that strip and leave no gap.
        using (SKPath roofPath = Painter.Polygon(new(walls.Left - 14, walls.Top + 2), new(walls.MidX, walls.Top - roofHeight), new(walls.Right + 14, walls.Top + 2)))
        using (SKPaint roofPaint = Painter.Fill(roof))
        using (SKPaint edge = Painter.Stroke(Ink, 3))
        {
            canvas.DrawPath(roofPath, roofPaint);
            canvas.DrawPath(roofPath, edge);
        }

        Box(canvas, walls, wall);
        float w = walls.Width;
        // Windows are square, 0.26 of the wall's width, but start a fixed 20 px down. For a 200 px
        // wide house they are 52 px and the door is 48x72, so the walls must be over 144 px high
        // for the door to begin below the windows.
        Window(canvas, new SKRect(walls.Left + (w * 0.12f), walls.Top + 20, walls.Left + (w * 0.38f), walls.Top + 20 + (w * 0.26f)));
        Window(canvas, new SKRect(walls.Right - (w * 0.38f), walls.Top + 20, walls.Right - (w * 0.12f), walls.Top + 20 + (w * 0.26f)));
        Box(canvas, new SKRect(walls.MidX - (w * 0.12f), walls.Bottom - (w * 0.36f), walls.MidX + (w * 0.12f), walls.Bottom), Colors.Darker(wall, 0.35f));
    }

    /// <summary>A filled rounded box with the soft outline.</summary>
    public static void Box(SKCanvas canvas, SKRect rect, SKColor color, float radius = 6)
    {
        using SKPaint fill = Painter.Fill(Painter.Vertical(rect.Top, rect.Bottom, Colors.Lighter(color, 0.12f), color));
        canvas.DrawRoundRect(rect, radius, radius, fill);
        using SKPaint edge = Painter.Stroke(Ink, 3);
        // The outline is centred on the rectangle's border, so a box takes up 1.5 px more on each
        // side than its rectangle.
        canvas.DrawRoundRect(rect, radius, radius, edge);
    }

    /// <summary>A light-blue window with a cross frame.</summary>
    public static void Window(SKCanvas canvas, SKRect rect)
    {
        Box(canvas, rect, new SKColor(0xFFBFE8FF), 4);
        using SKPaint frame = Painter.Stroke(new SKColor(0xFFFFFFFF), 3);
        // The bars stop 3 px short of the border, so the white does not run over the outline from
        // Box.
        canvas.DrawLine(rect.MidX, rect.Top + 3, rect.MidX, rect.Bottom - 3, frame);
        canvas.DrawLine(rect.Left + 3, rect.MidY, rect.Right - 3, rect.MidY, frame);
    }

    /// <summary>A tuft of grass blades standing on y.</summary>
    public static void Tuft(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using SKPaint pen = Painter.Stroke(color, size * 0.16f);
        // All three blades share the root (x, y); the middle one is the tallest, and the outer two
        // lean by unequal amounts, so the tuft is not symmetrical.
        canvas.DrawLine(x, y, x - (size * 0.4f), y - (size * 0.8f), pen);
        canvas.DrawLine(x, y, x, y - size, pen);
        canvas.DrawLine(x, y, x + (size * 0.45f), y - (size * 0.75f), pen);
    }
}
