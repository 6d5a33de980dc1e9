/*
 * Paints whole 1280x720 scenes onto a canvas the caller supplies. Home builds its picture from
 * back to front with Scenery's pieces and then scatters flowers over the lower hills, while Theme
 * only picks which scene painter runs for a number. Nothing is kept between calls, so each method
 * can be called on its own and in any order.
 */
using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the 1280x720 backdrops: the home sky and one scene per theme, all calm in the middle.</summary>
[CompiledOnFirstCall]
internal static class BackdropDrawing
{
    /// <summary>The home screen's sky: a soft blue gradient, the sun, clouds and two rows of hills.</summary>
    public static void Home(SKCanvas canvas)
    {
        // Later calls paint over earlier ones, so the sky must come first and the nearer hills
        // after the farther ones.
        Scenery.Sky(canvas, new SKColor(0xFF74C3F6), new SKColor(0xFFDDF3FF));
        Scenery.Sun(canvas, 170, 130, 62, new SKColor(0xFFFFD23F));
        Scenery.Cloud(canvas, 420, 120, 1.1f);
        Scenery.Cloud(canvas, 880, 80, 0.8f);
        Scenery.Cloud(canvas, 1120, 190, 1.2f);
        Scenery.Hills(canvas, 560, 34, 900, 0.6f, new SKColor(0xFFB4E889), new SKColor(0xFF8ACF63));
        Scenery.Hills(canvas, 630, 26, 640, 2.4f, new SKColor(0xFF6CCB4E), new SKColor(0xFF3F9E36));
        // The fixed seed puts the flowers in the same places on every call. Each flower takes
        // three numbers in turn, for x, y and size, so an extra draw in the loop would shift all
        // the flowers after it.
        var random = new Random(3);
        SKColor[] petals = [new(0xFFFF6F91), new(0xFFFFFFFF), new(0xFFFFD23F), new(0xFFB98BFF)];
        for (int i = 0; i < 28; i++)
        {
            float x = (float)random.NextDouble() * Scenery.Width, y = 670 + ((float)random.NextDouble() * 40);
            Flower(canvas, x, y, 7 + ((float)random.NextDouble() * 4), petals[i % petals.Length]);
        }
    }

    /// <summary>Paints the backdrop of a theme from 1 to 10.</summary>
    public static void Theme(SKCanvas canvas, int theme)
    {
        switch (theme)
        {
            case 1: OutdoorBackdrops.Orchard(canvas); break;
            case 2: OutdoorBackdrops.Garden(canvas); break;
            case 3: OutdoorBackdrops.Savanna(canvas); break;
            case 4: OutdoorBackdrops.Farm(canvas); break;
            case 5: IndoorBackdrops.Classroom(canvas); break;
            case 6: OutdoorBackdrops.BirdSky(canvas); break;
            case 7: OutdoorBackdrops.Road(canvas); break;
            case 8: IndoorBackdrops.LivingRoom(canvas); break;
            case 9: IndoorBackdrops.Wardrobe(canvas); break;
            case 10: OutdoorBackdrops.Town(canvas); break;
            default: throw new ArgumentOutOfRangeException(nameof(theme), theme, "Themes run from 1 to 10.");
        }
    }

    /// <summary>A small five-petal flower.</summary>
    public static void Flower(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using SKPaint petal = Painter.Fill(color);
        // Petal centres sit 72 degrees apart on a circle of radius r, the first directly to the
        // right. Neighbouring centres are about 1.18r apart, less than two petal radii (1.24r), so
        // the petals just overlap.
        for (int i = 0; i < 5; i++)
        {
            (float px, float py) = (x + (r * MathF.Cos(i * MathF.Tau / 5)), y + (r * MathF.Sin(i * MathF.Tau / 5)));
            canvas.DrawCircle(px, py, r * 0.62f, petal);
        }

        using SKPaint middle = Painter.Fill(new SKColor(0xFFFFB81C));
        canvas.DrawCircle(x, y, r * 0.55f, middle);
    }
}
