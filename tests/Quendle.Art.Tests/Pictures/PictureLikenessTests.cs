using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art.Tests;

/// <summary>
/// A child picks a word's picture out of the twenty of its theme, so no two of them may look
/// alike. Each picture is cut to what it draws and shrunk to a small square, the gist seen
/// across a room; two pictures are too alike when they have one outline and one set of colours
/// (an orange and a mandarin drawn as the same fruit), or one outline with the same parts
/// coloured differently (one bird on a perch painted in other feathers).
/// </summary>
public class PictureLikenessTests
{
    private const int Side = 16;

    // Outlines closer than these, as the mean difference of cover per pixel.
    private const double SameOutline = 0.15;
    private const double OneDrawing = 0.05;

    // Shares above these of colours in common, and of pixel pairs one colour in both pictures.
    private const double SameColours = 0.6;
    private const double SameParts = 0.6;

    [Fact]
    public void No_two_pictures_of_a_theme_look_alike()
    {
        var alike = new List<string>();
        for (int theme = 1; theme <= 10; theme++)
        {
            PictureManifestEntry[] entries = [.. PictureManifest.Entries.Where(e => e.Theme == theme)];
            Gist[] gists = [.. entries.Select(e => Gist.Of(e.File))];
            for (int a = 0; a < entries.Length; a++)
            {
                for (int b = a + 1; b < entries.Length; b++)
                {
                    double outline = gists[a].OutlineDifference(gists[b]);
                    double colours = gists[a].ColoursInCommon(gists[b]);
                    double parts = gists[a].PartsInCommon(gists[b]);
                    if ((outline < SameOutline && colours > SameColours) || (outline < OneDrawing && parts > SameParts))
                    {
                        alike.Add($"{entries[a].Word} and {entries[b].Word} (outline {outline:F3}, colours {colours:F2}, parts {parts:F2})");
                    }
                }
            }
        }

        Assert.True(alike.Count == 0, "Pictures that look alike: " + string.Join("; ", alike));
    }

    [Fact]
    public void The_likeness_measure_tells_a_recoloured_drawing_and_a_copy_from_another_picture()
    {
        Gist circle = Gist.Draw(c => c.DrawCircle(64, 64, 50, Fill(0xFFFF9800)));
        Gist bigger = Gist.Draw(c => c.DrawCircle(60, 60, 60, Fill(0xFFFF9800)));
        Gist twoTone = Gist.Draw(c =>
        {
            c.DrawCircle(64, 64, 50, Fill(0xFF3F51B5));
            c.DrawCircle(64, 40, 20, Fill(0xFFFFEB3B));
        });
        Gist twoToneRecoloured = Gist.Draw(c =>
        {
            c.DrawCircle(64, 64, 50, Fill(0xFF795548));
            c.DrawCircle(64, 40, 20, Fill(0xFFE53935));
        });
        Gist box = Gist.Draw(c => c.DrawRect(14, 14, 100, 100, Fill(0xFF4CAF50)));

        // One picture drawn larger is the same picture.
        Assert.True(circle.OutlineDifference(bigger) < 0.03, $"outline {circle.OutlineDifference(bigger)}");
        Assert.True(circle.ColoursInCommon(bigger) > 0.95);
        // The same parts in other colours share their outline and parts but not their colours.
        Assert.True(twoTone.OutlineDifference(twoToneRecoloured) < OneDrawing);
        Assert.True(twoTone.PartsInCommon(twoToneRecoloured) > SameParts, $"parts {twoTone.PartsInCommon(twoToneRecoloured)}");
        Assert.True(twoTone.ColoursInCommon(twoToneRecoloured) < 0.1, $"colours {twoTone.ColoursInCommon(twoToneRecoloured)}");
        // A plain square and a disc differ in outline, and a disc with a spot in its parts.
        Assert.True(circle.OutlineDifference(box) > OneDrawing, $"outline {circle.OutlineDifference(box)}");
        Assert.True(twoTone.PartsInCommon(box) < SameParts, $"parts {twoTone.PartsInCommon(box)}");
    }

    private static SKPaint Fill(uint argb) => new() { Color = new SKColor(argb), IsAntialias = true };

    private sealed class Gist
    {
        private const int Big = 128;

        private readonly SKColor[] pixels;
        private readonly (double L, double A, double B)[] lab;

        private Gist(SKColor[] pixels)
        {
            this.pixels = pixels;
            lab = [.. pixels.Select(Lab)];
        }

