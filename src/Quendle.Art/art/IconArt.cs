/*
 * Builds a button glyph as one filled path and hands it to the painter, which adds the rim. Draw
 * asks Shape for the path, and Shape picks a builder or composes the glyph from Arrow, Line,
 * Rounded and Union. Strokes are turned into filled outlines first, so parts can be merged or cut
 * with path operations. Ownership is the rule to keep: Union and Rounded dispose the paths given
 * to them and return a new one, while a direct Op call leaves its inputs to the caller. Draw
 * disposes the finished shape.
 */
using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the white button glyphs, each a filled shape with a soft dark rim on a clear 128x128 canvas.</summary>
[CompiledOnFirstCall]
internal static class IconArt
{
    /// <summary>
    /// The leading E0 is the alpha, so the rim is about 88% opaque and lets a little of the button
    /// through.
    /// </summary>
    private static SKColor Rim => new(0xE0281E4A);

    /// <summary>Draws the glyph of kind centred on the canvas.</summary>
    public static void Draw(SKCanvas canvas, IconKind kind)
    {
        using SKPath shape = Shape(kind);
        Painter.WhiteGlyph(canvas, shape, 9f, Rim);
    }

    /// <summary>
    /// Hands back a newly built path that the caller must dispose. A kind without an arm throws
    /// before Draw has painted anything, so a new icon needs its arm here.
    /// </summary>
    private static SKPath Shape(IconKind kind) => kind switch
    {
        IconKind.Restart => Restart(),
        IconKind.Shoot => Arrow(new(64, 20), new(64, 104), 38, 36),
        IconKind.Check => Line(22, new(28, 64), new(54, 90), new(100, 38)),
        IconKind.Home => Home(),
        IconKind.Pause => Union(Painter.RoundRect(34, 28, 56, 100, 9), Painter.RoundRect(72, 28, 94, 100, 9)),
        IconKind.Play => Rounded(Painter.Polygon(new(46, 30), new(98, 64), new(46, 98)), 14),
        IconKind.Back => Arrow(new(20, 64), new(104, 64), 38, 36),
        IconKind.Star => Rounded(Star(64, 67, 46, 20), 8),
        IconKind.Info => Union(Painter.Circle(64, 30, 11), Painter.RoundRect(54, 50, 74, 104, 9)),
        IconKind.Exit => Exit(),
        IconKind.Trophy => Trophy(),
        IconKind.Share => Share(),
        IconKind.Login => Login(),
        IconKind.Rate => Heart(),
        IconKind.Board => Board(),
        IconKind.Forward => Arrow(new(108, 64), new(24, 64), 38, 36),
        IconKind.Camera => Camera(),
        IconKind.Medal => Medal(),
        IconKind.Themes => Union(Union(Painter.RoundRect(22, 22, 60, 60, 9), Painter.RoundRect(68, 22, 106, 60, 9)), Union(Painter.RoundRect(22, 68, 60, 106, 9), Painter.RoundRect(68, 68, 106, 106, 9))),
        IconKind.Video => Video(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no glyph for this icon."),
    };

    /// <summary>Points of a five-pointed star, first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner) => Star(cx, cy, outer, inner, 5);

    /// <summary>Points of a star with the given number of points, first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int tips)
    {
        // Tips and notches alternate, so there are two points per tip. Even indexes use the outer
        // radius and odd ones the inner, stepping 180 / tips degrees. With 5 tips the step is 36°:
        // index 0 lies at -90°, straight up because y grows downwards, and index 1 is a notch at
        // -54°.
        var points = new SKPoint[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (-90f + (i * 180f / tips)) * MathF.PI / 180f;
            points[i] = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return Painter.Polygon(points);
    }

    private static SKPath Restart()
    {
        const float cx = 64, cy = 66, r = 32;
        // Angles grow clockwise from the right-hand side. The arc runs from -20° to 270°, the top
        // of the circle, leaving a 70° gap at the upper right for the arrow head.
        const float start = -20f, sweep = 290f;
        using var arcPen = new SKPathBuilder();
        arcPen.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep);
        using SKPath arc = arcPen.Detach();
        SKPath ring = Painter.Outline(arc, 17);

        // An arrow head at the end of the arc, pointing along its turn.
        float end = (start + sweep) * MathF.PI / 180f;
        // At 270° the arc ends at (64, 34), along is (1, 0) and across is (0, -1). The head's
        // corners are then (86, 34), (60, 12) and (60, 56), a triangle pointing right. Its base is
        // set back 4 pixels so that it overlaps the ring.
        var tip = new SKPoint(cx + (r * MathF.Cos(end)), cy + (r * MathF.Sin(end)));
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var across = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        SKPath head = Rounded(
            Painter.Polygon(
                new(tip.X + (along.X * 22), tip.Y + (along.Y * 22)),
                new(tip.X + (across.X * 22) - (along.X * 4), tip.Y + (across.Y * 22) - (along.Y * 4)),
                new(tip.X - (across.X * 22) - (along.X * 4), tip.Y - (across.Y * 22) - (along.Y * 4))),
            6);
        return Union(ring, head);
    }

    // A thick arrow from its tail to its tip with a rounded head.
    private static SKPath Arrow(SKPoint tip, SKPoint tail, float headLength, float headHalf)
    {
        // Tip and tail must be different points, because their distance is the divisor for the
        // unit vector. For Shoot, tip (64, 20) and tail (64, 104) give length 84, back (0, 1) and
        // side (-1, 0). The base centre is (64, 58), and the head's corners before rounding are
        // (64, 26), (28, 58) and (100, 58).
        float dx = tail.X - tip.X, dy = tail.Y - tip.Y;
        float len = MathF.Sqrt((dx * dx) + (dy * dy));
        var back = new SKPoint(dx / len, dy / len);
        var side = new SKPoint(-back.Y, back.X);
        var baseCentre = new SKPoint(tip.X + (back.X * headLength), tip.Y + (back.Y * headLength));
        SKPath head = Rounded(
            Painter.Polygon(
                new(tip.X + (back.X * 6), tip.Y + (back.Y * 6)),
                new(baseCentre.X + (side.X * headHalf), baseCentre.Y + (side.Y * headHalf)),
                new(baseCentre.X - (side.X * headHalf), baseCentre.Y - (side.Y * headHalf))),
            10);
        // The shaft starts 4 pixels inside the head so no seam shows. It stops 10 short of the
        // tail because the round cap adds about half the width: for Shoot 19.8 wide, ending at y
        // 94 and reaching about 104.
        SKPath shaft = Line(headHalf * 0.55f, new(baseCentre.X - (back.X * 4), baseCentre.Y - (back.Y * 4)), new(tail.X - (back.X * 10), tail.Y - (back.Y * 10)));
        return Union(head, shaft);
    }

    private static SKPath Home()
    {
        // Roof, chimney and walls overlap, so their union is one silhouette without inner edges.
        SKPath roof = Rounded(Painter.Polygon(new(64, 22), new(104, 58), new(24, 58)), 8);
        SKPath chimney = Painter.RoundRect(82, 26, 96, 52, 3);
        SKPath walls = Painter.RoundRect(34, 52, 94, 104, 7);
        SKPath house = Union(Union(roof, chimney), walls);
        using SKPath door = Painter.RoundRect(55, 72, 73, 104, 6);
        // The door shares the walls' bottom edge at y 104, so the cut opens downwards instead of
        // leaving a sill. Op does not consume its inputs, so the house is disposed by hand; if Op
        // gives null, a copy without the door is used.
        SKPath withDoor = house.Op(door, SKPathOp.Difference) ?? new SKPath(house);
        house.Dispose();
        return withDoor;
    }

    // A camera body with its viewfinder bump, the lens cut out and a dot of glass left in it.
    private static SKPath Camera()
    {
        SKPath body = Union(Painter.RoundRect(18, 40, 110, 102, 14), Painter.RoundRect(44, 28, 84, 48, 6));
        using SKPath ring = Painter.Circle(64, 71, 24);
        // Cut the hole first and add the glass after it. Radius 24 removed and radius 13 put back
        // leaves a clear ring 11 pixels wide.
        SKPath cut = body.Op(ring, SKPathOp.Difference) ?? new SKPath(body);
        body.Dispose();
        return Union(cut, Painter.Circle(64, 71, 13));
    }

    private static SKPath Medal()
    {
        // The two bands mirror each other about x 64 and cross on the way down, ending behind the
        // disc.
        SKPath left = Painter.Polygon(new(30, 12), new(54, 12), new(74, 60), new(54, 66));
        SKPath right = Painter.Polygon(new(98, 12), new(74, 12), new(54, 60), new(74, 66));
        SKPath ribbon = Rounded(Union(left, right), 3);
        using SKPath disc = Painter.Circle(64, 84, 31);
        using SKPath star = Star(64, 87, 19, 8);
        // The star is cut before the ribbon is joined, so ribbon reaching into the hole would fill
        // it again. The star's top tip is at y 68 and the bands end at 66 before their slight
        // rounding, so there is little room to lengthen them.
        SKPath face = disc.Op(star, SKPathOp.Difference) ?? new SKPath(disc);
        return Union(ribbon, face);
    }

    // A screen on a little stand, the play triangle cut out of it.
    private static SKPath Video()
    {
        // The stand starts at y 88, inside the screen that ends at 94, so both merge into one
        // piece.
        SKPath set = Union(Painter.RoundRect(14, 26, 114, 94, 14), Painter.RoundRect(46, 88, 82, 108, 5));
        using SKPath play = Rounded(Painter.Polygon(new(54, 42), new(84, 60), new(54, 78)), 5);
        SKPath cut = set.Op(play, SKPathOp.Difference) ?? new SKPath(set);
        set.Dispose();
        return cut;
    }

    private static SKPath Exit()
    {
        // The frame is left open on the right between y 40 and 88, and the arrow leaves through
        // that gap at y 64.
        using var framePen = new SKPathBuilder();
        framePen.MoveTo(66, 40);
        framePen.LineTo(66, 28);
        framePen.LineTo(28, 28);
        framePen.LineTo(28, 100);
        framePen.LineTo(66, 100);
        framePen.LineTo(66, 88);
        using SKPath frame = framePen.Detach();
        SKPath door = Painter.Outline(frame, 13);
        return Union(door, Arrow(new(112, 64), new(50, 64), 28, 26));
    }

    private static SKPath Trophy()
    {
        using var bowlPen = new SKPathBuilder();
        bowlPen.MoveTo(36, 24);
        bowlPen.LineTo(92, 24);
        bowlPen.LineTo(92, 46);
        bowlPen.CubicTo(92, 64, 80, 74, 64, 74);
        bowlPen.CubicTo(48, 74, 36, 64, 36, 46);
        bowlPen.Close();
        // The detached path needs no using here, because Rounded disposes it.
        SKPath bowl = Rounded(bowlPen.Detach(), 6);
        using var handlesPen = new SKPathBuilder();
        // The left arc sweeps from bottom to top through the left side, the right one from top to
        // bottom through the right side, so both handles bulge outwards.
        handlesPen.AddArc(new SKRect(20, 30, 44, 56), 90, 180);
        handlesPen.AddArc(new SKRect(84, 30, 108, 56), -90, 180);
        using SKPath handles = handlesPen.Detach();
        SKPath ears = Painter.Outline(handles, 8);
        SKPath stem = Painter.RoundRect(57, 70, 71, 92, 3);
        SKPath foot = Painter.RoundRect(38, 88, 90, 106, 6);
        return Union(Union(Union(bowl, ears), stem), foot);
    }

    private static SKPath Share()
    {
        // The corners of this line are also the centres of the dots below; move them together.
        SKPath links = Line(9, new(88, 34), new(40, 64), new(88, 94));
        SKPath dots = Union(Union(Painter.Circle(88, 34, 15), Painter.Circle(40, 64, 15)), Painter.Circle(88, 94, 15));
        return Union(links, dots);
    }

    private static SKPath Login()
    {
        // The shoulders run down to y 140 and are cut at 104, which keeps the big top corners but
        // gives a flat base. Should the cut fail, an empty path stands in and only the head is
        // drawn.
        SKPath head = Painter.Circle(64, 42, 21);
        using SKPath shoulders = Painter.RoundRect(26, 70, 102, 140, 38);
        using SKPath cut = Painter.RoundRect(0, 0, 128, 104, 0);
        SKPath body = shoulders.Op(cut, SKPathOp.Intersect) ?? new SKPath();
        SKPath roundedBody = Rounded(body, 8);
        return Union(head, roundedBody);
    }

    /// <summary>A heart filling most of a 128x128 canvas.</summary>
    public static SKPath Heart()
    {
        // Starts at the bottom point, climbs the left lobe to the notch at (64, 37), then mirrors
        // those points about x 64. The caller owns the returned path.
        using var pathPen = new SKPathBuilder();
        pathPen.MoveTo(64, 106);
        pathPen.CubicTo(40, 90, 16, 72, 16, 48);
        pathPen.CubicTo(16, 32, 28, 22, 42, 22);
        pathPen.CubicTo(52, 22, 60, 28, 64, 37);
        pathPen.CubicTo(68, 28, 76, 22, 86, 22);
        pathPen.CubicTo(100, 22, 112, 32, 112, 48);
        pathPen.CubicTo(112, 72, 88, 90, 64, 106);
        pathPen.Close();
        return pathPen.Detach();
    }

    private static SKPath Board()
    {
        // Starts empty and grows by union; the previous path is disposed inside Union, so only the
        // latest one may be used. Rows are centred at y 34, 64 and 94.
        SKPath all = new();
        for (int row = 0; row < 3; row++)
        {
            float y = 34 + (row * 30);
            all = Union(all, Painter.Circle(32, y, 10));
            all = Union(all, Painter.RoundRect(50, y - 9, 106, y + 9, 9));
        }

        return all;
    }

    // A thick round-capped line through the points, as a filled shape.
    private static SKPath Line(float width, params SKPoint[] points)
    {
        using var pathPen = new SKPathBuilder();
        pathPen.AddPoly(points, close: false);
        using SKPath path = pathPen.Detach();
        return Painter.Outline(path, width);
    }

    // Softens the corners of a shape by growing it with a round-joined stroke.
    private static SKPath Rounded(SKPath shape, float radius)
    {
        // The radius goes in where Line passes its width, so treat it as a stroke width: the shape
        // also grows outwards, and callers draw their corners slightly inside the intended size.
        // The union consumes both paths, including the one passed in.
        SKPath grown = Painter.Outline(shape, radius);
        return Union(shape, grown);
    }

    /// <summary>
    /// Takes ownership of both paths: neither may be used afterwards, so pass a copy if one is
    /// still needed. If the operation gives null, the result is a copy of a alone and b is lost.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b)
    {
        SKPath result = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }
}
