using Quendle.Game;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quendle.Art.Tests;

// The bricks' syllables are shaped with the shipped font: letters join, and run right to left.
public sealed class ArabicShapingTests
{
    [Theory]
    [InlineData("sii")]
    [InlineData("baa")]
    [InlineData("3oo")]
    [InlineData("hhii")]
    public void A_letter_before_a_long_vowel_takes_its_joining_form_and_the_vowel_stands_to_its_left(string tag)
    {
        Assert.True(SyllableTable.TryFind(tag, out Syllable syllable));
        string alone = syllable.Arabic[..1];
        using SKTypeface face = SKTypeface.FromData(SKData.CreateCopy(ArtContent.Read(BallDrawing.ArabicFontFile)));
        using var shaper = new SKShaper(face);
        using var font = new SKFont(face, 60f);

        SKShaper.Result isolated = shaper.Shape(alone, font);
        SKShaper.Result joined = shaper.Shape(syllable.Arabic, font);

        // The consonant (with its mark) is the first cluster; its glyph there is not its lone form.
        uint first = joined.Clusters.Min();
        uint last = joined.Clusters.Max();
        int[] consonant = [.. Enumerable.Range(0, joined.Clusters.Length).Where(i => joined.Clusters[i] == first)];
        Assert.DoesNotContain(isolated.Codepoints[0], consonant.Select(i => joined.Codepoints[i]));
        Assert.DoesNotContain(0u, joined.Codepoints);

        // The long vowel's letter (the last cluster) is drawn left of the consonant.
        int vowel = Array.IndexOf(joined.Clusters, last);
        Assert.NotEqual(first, last);
        Assert.True(joined.Points[vowel].X < consonant.Min(i => joined.Points[i].X), "the syllable does not run right to left");
    }

    [Fact]
    public void The_font_has_a_glyph_for_every_letter_and_mark_the_bricks_write()
    {
        using SKTypeface face = SKTypeface.FromData(SKData.CreateCopy(ArtContent.Read(BallDrawing.ArabicFontFile)));
        using var font = new SKFont(face, 60f);
        string all = string.Concat(SyllableTable.Syllables.Select(s => s.Arabic));
        foreach (char c in all.Distinct())
        {
            Assert.True(font.ContainsGlyph(c), $"no glyph for U+{(int)c:X4}");
        }
    }
}