        public static Gist Of(string file) => Draw(c => Assert.True(PictureDrawing.TryDraw(c, file, Big), $"{file} did not draw."));

        public static Gist Draw(Action<SKCanvas> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Big, Big, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas);
            using SKImage image = surface.Snapshot();
            using SKBitmap bitmap = SKBitmap.FromImage(image);
            SKRectI box = Bounds(bitmap);
            // The drawn part fills the small square on its longer side, centred, so a picture drawn
            // a little smaller or further to one side is still the same picture.
            float scale = (float)Side / Math.Max(box.Width, box.Height);
            float w = box.Width * scale, h = box.Height * scale;
            using var small = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            small.Canvas.Clear(SKColors.Transparent);
            small.Canvas.DrawImage(image, box, SKRect.Create((Side - w) / 2, (Side - h) / 2, w, h),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            using SKImage shrunk = small.Snapshot();
            using SKBitmap gist = SKBitmap.FromImage(shrunk);
            return new Gist(gist.Pixels);
        }

        public double OutlineDifference(Gist other) =>
            pixels.Zip(other.pixels, (p, q) => Math.Abs(p.Alpha - q.Alpha) / 255.0).Average();

        // The share of colour the two have in common, counted in coarse bins of lightness and hue.
        public double ColoursInCommon(Gist other)
        {
            Dictionary<(int, int, int), double> mine = Bins(), theirs = other.Bins();
            return mine.Sum(bin => Math.Min(bin.Value, theirs.GetValueOrDefault(bin.Key)));
        }

        // Of the pairs of pixels that are one colour in either picture, the share that are one
        // colour in both: a drawing coloured anew keeps its parts, whatever their colours.
        public double PartsInCommon(Gist other)
        {
            int both = 0, either = 0;
            for (int i = 0; i < lab.Length; i++)
            {
                for (int j = i + 1; j < lab.Length; j++)
                {
                    bool mine = Distance(lab[i], lab[j]) < 10, theirs = Distance(other.lab[i], other.lab[j]) < 10;
                    either += mine || theirs ? 1 : 0;
                    both += mine && theirs ? 1 : 0;
                }
            }

            return either == 0 ? 1 : both / (double)either;
        }

        private Dictionary<(int, int, int), double> Bins()
        {
            var bins = new Dictionary<(int, int, int), double>();
            double total = 0;
            for (int i = 0; i < pixels.Length; i++)
            {
                double weight = pixels[i].Alpha / 255.0;
                var key = ((int)Math.Floor(lab[i].L / 20), (int)Math.Floor(lab[i].A / 20), (int)Math.Floor(lab[i].B / 20));
                bins[key] = bins.GetValueOrDefault(key) + weight;
                total += weight;
            }

            return bins.ToDictionary(bin => bin.Key, bin => bin.Value / total);
        }

        private static SKRectI Bounds(SKBitmap bitmap)
        {
            int left = bitmap.Width, top = bitmap.Height, right = 0, bottom = 0;
            for (int y = 0; y < bitmap.Height; y++)
            {
                for (int x = 0; x < bitmap.Width; x++)
                {
                    if (bitmap.GetPixel(x, y).Alpha > 32)
                    {
                        (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                    }
                }
            }

            Assert.True(right > left, "The picture draws nothing.");
            return new SKRectI(left, top, right, bottom);
        }

        private static double Distance((double L, double A, double B) p, (double L, double A, double B) q) =>
            Math.Sqrt(((p.L - q.L) * (p.L - q.L)) + ((p.A - q.A) * (p.A - q.A)) + ((p.B - q.B) * (p.B - q.B)));

        // CIELAB of the pixel laid over a mid grey, so a clear pixel and a grey one read alike.
        private static (double L, double A, double B) Lab(SKColor c)
        {
            double alpha = c.Alpha / 255.0;
            double r = Linear(Over(c.Red)), g = Linear(Over(c.Green)), b = Linear(Over(c.Blue));
            double x = F(((0.4124 * r) + (0.3576 * g) + (0.1805 * b)) / 0.9505);
            double y = F((0.2126 * r) + (0.7152 * g) + (0.0722 * b));
            double z = F(((0.0193 * r) + (0.1192 * g) + (0.9505 * b)) / 1.089);
            return ((116 * y) - 16, 500 * (x - y), 200 * (y - z));

            double Over(byte channel) => (channel / 255.0 * alpha) + (0.5 * (1 - alpha));
        }

        private static double Linear(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

        private static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : (7.787 * t) + (16.0 / 116);
    }
}
