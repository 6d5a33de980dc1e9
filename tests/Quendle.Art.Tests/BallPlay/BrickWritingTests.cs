using System.Numerics;
using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art.Tests;

// A brick teaches its syllable: the letter and its vowel mark must be read whole, and told apart
// from every other brick, at the size the ball play draws it on the canvas.
public sealed class BrickWritingTests
{
    // Ink is where the written brick differs from the bare one by more than its anti-aliasing noise.
    private const int InkStep = 24;

    // Room kept clear between the ink and the edge of the plate, in the picture's pixels.
    private const float Margin = 4f;

    // A pixel reads as changed where its lightness moves by a quarter of the range, and a mark
    // or a difference is seen where enough of them are together on the canvas.
    private const float Lightness = 0.25f;
    private const int SeenPixels = 12;

    private static readonly SKColor Colour = BallDrawing.RowColors[0];

    // The vowel marks: fathatan to sukun.
    private static bool IsMark(char c) => c is >= '\u064B' and <= '\u0652';

    [Fact]
    public void Every_syllable_is_written_whole_on_the_light_plate_of_its_brick()
    {
        byte[] bare = Paint("", 0);
        SKRect plate = BallDrawing.BrickPlate;
        var inside = new SKRect(plate.Left + Margin, plate.Top + Margin, plate.Right - Margin, plate.Bottom - Margin);
        var cut = new List<string>();
        foreach (Syllable syllable in SyllableTable.Syllables)
        {
            SKRectI ink = InkBounds(Paint(syllable.Arabic, syllable.Row), bare);
            if (ink.IsEmpty || ink.Left < inside.Left || ink.Top < inside.Top || ink.Right > inside.Right || ink.Bottom > inside.Bottom)
            {
                cut.Add($"{syllable.Tag} {ink}");
            }
        }

        Assert.True(cut.Count == 0, $"{cut.Count} syllables reach past the plate's margin {inside}: {string.Join(", ", cut)}");
    }

    [Fact]
    public void Every_vowel_mark_shows_at_the_size_the_brick_is_drawn()
    {
        var faint = new List<string>();
        foreach (Syllable syllable in SyllableTable.Syllables)
        {
            string unmarked = new([.. syllable.Arabic.Where(c => !IsMark(c))]);
            Assert.NotEqual(syllable.Arabic, unmarked);
            int seen = Changed(OnCanvas(Paint(syllable.Arabic, syllable.Row)), OnCanvas(Paint(unmarked, syllable.Row)), int.MaxValue);
            if (seen < SeenPixels)
            {
                faint.Add($"{syllable.Tag} ({seen} px)");
            }
        }

        Assert.True(faint.Count == 0, $"{faint.Count} vowel marks barely show: {string.Join(", ", faint)}");
    }

    [Fact]
    public void Any_two_bricks_of_different_syllables_look_different_at_the_size_they_are_drawn()
    {
        IReadOnlyList<Syllable> all = SyllableTable.Syllables;
        byte[][] drawn = [.. all.Select(s => OnCanvas(Paint(s.Arabic, s.Row)))];
        var alike = new List<string>();
        for (int i = 0; i < all.Count; i++)
        {
            for (int j = i + 1; j < all.Count; j++)
            {
                int seen = Changed(drawn[i], drawn[j], SeenPixels);
                if (seen < SeenPixels)
                {
                    alike.Add($"{all[i].Tag}/{all[j].Tag} ({seen} px)");
                }
            }
        }

        Assert.True(alike.Count == 0, $"{alike.Count} pairs of bricks look alike: {string.Join(", ", alike)}");
    }

    [Fact]
    public void A_brick_is_drawn_at_half_its_picture_so_a_larger_window_keeps_it_sharp()
    {
        Vector2 size = BallPlayLayout.BrickSize;
        Sprite brick = BallSprites.Brick(SyllableTable.At(0, 0), 0);
        Assert.Equal((brick.Width, brick.Height), ((int)(size.X * 2f), (int)(size.Y * 2f)));
    }

    private static byte[] Paint(string arabic, int consonant) =>
        Painter.Render(BallArt.BrickWidth, BallArt.BrickHeight, c => BallDrawing.Brick(c, arabic, consonant, Colour));

    private static SKRectI InkBounds(byte[] written, byte[] bare)
    {
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (int y = 0; y < BallArt.BrickHeight; y++)
        {
            for (int x = 0; x < BallArt.BrickWidth; x++)
            {
                int at = ((y * BallArt.BrickWidth) + x) * 4;
                int step = 0;
                for (int k = 0; k < 4; k++)
                {
                    step = Math.Max(step, Math.Abs(written[at + k] - bare[at + k]));
                }

                if (step > InkStep)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }
        }

        return left == int.MaxValue ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    // The picture as the canvas shows it: scaled down to the brick's size with mipmaps, as the window draws it.
    private static byte[] OnCanvas(byte[] pixels)
    {
        int width = (int)BallPlayLayout.BrickSize.X;
        int height = (int)BallPlayLayout.BrickSize.Y;
        var source = new SKImageInfo(BallArt.BrickWidth, BallArt.BrickHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKImage picture = SKImage.FromPixelCopy(source, pixels) ?? throw new InvalidOperationException("no picture");
        using var shown = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(shown))
        {
            // Over white, every pixel is opaque, so its premultiplied bytes are its straight ones.
            canvas.Clear(SKColors.White);
            canvas.DrawImage(picture, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        return shown.Bytes;
    }

    // How many pixels change in lightness by more than the step, counted up to a limit.
    private static int Changed(byte[] a, byte[] b, int limit)
    {
        int seen = 0;
        for (int at = 0; at < a.Length && seen < limit; at += 4)
        {
            if (Math.Abs(Light(a, at) - Light(b, at)) > Lightness)
            {
                seen++;
            }
        }

        return seen;
    }

    private static float Light(byte[] p, int at) => ((0.2126f * p[at]) + (0.7152f * p[at + 1]) + (0.0722f * p[at + 2])) / 255f;
}
