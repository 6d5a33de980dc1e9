/*
 * Drives one text field through a headless host and reads back its text, focus and draw commands.
 * The fixture builds a scene with the field and a second button, and its two helpers hand input to
 * a recording keyboard and then step the host once, so a test can assert straight after them.
 * Typing counts only while the field has focus, so the tests tap it first, whereas assigning its
 * text needs no focus but obeys the same limits. Lengths and deletions are measured in whole
 * visible characters, not in UTF-16 units.
 */
using System.Numerics;
using System.Text;

namespace Quendle.Engine.Tests;

public class InputFieldTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// A limit of 0 means no limit: with it the seven letters of "tabhere" are all kept.
        /// </summary>
        public Fixture(int limit = 0, InputContentType type = InputContentType.Standard)
        {
            World = TestWorld.Create();
            Keyboard = (RecordingKeyboard)World.Services.Keyboard;
            Host = TestWorld.WithScenes(World, ("A", w =>
            {
                GameObject canvas = w.Screen.SceneCanvas().GameObject;
                Field = UiElements.InputField(canvas, "Name", new Vector2(640f, 300f), new Vector2(400f, 70f), null, Rgba.White, 36f, "Your name");
                Field.CharacterLimit = limit;
                Field.ContentType = type;
                Field.OnSubmit(t => Submitted.Add(t));
                UiElements.Button(canvas, "Elsewhere", new Vector2(640f, 600f), new Vector2(200f, 80f), null, Rgba.White, "Other", UiElements.Ink);
            }
            ));
            Host.Step();
        }

        public World World { get; }

        public HeadlessHost Host { get; }

        public RecordingKeyboard Keyboard { get; }

        /// <summary>
        /// Set by the scene callback rather than by the constructor body, hence the null-forgiving
        /// start value. It is filled by the time the constructor returns.
        /// </summary>
        public UiInputField Field { get; private set; } = null!;

        public List<string> Submitted { get; } = [];

        /// <summary>
        /// The whole string arrives within one frame, so the field has to take several characters
        /// in a single step.
        /// </summary>
        public void Type(string text)
        {
            Keyboard.Type(text);
            Host.Step();
        }

        public void Press(Key key)
        {
            Keyboard.Press(key);
            Host.Step();
        }
    }

    [Fact]
    public void Typing_reaches_the_field_only_after_a_click_on_it_and_Enter_submits_and_lets_go()
    {
        var f = new Fixture();
        // Text typed without focus is dropped, not held back: after the tap the field ends as
        // "Anais", with no "lost" in front.
        f.Type("lost");
        Assert.Equal("", f.Field.Text);
        Assert.True(f.Field.Placeholder!.GameObject.ActiveSelf);

        f.Host.Tap("Name");
        Assert.True(f.Field.IsFocused);
        f.Type("Ana");
        f.Type("is");
        Assert.Equal("Anais", f.Field.Text);
        Assert.Equal("Anais", f.Field.Label!.Text);
        Assert.False(f.Field.Placeholder.GameObject.ActiveSelf);

        f.Press(Key.Enter);
        Assert.Equal(["Anais"], f.Submitted);
        Assert.False(f.Field.IsFocused);
        f.Type("x");
        Assert.Equal("Anais", f.Field.Text);
    }

    [Fact]
    public void Backspace_removes_the_last_character_whole_even_an_emoji_and_stops_at_empty()
    {
        var f = new Fixture();
        f.Host.Tap("Name");
        // The emoji takes two UTF-16 units, so removing a single char would leave half a surrogate
        // pair behind "ab".
        f.Type("ab\U0001F600");
        f.Press(Key.Backspace);
        Assert.Equal("ab", f.Field.Text);
        // Two characters are left for four presses, so the last two act on an empty field and must
        // do nothing.
        for (int i = 0; i < 4; i++)
        {
            f.Press(Key.Backspace);
        }

        Assert.Equal("", f.Field.Text);
    }

    /// <summary>
    /// The second row holds four emoji in eight UTF-16 units, and a limit of 3 keeps six of those
    /// units. The last row shows that plain text still loses tabs and control characters.
    /// </summary>
    [Theory]
    [InlineData(5, InputContentType.Standard, "Hello world", "Hello")]
    [InlineData(3, InputContentType.Standard, "\U0001F600\U0001F601\U0001F602\U0001F603", "\U0001F600\U0001F601\U0001F602")]
    [InlineData(0, InputContentType.IntegerNumber, "a1b2 3", "123")]
    [InlineData(0, InputContentType.Alphanumeric, "R2-D2 !", "R2D2")]
    [InlineData(0, InputContentType.Standard, "tab\there\u0001\u007F", "tabhere")]
    public void The_field_keeps_what_its_limit_and_content_type_allow(int limit, InputContentType type, string typed, string kept)
    {
        var f = new Fixture(limit, type);
        f.Host.Tap("Name");
        f.Type(typed);
        Assert.Equal(kept, f.Field.Text);
        // Assignment replaces the text and runs through the same filter as typing, so both routes
        // must give the same result.
        f.Field.Text = typed;
        Assert.Equal(kept, f.Field.Text);
    }

    /// <summary>
    /// Four emoji joined by three zero-width joiners: seven code points and eleven UTF-16 units
    /// that count as one character.
    /// </summary>
    private const string Family = "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466";

    /// <summary>
    /// In the accent row Z, e with its accent, and l make three characters out of four code points.
    /// In the flag row six regional indicators pair up into three flags, so a limit of 2 keeps four
    /// of them.
    /// </summary>
    public static TheoryData<int, string, string> WholeCharacters => new()
    {
        { 3, Family + Family + Family + "x", Family + Family + Family },
        { 2, Family + Family + Family, Family + Family },
        { 16, "abcdefghijklmno" + Family + "p", "abcdefghijklmno" + Family },
        { 3, "Ze\u0301lia", "Ze\u0301l" },
        { 2, "\U0001F1EB\U0001F1F7\U0001F1E9\U0001F1EA\U0001F1EE\U0001F1F9", "\U0001F1EB\U0001F1F7\U0001F1E9\U0001F1EA" },
    };

    // Enumerated when the tests run, so the test runner does not pass the strings through its own serialiser.
    [Theory]
    [MemberData(nameof(WholeCharacters), DisableDiscoveryEnumeration = true)]
    public void The_limit_counts_whole_characters_and_never_keeps_part_of_one(int limit, string typed, string kept)
    {
        var f = new Fixture(limit);
        f.Host.Tap("Name");
        f.Type(typed);
        Assert.Equal(kept, f.Field.Text);

        f.Field.Text = "";
        // One code point per frame makes a character grow over several steps. A full field must
        // still accept the rest of its last family, yet once a third family's first member is
        // refused, the joiners and members after it must not attach to the second one.
        foreach (Rune rune in typed.EnumerateRunes())
        {
            f.Type(rune.ToString());
        }

        Assert.Equal(kept, f.Field.Text);
        f.Field.Text = typed;
        Assert.Equal(kept, f.Field.Text);
    }

    [Fact]
    public void Backspace_takes_a_whole_family_and_a_letter_with_its_accent()
    {
        var f = new Fixture();
        f.Host.Tap("Name");
        f.Type("Ze\u0301" + Family);
        f.Press(Key.Backspace);
        Assert.Equal("Ze\u0301", f.Field.Text);
        f.Press(Key.Backspace);
        Assert.Equal("Z", f.Field.Text);
    }

    [Fact]
    public void Characters_outside_the_font_are_kept_and_drawn_as_boxes()
    {
        var f = new Fixture();
        f.Host.Tap("Name");
        f.Type("Zoë 中\U0001F600");
        f.Host.Step();
        Assert.Equal("Zoë 中\U0001F600", f.Field.Text);
        DrawCommand[] drawn = f.World.DrawCommands.ToArray();
        // The Chinese character and the emoji give one box each, while ë is in the font and stays
        // in the text run with its trailing space.
        Assert.Equal(2, drawn.Count(c => c.Kind == DrawKind.Box));
        Assert.Contains(drawn, c => c.Kind == DrawKind.Text && c.Text == "Zoë ");
    }

    [Fact]
    public void A_press_elsewhere_takes_the_keyboard_away_and_the_caret_blinks_after_the_text()
    {
        var f = new Fixture();
        f.Host.Tap("Name");
        f.Type("Tom");
        Assert.True(f.Field.LastDrawIndex >= 0, "the caret is drawn");
        DrawCommand caret = f.World.DrawCommands[f.Field.LastDrawIndex];
        DrawCommand text = f.World.DrawCommands.ToArray().Single(c => c.Kind == DrawKind.Text && c.Text == "Tom");
        Assert.True(caret.Center.X > text.Center.X, "the caret stands after the text");
        // Just over one blink period lands in the caret's dark phase, where the draw index is -1.
        f.Host.Wait(UiInputField.BlinkSeconds + 0.05f);
        Assert.Equal(-1, f.Field.LastDrawIndex);

        f.Host.Tap("Elsewhere");
        Assert.False(f.Field.IsFocused);
        f.Type("my");
        Assert.Equal("Tom", f.Field.Text);
    }

    [Fact]
    public void A_field_beneath_an_open_modal_panel_takes_no_typing()
    {
        var f = new Fixture();
        f.Host.Tap("Name");
        // The field has focus when the panel opens, so opening it must end that focus without any
        // press elsewhere.
        f.World.Screen.OpenModal("Alert");
        f.Type("hidden");
        Assert.Equal("", f.Field.Text);
        Assert.False(f.Field.IsFocused);
    }
}
