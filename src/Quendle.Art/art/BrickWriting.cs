using System.Collections.Concurrent;
using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quendle.Art;

/// <summary>
/// Lays out the syllables written on the ball play's bricks, whose vowel marks are what the play
/// teaches: marks larger than the font's own, so that a damma and its nunation, or a kasra and
/// its nunation, tell apart on a brick the size of a thumb, each clear of its letter's ink so
/// that none hides in a tail or a bowl, and each consonant's ten syllables on one baseline.
/// </summary>
[CompiledOnFirstCall]
internal static class BrickWriting
{
    /// <summary>How much larger than the font draws them the vowel marks are written on the bricks.</summary>
    public const float MarkScale = 1.4f;

    /// <summary>The steps, as a share of the font's size, by which a vowel mark moves away from its letter's ink until it is clear of it.</summary>
    public const float MarkGap = 0.02f;

    // A memo of what the font gives, the same in every run, so a new run need not see it fresh.
    private static readonly ConcurrentDictionary<int, float> s_baselines = new();

    /// <summary>
    /// The outlines of a syllable's glyphs, placed from the start of its baseline, with the width
    /// of its advance: the letters as the font shapes them, the vowel marks (the glyphs without an
    /// advance of their own) larger by <see cref="MarkScale"/>. A mark grows away from its letter,
    /// up from its foot above it or down from its head below it, and where it touches the letter's
    /// ink it moves, away or aside, to the nearest place clear of it. The caller disposes the outlines.
    /// </summary>
    public static SKPath[] Glyphs(SKShaper shaper, SKFont font, string arabic, out float width)
    {
        SKShaper.Result shaped = shaper.Shape(arabic, font);
        width = shaped.Width;
        ushort[] ids = [.. shaped.Codepoints.Select(c => (ushort)c)];
        float[] advances = font.GetGlyphWidths(ids);
        var letters = new List<SKPath>(ids.Length);
        var marks = new List<SKPath>(ids.Length);
        for (int g = 0; g < ids.Length; g++)
        {
            using SKPath? outline = font.GetGlyphPath(ids[g]);
            if (outline is null || outline.IsEmpty)
            {
                continue;
            }

            SKPoint p = shaped.Points[g];
            var place = SKMatrix.CreateTranslation(p.X, p.Y);
            if (advances[g] == 0f)
            {
                SKRect mark = place.MapRect(outline.TightBounds);
                float foot = mark.MidY > 0f ? mark.Top : mark.Bottom;
                place = place.PostConcat(SKMatrix.CreateScale(MarkScale, MarkScale, mark.MidX, foot));
                marks.Add(Placed(outline, place));
            }
            else
            {
                letters.Add(Placed(outline, place));
            }
        }

        using SKPath ink = Joined(letters);
        for (int m = 0; m < marks.Count; m++)
        {
            SKPath cleared = Cleared(ink, marks[m], marks[m].TightBounds.MidY > 0f ? 1f : -1f, MarkGap * font.Size);
            if (!ReferenceEquals(cleared, marks[m]))
            {
                marks[m].Dispose();
                marks[m] = cleared;
            }
        }

        return [.. letters, .. marks];
    }

    // The mark itself when it is clear of the letters' ink, else the nearest copy of it that is,
    // one step further on for a gap: moved away from the letter, or aside, or both.
    private static SKPath Cleared(SKPath letters, SKPath mark, float away, float step)
    {
        if (!Touch(letters, mark))
        {
            return mark;
        }

        (float X, float Y)[] ways = [(0f, away), (1f, 0f), (-1f, 0f), (1f, away), (-1f, away)];
        for (int steps = 1; steps <= 40; steps++)
        {
            foreach ((float x, float y) in ways)
            {
                using SKPath moved = Placed(mark, SKMatrix.CreateTranslation(x * step * steps, y * step * steps));
                if (!Touch(letters, moved))
                {
                    return Placed(mark, SKMatrix.CreateTranslation(x * step * (steps + 1), y * step * (steps + 1)));
                }
            }
        }

        return mark;
    }

    private static SKPath Placed(SKPath outline, SKMatrix place)
    {
        using var pen = new SKPathBuilder();
        pen.AddPath(outline, in place, SKPathAddMode.Append);
        return pen.Detach();
    }

    private static SKPath Joined(List<SKPath> outlines)
    {
        using var pen = new SKPathBuilder();
        foreach (SKPath outline in outlines)
        {
            pen.AddPath(outline, SKPathAddMode.Append);
        }

        return pen.Detach();
    }

    // Whether a mark touches the letters' ink.
    private static bool Touch(SKPath letters, SKPath mark)
    {
        using SKPath? common = letters.Op(mark, SKPathOp.Intersect);
        return common is { IsEmpty: false };
    }

    /// <summary>The baseline, on a brick's picture, of a consonant's ten syllables: the line that puts the whole ink of the ten in the middle of the plate.</summary>
    public static float Baseline(int consonant)
    {
        // Worked out for a consonant when one of its bricks is first painted; two painters that
        // race work out the same value.
        return s_baselines.GetOrAdd(consonant, BaselineOf);
    }

    private static float BaselineOf(int consonant)
    {
        using var font = new SKFont(BallDrawing.Arabic, BallDrawing.BrickFontSize);
        using var shaper = new SKShaper(BallDrawing.Arabic);
        SKRect ink = SKRect.Empty;
        for (int mark = 0; mark < SyllableTable.Marks; mark++)
        {
            foreach (SKPath glyph in Glyphs(shaper, font, SyllableTable.At(consonant, mark).Arabic, out _))
            {
                using (glyph)
                {
                    ink = ink.IsEmpty ? glyph.TightBounds : SKRect.Union(ink, glyph.TightBounds);
                }
            }
        }

        return BallDrawing.BrickPlate.MidY - ink.MidY;
    }
}
