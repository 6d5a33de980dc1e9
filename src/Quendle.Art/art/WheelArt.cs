/*
 * Paints the letter wheel and the markers around it, in fixed pixel coordinates for each sprite.
 * The distance of the sockets comes from the game's own constant, so the drawn holes follow that
 * value when it changes. Two angle systems are in use: the wheel places studs and sockets through
 * a helper that counts from straight up, while the turning guide and the arcs use Skia's angles,
 * which start at the right. Both grow clockwise, because y points down. The drop markers take a
 * ready flag that picks their colour and adds a glow.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the letter wheel, its turning guide and the drop zone with its wings.</summary>
[CompiledOnFirstCall]
internal static class WheelArt
{
    /// <summary>Number of letter sockets on the wheel.</summary>
    public const int Sockets = 9;

    /// <summary>Distance from the wheel's centre to each socket's centre, in sprite pixels.</summary>
    public const float SocketDistance = Game.Art.WheelSocketDistance;

    /// <summary>
    /// The circle and the triangle of the drop zone both take their base colour from this pair and
    /// derive their lighter and darker shades from it, so they stay matched.
    /// </summary>
    private static SKColor Ready => new(0xFF32A055);
    private static SKColor Idle => new(0xFFB9807C);

    /// <summary>A 512x512 toy wheel: a red rim with white studs, a wooden disc, nine sockets and a yellow hub.</summary>
    public static void Wheel(SKCanvas canvas)
    {
        // A socket of radius 36 clears the hub with its lip and stays on the disc while its
        // distance is between about 92 and 168 pixels.
        const float c = 256, rim = 244, disc = 204, socketRing = SocketDistance, socket = 36;
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 70), 6))
        {
            canvas.DrawCircle(c, c + 5, rim - 2, shadow);
        }

        using (SKPaint red = Painter.Fill(Painter.Vertical(c - rim, c + rim, new SKColor(0xFFFF6F61), new SKColor(0xFFE23A36), new SKColor(0xFFB4232A))))
        {
            canvas.DrawCircle(c, c, rim, red);
        }

        using (SKPaint edge = Painter.Stroke(new SKColor(0xFF7D1620), 4))
        {
            canvas.DrawCircle(c, c, rim - 2, edge);
        }

        // White studs on the rim, between the sockets, so the turn reads even without letters.
        using (SKPaint stud = Painter.Fill(new SKColor(0xFFFFF4E8)))
        using (SKPaint studEdge = Painter.Stroke(new SKColor(0x88000000), 2))
        {
            // Eighteen studs sit 20 degrees apart, halfway between disc and rim at radius 224.
            // Sockets are 40 degrees apart, so even studs share a socket's angle and odd ones fall
            // between two sockets.
            for (int i = 0; i < Sockets * 2; i++)
            {
                (float x, float y) = Around(c, (rim + disc) / 2f, i * 180f / Sockets);
                canvas.DrawCircle(x, y + 1, 8, studEdge);
                canvas.DrawCircle(x, y, 8, stud);
            }
        }

        using (SKPaint wood = Painter.Fill(Painter.Radial(c - 40, c - 50, disc * 1.3f, new SKColor(0xFFFBDDA8), new SKColor(0xFFE9B574), new SKColor(0xFFCF9150))))
        {
            canvas.DrawCircle(c, c, disc, wood);
        }

        // Grain: faint rings around a point a little off the middle.
        using (SKPaint grain = Painter.Stroke(new SKColor(0x30965A22), 3))
        {
            // Eight rings result, with r from 30 to 184. Their shared centre is 4 left of and 7
            // below the wheel's, and the largest still ends inside the disc's 204, so no clip is
            // needed.
            for (float r = 30; r < disc; r += 22)
            {
                canvas.DrawOval(new SKRect(c - r - 6, c - r + 4, c + r - 2, c + r + 10), grain);
            }
        }

        using (SKPaint discEdge = Painter.Stroke(new SKColor(0xFF9A5E2A), 5))
        {
            canvas.DrawCircle(c, c, disc, discEdge);
        }

        // The gradient is set in canvas coordinates, so a new paint is made for each socket from
        // its own y. One shared paint would shade the holes by their height on the wheel.
        for (int i = 0; i < Sockets; i++)
        {
            (float x, float y) = Around(c, socketRing, i * 360f / Sockets);
            using SKPaint hole = Painter.Fill(Painter.Vertical(y - socket, y + socket, new SKColor(0xFF5B3414), new SKColor(0xFF8A5428)));
            canvas.DrawCircle(x, y, socket, hole);
            using SKPaint lowLight = Painter.Stroke(new SKColor(0x90FFE7BE), 3);
            // This light arc covers 20 to 160 degrees, the lower edge, and the dark one below
            // covers 200 to 340, the upper edge. Swapping them would make the holes look raised.
            canvas.DrawArc(new SKRect(x - socket + 2, y - socket + 2, x + socket - 2, y + socket - 2), 20, 140, false, lowLight);
            using SKPaint inner = Painter.Stroke(new SKColor(0x60000000), 5);
            canvas.DrawArc(new SKRect(x - socket + 3, y - socket + 3, x + socket - 3, y + socket - 3), 200, 140, false, inner);
        }

        // The lip is the hub's circle moved down 4 pixels, so the hub drawn over it leaves just a
        // crescent at the bottom.
        using (SKPaint hubLip = Painter.Fill(new SKColor(0xFFD68F00)))
        {
            canvas.DrawCircle(c, c + 4, 52, hubLip);
        }

        using (SKPaint hub = Painter.Fill(Painter.Vertical(c - 52, c + 52, new SKColor(0xFFFFF08A), new SKColor(0xFFFFC21A))))
        {
            canvas.DrawCircle(c, c, 52, hub);
        }

        using (SKPaint gloss = Painter.Fill(Painter.Vertical(c - 48, c, new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0))))
        {
            canvas.DrawOval(new SKRect(c - 32, c - 46, c + 32, c - 8), gloss);
        }

        using (SKPaint bolt = Painter.Fill(Painter.Radial(c - 4, c - 4, 18, new SKColor(0xFFFFFFFF), new SKColor(0xFFB9BFCC))))
        {
            canvas.DrawCircle(c, c, 15, bolt);
        }

        using SKPaint boltEdge = Painter.Stroke(new SKColor(0xFF6A6F7C), 3);
        canvas.DrawCircle(c, c, 15, boltEdge);
        using SKPaint hubEdge = Painter.Stroke(new SKColor(0xFFB36B00), 3);
        canvas.DrawCircle(c, c, 52, hubEdge);
    }

    /// <summary>A 640x640 thin ring of curved arrows that all turn clockwise.</summary>
    public static void Guide(SKCanvas canvas)
    {
        const float c = 320, r = 296;
        const int arrows = 8;
        const float span = 360f / arrows;
        using var union = new SKPath.OpBuilder();
        var pieces = new List<SKPath>();
        for (int i = 0; i < arrows; i++)
        {
            // Each arrow has 45 degrees. The first arc runs from 4 to 31 and its tip reaches 41,
            // while the next arc starts at 49, which leaves 8 degrees free between arrows.
            float start = (i * span) + 4f;
            float sweep = span - 18f;
            using var arcPen = new SKPathBuilder();
            arcPen.AddArc(new SKRect(c - r, c - r, c + r, c + r), start, sweep);
            using SKPath arc = arcPen.Detach();
            // The list owns the pieces. They outlive this loop because they are joined after it,
            // and they are disposed at the end of the method.
            pieces.Add(Painter.Outline(arc, 8));

            // The head sits just past the end of its arc, pointing along the turn.
            float end = (start + sweep) * MathF.PI / 180f;
            float tipAngle = end + (10f * MathF.PI / 180f);
            var tip = new SKPoint(c + (r * MathF.Cos(tipAngle)), c + (r * MathF.Sin(tipAngle)));
            // The base of the head lies across the end of the arc, 14 pixels outside and inside
            // the ring, so it is wider than the 8 pixel line.
            var outer = new SKPoint(c + ((r + 14) * MathF.Cos(end)), c + ((r + 14) * MathF.Sin(end)));
            var inner = new SKPoint(c + ((r - 14) * MathF.Cos(end)), c + ((r - 14) * MathF.Sin(end)));
            SKPath head = Painter.Polygon(tip, outer, inner);
            pieces.Add(head);
            // The head's own outline is added as well, so the joined head is larger than the bare
            // triangle.
            pieces.Add(Painter.Outline(head, 5));
        }

        foreach (SKPath piece in pieces)
        {
            union.Add(piece, SKPathOp.Union);
        }

        using var shape = new SKPath();
        union.Resolve(shape);
        // The arrows are joined into one shape first, so that the dark border does not cut across
        // the places where line and head overlap.
        Painter.WhiteGlyph(canvas, shape, 6f, new SKColor(0xC0281E4A));
        foreach (SKPath piece in pieces)
        {
            piece.Dispose();
        }
    }

    /// <summary>A 160x160 ring marking where letters are released: muted red when idle, glowing green when ready.</summary>
    public static void DropCircle(SKCanvas canvas, bool ready)
    {
        const float c = 80, r = 60;
        SKColor color = ready ? Ready : Idle;
        if (ready)
        {
            using SKPaint glow = Painter.Stroke(new SKColor(0xC07CFF9A), 22);
            // The blur softens the wide stroke into a glow, which has to lie under the ring and so
            // comes first.
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
            canvas.DrawCircle(c, c, r, glow);
        }

        using (SKPaint inside = Painter.Fill(Colors.Alpha(color, ready ? 0.25f : 0.14f)))
        {
            canvas.DrawCircle(c, c, r, inside);
        }

        using (SKPaint dark = Painter.Stroke(Colors.Darker(color, 0.4f), 17))
        {
            canvas.DrawCircle(c, c, r, dark);
        }

        using (SKPaint ring = Painter.Stroke(color, 12))
        {
            // The darker ring below is 17 wide and this one 12, which leaves a 2.5 pixel border on
            // both sides.
            ring.Shader = Painter.Vertical(c - r, c + r, Colors.Lighter(color, 0.35f), color, Colors.Darker(color, 0.1f));
            if (!ready)
            {
                // Dashes of 22 with gaps of 12 let the darker ring show through when idle. The
                // circle is about 377 pixels round, so 11 full pairs fit and a short piece
                // remains.
                ring.PathEffect = SKPathEffect.CreateDash([22f, 12f], 0);
            }

            canvas.DrawCircle(c, c, r, ring);
        }

        using SKPaint shine = Painter.Stroke(new SKColor(255, 255, 255, ready ? (byte)200 : (byte)110), 3);
        canvas.DrawArc(new SKRect(c - r, c - r, c + r, c + r), 200, 60, false, shine);
    }

    /// <summary>A 96x96 rounded triangle pointing down at the release point.</summary>
    public static void DropTriangle(SKCanvas canvas, bool ready)
    {
        SKColor color = ready ? Ready : Idle;
        using SKPath sharp = Painter.Polygon(new(20, 22), new(76, 22), new(48, 70));
        using SKPath grown = Painter.Outline(sharp, 16);
        using SKPath shape = sharp.Op(grown, SKPathOp.Union) ?? new SKPath(sharp);
        if (ready)
        {
            using SKPaint glow = Painter.Soft(new SKColor(0xC07CFF9A), 8);
            // The glow uses the finished shape and is drawn first, so only what spreads past the
            // triangle shows.
            canvas.DrawPath(shape, glow);
        }

        // Here the edge comes before the fill, which hides its inner half and leaves 2.5 of the 5
        // pixels as a border.
        using (SKPaint edge = Painter.Stroke(Colors.Darker(color, 0.4f), 5))
        {
            canvas.DrawPath(shape, edge);
        }

        // The gradient runs from 14 to 78, which is the sharp triangle's 22 to 70 widened by 8,
        // half of the outline width. Change these together.
        using (SKPaint fill = Painter.Fill(Painter.Vertical(14, 78, Colors.Lighter(color, 0.35f), color, Colors.Darker(color, 0.12f))))
        {
            canvas.DrawPath(shape, fill);
        }

        using SKPaint shine = Painter.Fill(new SKColor(255, 255, 255, ready ? (byte)150 : (byte)90));
        canvas.DrawRoundRect(new SKRect(24, 17, 72, 25), 4, 4, shine);
    }

    /// <summary>A 96x48 white leaf with soft shading, tinted by the game.</summary>
    public static void Wing(SKCanvas canvas)
    {
        using var leafPen = new SKPathBuilder();
        leafPen.MoveTo(5, 24);
        // The control points are at y = 1 and 47, but the curves only reach about 6.8 and 41.3 at
        // their middle. That is why the shading further down runs from 6 to 42.
        leafPen.CubicTo(24, 1, 64, 1, 91, 24);
        leafPen.CubicTo(64, 47, 24, 47, 5, 24);
        leafPen.Close();
        using SKPath leaf = leafPen.Detach();
        using (SKPaint edge = Painter.Stroke(new SKColor(0xFF8E8E9A), 4))
        {
            // Stroked before the fill, so just the outer 2 pixels of the line remain in view.
            canvas.DrawPath(leaf, edge);
        }

        using (SKPaint fill = Painter.Fill(Painter.Vertical(6, 42, SKColors.White, new SKColor(0xFFF2F2F2), new SKColor(0xFFCFCFD6))))
        {
            canvas.DrawPath(leaf, fill);
        }

        using SKPaint vein = Painter.Stroke(new SKColor(0xFFB8B8C2), 2.5f);
        using var ribPen = new SKPathBuilder();
        ribPen.MoveTo(12, 24);
        // The rib bends upward only slightly: with the control point at y = 20, its middle is at
        // 22.
        ribPen.QuadTo(48, 20, 84, 24);
        using SKPath rib = ribPen.Detach();
        canvas.DrawPath(rib, vein);
        using SKPaint shine = Painter.Stroke(new SKColor(0xFFFFFFFF), 3);
        using var topPen = new SKPathBuilder();
        topPen.MoveTo(22, 15);
        topPen.QuadTo(44, 8, 64, 12);
        using SKPath top = topPen.Detach();
        canvas.DrawPath(top, shine);
    }

    /// <summary>A point on a circle, the angle in degrees clockwise from straight up.</summary>
    public static (float X, float Y) Around(float centre, float radius, float degrees)
    {
        // Taking off 90 turns Skia's zero, at the right, to the top. For centre 32 and radius 15,
        // 0 degrees gives (32, 17) and 90 gives (47, 32). Angles past 360 simply wrap round.
        float a = (degrees - 90f) * MathF.PI / 180f;
        return (centre + (radius * MathF.Cos(a)), centre + (radius * MathF.Sin(a)));
    }
}
