using System.Collections.Concurrent;
using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quendle.Art;

/// <summary>Paints the pieces of the ball play: the six balls, the syllable bricks, paddle, walls, tap hint and balloon.</summary>
[CompiledOnFirstCall]
internal static class BallDrawing
{
    private static readonly Lazy<SKTypeface> s_arabic = new(() =>
        SKTypeface.FromData(SKData.CreateCopy(ArtContent.Read(ArabicFontFile)))
        ?? throw new InvalidOperationException($"The font '{ArabicFontFile}' could not be read."));

    // The bricks without their syllables, by colour, painted once each: painters that ask for one
    // being painted wait for it rather than paint it again.
    private static readonly ConcurrentDictionary<SKColor, SKImage> s_brickBacks = new();

    /// <summary>The shipped font with Arabic glyphs that the bricks' syllables are written in.</summary>
    public const string ArabicFontFile = "fonts/NotoNaskhArabic-Bold.ttf";

    /// <summary>Width of a brick's picture.</summary>
    public const int BrickWidth = BallArt.BrickWidth;

    /// <summary>Height of a brick's picture.</summary>
    public const int BrickHeight = BallArt.BrickHeight;

    /// <summary>Size in pixels of the syllables written on the bricks' pictures.</summary>
    public const float BrickFontSize = 86f;

    /// <summary>The light plate of a brick's picture that its syllable is written on, whole and clear of its edges.</summary>
    public static SKRect BrickPlate => new(21, 10, 151, 154);

    /// <summary>One colour per brick row, repeated down the field.</summary>
    public static SKColor[] RowColors { get; } =
    [
        new(0xFFEF5350), new(0xFFFFA726), new(0xFF66BB6A), new(0xFF42A5F5), new(0xFFAB47BC), new(0xFF26C6DA),
    ];

    /// <summary>The typeface of the Arabic syllables.</summary>
    public static SKTypeface Arabic => s_arabic.Value;

