using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Game;

/// <summary>
/// Sprites of the answer check and the result screens: path dots, sparkles, the faces and
/// badges that say right or wrong at a glance, a heart for each life and a soft glow.
/// </summary>
[CompiledOnFirstCall]
public static class ResultArt
{
    private static readonly Sprite s_dot = Painter.Sprite("Path dot", 32, 32, Dot);
    private static readonly Sprite s_glow = Painter.Sprite("Glow", 128, 128, Glow);
    private static readonly Sprite s_heart = Painter.Sprite("Heart", 128, 128, Heart);
    private static readonly Sprite s_disc = Painter.Sprite("Picture disc", 256, 256, Disc);

    private static readonly Sprite[] s_sparkles =
    [
        Painter.Sprite("Sparkle 0", 128, 128, c => SparkleArt(c, 0)),
        Painter.Sprite("Sparkle 1", 128, 128, c => SparkleArt(c, 1)),
        Painter.Sprite("Sparkle 2", 128, 128, c => SparkleArt(c, 2)),
    ];

    private static readonly Sprite[] s_faces =
    [
        Painter.Sprite("Sad face", 256, 256, c => FaceArt.Face(c, happy: false)),
        Painter.Sprite("Happy face", 256, 256, c => FaceArt.Face(c, happy: true)),
    ];

    private static readonly Sprite[] s_badges =
    [
        Painter.Sprite("Cross badge", 192, 192, c => FaceArt.Badge(c, right: false)),
        Painter.Sprite("Tick badge", 192, 192, c => FaceArt.Badge(c, right: true)),
    ];

    /// <summary>Number of sparkle looks.</summary>
    public const int SparkleLooks = 3;

    /// <summary>A white round dot with a soft rim, tinted by its image.</summary>
    public static Sprite PathDot() => s_dot;

    /// <summary>A soft white disc that fades to its edge.</summary>
    public static Sprite SoftGlow() => s_glow;

    /// <summary>A white disc with a soft shadow, to show a picture on.</summary>
    public static Sprite PictureDisc() => s_disc;

    /// <summary>A red heart.</summary>
    public static Sprite LifeHeart() => s_heart;

    /// <summary>A sparkle burst, look 0 (gold), 1 (pink) or 2 (sky blue).</summary>
    public static Sprite Sparkle(int look) => s_sparkles[look];

    /// <summary>A big smiling face, or a sad one with a tear.</summary>
    public static Sprite Face(bool happy) => s_faces[happy ? 1 : 0];

    /// <summary>A green badge with a white tick, or a red one with a white cross.</summary>
    public static Sprite Badge(bool right) => s_badges[right ? 1 : 0];

    private static void Dot(SKCanvas canvas)
    {
        using SKPaint soft = Painter.Soft(new SKColor(255, 255, 255, 120), 2f);
        canvas.DrawCircle(16, 16, 13, soft);
        using SKPaint fill = Painter.Fill(SKColors.White);
        canvas.DrawCircle(16, 16, 11, fill);
    }

    private static void Disc(SKCanvas canvas)
    {
        using SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 70), 6);
        canvas.DrawCircle(128, 134, 116, shadow);
        using SKPaint fill = Painter.Fill(SKColors.White);
        canvas.DrawCircle(128, 128, 116, fill);
        using SKPaint rim = Painter.Stroke(new SKColor(0xFFFFE08A), 6);
        canvas.DrawCircle(128, 128, 113, rim);
    }

    private static void Glow(SKCanvas canvas)
    {
        using SKPaint glow = Painter.Fill(Painter.Radial(64, 64, 62, new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)));
        canvas.DrawCircle(64, 64, 62, glow);
    }

    private static void Heart(SKCanvas canvas)
    {
        using SKPath heart = IconArt.Heart();
        using SKPaint fill = Painter.Fill(Painter.Vertical(22, 106, new SKColor(0xFFFF6B7A), new SKColor(0xFFE0243A)));
        canvas.DrawPath(heart, fill);
        using SKPaint rim = Painter.Stroke(new SKColor(0xFF9E1026), 5);
        canvas.DrawPath(heart, rim);
        using SKPaint shine = Painter.Fill(new SKColor(255, 255, 255, 150));
        canvas.DrawOval(new SKRect(30, 30, 54, 46), shine);
    }

    // A glowing star with a ring of little glints around it, in one of three colours.
    private static void SparkleArt(SKCanvas canvas, int look)
    {
        SKColor[] colors = [new(0xFFFFD23F), new(0xFFFF7EC8), new(0xFF6FE3FF)];
        SKColor color = colors[look];
        using (SKPaint halo = Painter.Fill(Painter.Radial(64, 64, 60, Colors.Alpha(color, 0.55f), Colors.Alpha(color, 0f))))
        {
            canvas.DrawCircle(64, 64, 60, halo);
        }

        using SKPath star = FourPointStar(64, 64, 44, 9);
        using (SKPaint fill = Painter.Fill(Painter.Radial(64, 64, 44, SKColors.White, color)))
        {
            canvas.DrawPath(star, fill);
        }

        using SKPaint glint = Painter.Fill(Colors.Lighter(color, 0.4f));
        int glints = 6 + (look * 2);
        for (int k = 0; k < glints; k++)
        {
            float a = (k * MathF.Tau / glints) + (look * 0.3f);
            float r = k % 2 == 0 ? 50f : 40f;
            using SKPath small = FourPointStar(64 + (r * MathF.Cos(a)), 64 + (r * MathF.Sin(a)), k % 2 == 0 ? 9f : 6f, 2f);
            canvas.DrawPath(small, glint);
        }
    }

    private static SKPath FourPointStar(float cx, float cy, float outer, float inner) => IconArt.Star(cx, cy, outer, inner, 4);
}
