/*
 * Lays out strings and checks line breaks, ellipses, shrinking and the boxes that stand for
 * characters missing from the font. Most cases use a made-up font at size 2, which makes each
 * drawable character 1 unit wide, so a width can be read as a count of characters. The shrinking
 * tests use the standard metrics instead, and the last test follows a text from the canvas to its
 * draw commands. A width or height of 0 means unbounded.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class TextLayoutTests
{
    // Every drawable character is half the font size wide; the digits are missing from the font.
    private sealed class HalfWidth : ITextMetrics
    {
        public float Advance(int codepoint) => 0.5f;

        /// <summary>
        /// Leaving out the digits lets plain ASCII text produce boxes.
        /// </summary>
        public bool HasGlyph(int codepoint) => codepoint is >= 0x20 and <= 0x7E and not (>= '0' and <= '9');
    }

    /// <summary>
    /// A piece without text stands for one missing character and is shown as □, so the result can
    /// be compared as plain strings.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        Enumerable.Range(0, layout.LineCount)
            .Select(line => string.Concat(layout.Pieces.Where(p => p.Line == line).Select(p => p.Text ?? "□")))
            .ToArray();

    /// <summary>
    /// At width 8 "one two" takes 7 and the next word would not fit, so the line ends and the space
    /// at the break disappears. At width 4 "three" is too long for any line and is cut after four
    /// characters. Leading spaces stay and count: "  spaced" fills its 8 exactly.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0f, new[] { "one two three" })]
    [InlineData("one two three", 8f, new[] { "one two", "three" })]
    [InlineData("one two three", 5f, new[] { "one", "two", "three" })]
    [InlineData("one two three", 4f, new[] { "one", "two", "thre", "e" })]
    [InlineData("a\nb c", 0f, new[] { "a", "b c" })]
    [InlineData("  spaced   out  ", 8f, new[] { "  spaced", "out" })]
    [InlineData("abcdefghij", 3f, new[] { "abc", "def", "ghi", "j" })]
    public void Lines_break_at_line_feeds_and_wrap_at_spaces_to_the_width(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Layout(text, 2f, new HalfWidth(), width, 0f, wrap: true, shrink: false, minFontSize: 1f);
        Assert.Equal(expected, Lines(layout));
    }

    private const string Family = "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466";

    // Characters are 1 wide, a box 1.4, and the font lacks the ellipsis, so three full stops stand for it.
    public static TheoryData<string, float, string> OneLineCases => new()
    {
        { "abcdefghij", 6f, "abc..." },
        { "a\nb\r\n\nc\u2028d", 0f, "a b c d" },
        { "ab cd", 10f, "ab cd" },
        { "ab cdefgh", 6f, "ab..." },
        { "ab" + Family + "c", 10f, "ab..." },
        { "ab" + Family + "cdef", 14.9f, "ab□□□□□□□..." },
        { "abcd", 3f, "..." },
    };

    /// <summary>
    /// A family emoji becomes seven boxes, 9.8 wide. With "ab" and three full stops that makes
    /// 14.8, which fits 14.9, whereas at width 10 the whole family is dropped rather than cut. In
    /// "ab cdefgh" the space would still fit at width 6, but it is removed before the ellipsis.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneLineCases), DisableDiscoveryEnumeration = true)]
    public void On_one_line_breaks_show_as_a_space_and_a_long_line_ends_in_an_ellipsis_after_whole_characters(string text, float width, string expected)
    {
        var layout = new TextLayout();
        // Wrapping stays on here, which shows that the one-line mode overrides it.
        layout.Layout(text, 2f, new HalfWidth(), width, 0f, wrap: true, shrink: false, minFontSize: 1f, oneLine: true);
        Assert.Equal([expected], Lines(layout));
        Assert.True(width == 0f || layout.Width <= width, $"{layout.Width} is wider than {width}");
    }

    [Fact]
    public void Shrinking_lowers_the_size_until_every_line_fits_the_box()
    {
        var layout = new TextLayout();
        layout.Layout("Sign-in is not part of the desktop game.", 40f, TextMetrics.Standard, 400f, 100f, wrap: true, shrink: true, minFontSize: 10f);
        Assert.True(layout.FontSize < 40f);
        Assert.True(layout.Width <= 400f, $"width {layout.Width}");
        Assert.True(layout.Height <= 100f, $"height {layout.Height}");

        // The same layout object is used again, so the size must start from the requested 40 and
        // not from the previously shrunk one.
        layout.Layout("Fits", 40f, TextMetrics.Standard, 400f, 100f, wrap: true, shrink: true, minFontSize: 10f);
        Assert.Equal(40f, layout.FontSize);
    }

    [Fact]
    public void A_word_wider_than_the_box_shrinks_the_font_rather_than_breaking()
    {
        var layout = new TextLayout();
        // Shrinking comes before splitting a word: the same wrapping without it would cut the
        // word.
        layout.Layout("Extraordinarily", 40f, TextMetrics.Standard, 200f, 0f, wrap: true, shrink: true, minFontSize: 5f);
        Assert.Equal(1, layout.LineCount);
        Assert.True(layout.Width <= 200f);
    }

    [Fact]
    public void Characters_outside_the_font_become_boxes_of_their_own_and_emoji_one_box_each()
    {
        var layout = new TextLayout();
        layout.Layout("ab12c\U0001F600", 2f, new HalfWidth(), 0f, 0f, wrap: false, shrink: false, minFontSize: 1f);
        Assert.Equal(["ab", "□", "□", "c", "□"], layout.Pieces.Select(p => p.Text ?? "□").ToArray());
        // A box is 1.4 wide at size 2, so the pieces start at 0, 2, 3.4, 4.8 and 5.8.
        Assert.Equal([0f, 2f, 2f + (2f * TextLayout.BoxAdvance), 2f + (4f * TextLayout.BoxAdvance), 3f + (4f * TextLayout.BoxAdvance)], layout.Pieces.Select(p => p.Left).ToArray());
        Assert.All(layout.Pieces, p => Assert.False(p.WholeLine));
    }

    [Fact]
    public void A_text_on_the_canvas_draws_one_command_per_line_and_a_box_command_for_a_missing_character()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        UiText text = UiElements.Text(world.Screen.SceneCanvas().GameObject, "Message", new Vector2(640f, 360f), new Vector2(300f, 200f),
            "Press the button, turn the dial to the number you want and read the result here \u4E2D", 30f);
        host.Step();
        DrawCommand[] drawn = world.DrawCommands.ToArray();
        DrawCommand[] lines = drawn.Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.True(lines.Length >= 3, $"{lines.Length} lines");
        Assert.Single(drawn, c => c.Kind == DrawKind.Box);
        // The element is 200 high around y 360, so each line's centre has to lie between 260 and
        // 460.
        Assert.All(lines, c => Assert.InRange(c.Center.Y, 260f, 460f));
        Assert.True(lines.Select(c => c.Center.Y).SequenceEqual(lines.Select(c => c.Center.Y).Order()), "lines run downwards");
        Assert.True(text.Layout.Width <= 300f && text.Layout.Height <= 200f);
    }
}