    /// <summary>A 128x128 ball of design 1 to 6: a shaded sphere with its own pattern.</summary>
    public static void Ball(SKCanvas canvas, int design)
    {
        (SKColor light, SKColor dark, SKColor mark) = design switch
        {
            1 => (new SKColor(0xFFFF8A80), new SKColor(0xFFC62828), SKColors.White),
            2 => (new SKColor(0xFF82B1FF), new SKColor(0xFF1565C0), new SKColor(0xFFFFEB3B)),
            3 => (new SKColor(0xFFB9F6CA), new SKColor(0xFF2E7D32), SKColors.White),
            4 => (new SKColor(0xFFFFE57F), new SKColor(0xFFF57F17), new SKColor(0xFFE65100)),
            5 => (new SKColor(0xFFEA80FC), new SKColor(0xFF6A1B9A), new SKColor(0xFFFFF59D)),
            _ => (new SKColor(0xFFFFFFFF), new SKColor(0xFF9E9E9E), new SKColor(0xFF212121)),
        };
        const float c = 64f;
        const float r = 58f;
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 70), 4))
        {
            canvas.DrawCircle(c + 3, c + 5, r, shadow);
        }

        using (SKPaint body = Painter.Fill(Painter.Radial(c - 20, c - 22, r * 1.5f, light, dark, dark)))
        {
            canvas.DrawCircle(c, c, r, body);
        }

        canvas.Save();
        using (var pen = new SKPathBuilder())
        {
            pen.AddCircle(c, c, r);
            using SKPath clip = pen.Detach();
            canvas.ClipPath(clip, antialias: true);
        }

        Pattern(canvas, design, mark);
        canvas.Restore();
        using (SKPaint shine = Painter.Soft(new SKColor(255, 255, 255, 170), 6))
        {
            canvas.DrawOval(c - 20, c - 26, 18, 11, shine);
        }

        using SKPaint rim = Painter.Stroke(new SKColor(0, 0, 0, 90), 3);
        canvas.DrawCircle(c, c, r, rim);
    }

    /// <summary>A brick in its row's colour with the syllable written on it in Arabic, shaped right to left.</summary>
    public static void Brick(SKCanvas canvas, Syllable syllable, SKColor color) => Brick(canvas, syllable.Arabic, syllable.Row, color);

    /// <summary>
    /// A brick with the text written on the baseline of a consonant's bricks: the one line on which
    /// the whole ink of all ten of its syllables, from a hamza's damma to the kasra under a ya, sits
    /// in the middle of the plate. The text is centred across by its advance, which a vowel mark
    /// does not change.
    /// </summary>
    internal static void Brick(SKCanvas canvas, string arabic, int consonant, SKColor color)
    {
        if (!s_brickBacks.TryGetValue(color, out SKImage? back))
        {
            lock (s_brickBacks)
            {
                back = s_brickBacks.GetOrAdd(color, BrickBack);
            }
        }

        canvas.DrawImage(back, 0f, 0f, SKSamplingOptions.Default);
        using var font = new SKFont(Arabic, BrickFontSize);
        using var shaper = new SKShaper(Arabic);
        SKPath[] glyphs = BrickWriting.Glyphs(shaper, font, arabic, out float width);
        using SKPaint ink = Painter.Fill(new SKColor(0xFF2B2146));
        canvas.Save();
        canvas.Translate(BrickPlate.MidX - (width / 2f), BrickWriting.Baseline(consonant));
        foreach (SKPath glyph in glyphs)
        {
            using (glyph)
            {
                canvas.DrawPath(glyph, ink);
            }
        }

        canvas.Restore();
    }

    // A brick without its syllable: a soft shadow, a shaded body, a light plate for the text and a
    // darker edge. Every brick of a colour is this picture, drawn once, with its own text on it.
    private static SKImage BrickBack(SKColor color)
    {
        using SKSurface surface = SKSurface.Create(new SKImageInfo(BrickWidth, BrickHeight, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("SkiaSharp could not make a brick's surface.");
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var rect = new SKRect(4, 4, BrickWidth - 4, BrickHeight - 8);
        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 80), 3))
        {
            canvas.DrawRoundRect(new SKRect(rect.Left + 2, rect.Top + 4, rect.Right + 2, rect.Bottom + 3), 16, 16, shadow);
        }

        SKColor top = Mix(color, SKColors.White, 0.35f);
        SKColor bottom = Mix(color, SKColors.Black, 0.2f);
        using (SKPaint body = Painter.Fill(Painter.Vertical(rect.Top, rect.Bottom, top, color, bottom)))
        {
            canvas.DrawRoundRect(rect, 16, 16, body);
        }

        using (SKPaint plate = Painter.Fill(new SKColor(255, 255, 255, 215)))
        {
            canvas.DrawRoundRect(BrickPlate, 14, 14, plate);
        }

        using (SKPaint edge = Painter.Stroke(Mix(color, SKColors.Black, 0.45f), 3))
        {
            canvas.DrawRoundRect(rect, 16, 16, edge);
        }

        return surface.Snapshot();
    }

    /// <summary>A 256x40 rounded paddle with a stripe.</summary>
    public static void Paddle(SKCanvas canvas)
    {
        var rect = new SKRect(3, 3, 253, 37);
        using (SKPaint body = Painter.Fill(Painter.Vertical(rect.Top, rect.Bottom, new SKColor(0xFFFFF176), new SKColor(0xFFFFA000), new SKColor(0xFFE65100))))
        {
            canvas.DrawRoundRect(rect, 17, 17, body);
        }

        using (SKPaint stripe = Painter.Fill(new SKColor(255, 255, 255, 150)))
        {
            canvas.DrawRoundRect(new SKRect(24, 9, 232, 15), 3, 3, stripe);
        }

        using SKPaint edge = Painter.Stroke(new SKColor(0xFF8D4A00), 3);
        canvas.DrawRoundRect(rect, 17, 17, edge);
    }

    /// <summary>A 64x64 wall tile: purple stone with a light edge, stretched along the field's sides.</summary>
    public static void Wall(SKCanvas canvas)
    {
        using (SKPaint body = Painter.Fill(Painter.Vertical(0, 64, new SKColor(0xFF7E57C2), new SKColor(0xFF4527A0))))
        {
            canvas.DrawRect(0, 0, 64, 64, body);
        }

        using SKPaint edge = Painter.Stroke(new SKColor(255, 255, 255, 90), 4);
        canvas.DrawRect(2, 2, 60, 60, edge);
    }

    /// <summary>A 128x128 pointing hand over a ring, the hint to tap the shoot button.</summary>
    public static void Hint(SKCanvas canvas)
    {
        using (SKPaint ring = Painter.Stroke(new SKColor(255, 255, 255, 200), 6))
        {
            canvas.DrawCircle(64, 40, 26, ring);
        }

        using var fingerPen = new SKPathBuilder();
        fingerPen.MoveTo(56, 44);
        fingerPen.LineTo(56, 88);
        fingerPen.LineTo(44, 80);
        fingerPen.CubicTo(34, 76, 30, 90, 40, 96);
        fingerPen.LineTo(62, 122);
        fingerPen.LineTo(98, 122);
        fingerPen.CubicTo(104, 104, 104, 90, 100, 78);
        fingerPen.CubicTo(98, 70, 88, 70, 86, 76);
        fingerPen.CubicTo(84, 68, 74, 68, 72, 74);
        fingerPen.LineTo(72, 44);
        fingerPen.CubicTo(72, 34, 56, 34, 56, 44);
        fingerPen.Close();
        using SKPath finger = fingerPen.Detach();
        using (SKPaint skin = Painter.Fill(new SKColor(0xFFFFE0B2)))
        {
            canvas.DrawPath(finger, skin);
        }

        using SKPaint outline = Painter.Stroke(new SKColor(0xFF5D4037), 4);
        canvas.DrawPath(finger, outline);
    }

    /// <summary>A 128x160 red balloon on a string.</summary>
    public static void Balloon(SKCanvas canvas)
    {
        using (SKPaint line = Painter.Stroke(new SKColor(0xFF5D4037), 2))
        {
            using var pen = new SKPathBuilder();
            pen.MoveTo(64, 118);
            pen.CubicTo(54, 132, 74, 142, 62, 158);
            using SKPath path = pen.Detach();
            canvas.DrawPath(path, line);
        }

        using (SKPaint body = Painter.Fill(Painter.Radial(46, 40, 80, new SKColor(0xFFFF8A80), new SKColor(0xFFE53935), new SKColor(0xFFB71C1C))))
        {
            canvas.DrawOval(64, 62, 50, 58, body);
            using var pen = new SKPathBuilder();
            pen.MoveTo(58, 124);
            pen.LineTo(70, 124);
            pen.LineTo(64, 116);
            pen.Close();
            using SKPath knot = pen.Detach();
            canvas.DrawPath(knot, body);
        }

        using SKPaint shine = Painter.Soft(new SKColor(255, 255, 255, 160), 5);
        canvas.DrawOval(44, 38, 10, 16, shine);
    }

    private static void Pattern(SKCanvas canvas, int design, SKColor mark)
    {
        switch (design)
        {
            case 1:
                using (SKPaint band = Painter.Stroke(mark, 12))
                {
                    canvas.DrawLine(0, 64, 128, 64, band);
                }

                break;
            case 2:
                using (SKPaint star = Painter.Fill(mark))
                {
                    using SKPath shape = Star(64, 66, 30, 13);
                    canvas.DrawPath(shape, star);
                }

                break;
            case 3:
                using (SKPaint seam = Painter.Stroke(mark, 6))
                {
                    canvas.DrawArc(new SKRect(-40, 6, 40, 122), -90, 180, false, seam);
                    canvas.DrawArc(new SKRect(88, 6, 168, 122), 90, 180, false, seam);
                }

                break;
            case 4:
                using (SKPaint dot = Painter.Fill(mark))
                {
                    foreach ((float x, float y) in new[] { (64f, 64f), (36f, 40f), (92f, 40f), (36f, 90f), (92f, 90f) })
                    {
                        canvas.DrawCircle(x, y, 11, dot);
                    }
                }

                break;
            case 5:
                using (SKPaint ring = Painter.Stroke(mark, 7))
                {
                    canvas.DrawCircle(64, 64, 36, ring);
                    canvas.DrawCircle(64, 64, 16, ring);
                }

                break;
            default:
                using (SKPaint patch = Painter.Fill(mark))
                {
                    using SKPath shape = Star(64, 64, 22, 22, 5);
                    canvas.DrawPath(shape, patch);
                    foreach (float a in new[] { -90f, -18f, 54f, 126f, 198f })
                    {
                        float rad = a * MathF.PI / 180f;
                        canvas.DrawCircle(64 + (52 * MathF.Cos(rad)), 64 + (52 * MathF.Sin(rad)), 14, patch);
                    }
                }

                break;
        }
    }

    private static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        using var pen = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (-90f + (i * 180f / points)) * MathF.PI / 180f;
            float x = cx + (r * MathF.Cos(a));
            float y = cy + (r * MathF.Sin(a));
            if (i == 0)
            {
                pen.MoveTo(x, y);
            }
            else
            {
                pen.LineTo(x, y);
            }
        }

        pen.Close();
        return pen.Detach();
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        a.Alpha);
}
