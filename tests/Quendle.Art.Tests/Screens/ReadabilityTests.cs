/*
 * Starts a scene in a QuendleHost, brings it to the state under test and then reads the world's
 * DrawCommands, whose order is the order of painting. A component's LastDrawIndex is its place in
 * that list, negative when it was not drawn, so the list and the indexes have to be read after the
 * last step. Bounds and Box turn texts and commands into canvas boxes, while TopmostUnder and
 * MeanBehind walk the commands before a text to find what lies under it and which colour shows
 * there. The two palette theories need no scene and test label colours alone.
 */
using System.Numerics;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art.Tests;

/// <summary>
/// Every text of the screens a player meets first stands inside the panel or button it is on,
/// and stands out against what is drawn behind it: the colours behind a text are worked out
/// from the drawing list and the sprites' own pixels, as the window would blend them.
/// </summary>
public class ReadabilityTests
{
    // Every text, however large, and the labels of buttons that are off too.
    private const double TextContrast = 4.5;

    // Every scene, and every panel that opens over one, reached the way a player meets it.
    private static readonly Dictionary<string, Screen> Cases = new()
    {
        ["Preloader"] = new(SceneNames.Preloader),
        ["Home"] = new(SceneNames.Home),
        ["Home offline"] = new(SceneNames.Home, Network: false),
        ["About"] = new(SceneNames.About),
        ["About credits"] = new(SceneNames.About, Open: g => g.Tap("Btn_Credits"), Shown: "Credits_Title"),
        ["Exit"] = new(SceneNames.Exit),
        ["Menu_GPGS"] = new(SceneNames.Menu_GPGS),
        ["Achievements"] = new(SceneNames.Achievements),
        ["Submit_Score"] = new(SceneNames.Submit_Score),
        ["FullGameBeaten"] = new(SceneNames.FullGameBeaten),
        ["Main"] = new(SceneNames.Main),
        ["Main paused"] = new(SceneNames.Main, Open: g => g.Tap("Btn_Pause"), Shown: "Pause_Title"),
        ["Main reminder"] = new(SceneNames.Main, Open: g => g.Tap(AnswerNames.CheckButton), Shown: "Reminder_Title"),
        ["Main time over"] = new(SceneNames.Main, Open: g => g.Wait(241f), Shown: "Time_Over_Title"),
        ["Menu_1"] = new(SceneNames.Menu_1),
        ["Menu_2"] = new(SceneNames.Menu_2),
        ["Menu_2 start again question"] = new(SceneNames.Menu_2, Open: g => g.Tap("Btn_Reset"), Shown: "Reset_Text"),
        ["Good_Answer with rating"] = new(SceneNames.Good_Answer, Open: g => g.Wait(1f), Shown: "Rate_Title"),
        ["Bad_Answer"] = new(SceneNames.Bad_Answer),
        ["GameOver"] = new(SceneNames.GameOver),
        ["Reward"] = new(SceneNames.Reward),
        ["ScoreBeaten"] = new(SceneNames.ScoreBeaten),
        ["ScoreBeaten saved"] = new(SceneNames.ScoreBeaten, Open: g =>
        {
            // The step lets the scene take in the typed name before the tap, since Save_Name does
            // not react while the field is empty.
            g.Keyboard.Type("Nina");
            g.Step();
            g.Tap("Save_Name");
        }, Shown: "Share_Result Label"),
        ["ScoresBoard"] = new(SceneNames.ScoresBoard, Records: true),
        ["ScoresBoard wipe question"] = new(SceneNames.ScoresBoard, Records: true, Open: g => g.Tap("Btn_Wipe"), Shown: "Wipe_Question"),
        ["BestPlayer"] = new(SceneNames.BestPlayer, Records: true),
        ["Ball_Play"] = new(SceneNames.Ball_Play),
        ["Ball_Menu"] = new(SceneNames.Ball_Menu),
        ["Home alert"] = new(SceneNames.Home, Panels: true, Open: g => g.Services.Alerts.Alert("Alert", "A new screenshot was saved."), Shown: "Alert OK"),
        ["Home share"] = new(SceneNames.Home, Panels: true, Open: g => g.Services.Sharing.ShareLink("https://store.example.com/apps/quendle", ""), Shown: "Share Close"),
        ["Home advertisement"] = new(SceneNames.Home, Panels: true, Open: g =>
        {
            // Show comes after Initialize and a step; the test's settings put AdsReadySeconds at
            // 0, so the case spends no longer wait on it.
            g.Services.Advertising.Initialize("1234567", testMode: true);
            g.Step();
            g.Services.Advertising.Show("video");
        }, Shown: "Advertisement Title"),
    };

    /// <summary>
    /// The keys are the test data because Screen is private and cannot appear in the type of a
    /// public member; the test looks its case up again by key.
    /// </summary>
    public static TheoryData<string> Screens => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_the_panel_it_is_on_and_stands_out_against_what_lies_behind_it(string screen)
    {
        Screen s = Cases[screen];
        QuendleHost game = QuendleHost.Start(s.Scene, networkReachable: s.Network, pictureId: s.Scene == SceneNames.Main ? "Th_1_Pic_1" : null, panels: s.Panels, settings: new GameSettings { AdsReadySeconds = 0f });
        // Records go in right after the start and before the first wait, so they are in the
        // preferences by the time the case's panel is opened and the texts are read.
        if (s.Records)
        {
            RecordTable.Enter(game.Preferences, 60, "Jo \"Ace\"");
            RecordTable.Enter(game.Preferences, 95, "Zoë");
        }

        // The scene runs for 1.2 seconds before the case's action and for another half second
        // after it, so the texts are read once both have had time to settle.
        game.Wait(1.2f);
        s.Open?.Invoke(game);
        game.Wait(0.5f);
        // An action that led to another scene would have the wrong screen measured under this
        // case's name.
        Assert.Equal(s.Scene, game.ActiveScene);
        if (s.Shown is not null)
        {
            // Without this check, a panel that failed to open would leave the plain scene to be
            // measured, and the case could pass without its panel having been looked at.
            Renderer shown = game.Find(s.Shown).Get<Renderer>() ?? throw new InvalidOperationException(s.Shown + " draws nothing");
            Assert.True(shown.LastDrawIndex >= 0, s.Shown + " is not on the screen");
        }

        DrawCommand[] drawn = game.World.DrawCommands.ToArray();
        // The colour that the blending starts from, black when the scene has no main camera.
        Rgba background = game.World.MainCamera?.Background ?? Rgba.Black;
        var problems = new List<string>();
        int checkedTexts = 0;
        foreach (UiText text in game.World.FindAll<UiText>())
        {
            // The label of a button that does not react is checked too: it looks off, and is still read.
            if (text.LastDrawIndex < 0 || text.Text.Trim().Length == 0 || World.CanvasOf(text.GameObject) is null)
            {
                continue;
            }

            // Counted so that a screen on which the filter above skips the lot fails below,
            // instead of passing with no problems found.
            checkedTexts++;
            (Vector2 min, Vector2 max) = Bounds(game.World, text);
            // The piece is looked up at the middle of the text, so a text that sticks out of its
            // button is still matched to that button.
            int under = TopmostUnder(drawn, text.LastDrawIndex, (min + max) / 2f);
            // A piece about as wide as the canvas counts as a backdrop and not as a panel, so it
            // sets no bounds; neither does an index of -1, where nothing lies under the text. The
            // contrast is measured in both cases.
            if (under >= 0 && drawn[under].Size.X < Camera.CanvasWidth - 1f)
            {
                (Vector2 pMin, Vector2 pMax) = Box(drawn[under]);
                // One canvas unit of overhang is allowed on each side: under a panel from 100 to
                // 300, a text may run from 99 to 301.
                if (min.X < pMin.X - 1f || max.X > pMax.X + 1f || min.Y < pMin.Y - 1f || max.Y > pMax.Y + 1f)
                {
                    problems.Add($"\"{text.Text}\" ({min}–{max}) runs outside the piece under it ({pMin}–{pMax})");
                }
            }

            Rgba behind = MeanBehind(drawn, text.LastDrawIndex, background, min, max);
            Rgba ink = drawn[text.LastDrawIndex].Color;
            double contrast = Palette.Contrast(ink, behind);
            if (contrast < TextContrast)
            {
                problems.Add($"\"{text.Text}\" in {ink} has a contrast of {contrast:0.00} against {behind}");
            }
        }

        Assert.True(checkedTexts > 0, "the screen shows no text");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// One case: Open runs after the scene's first wait, and Shown names the object that must then
    /// be drawn. The defaults stand for a plain scene with the network on, no panels and no records
    /// entered.
    /// </summary>
    private sealed record Screen(string Scene, bool Network = true, bool Panels = false, bool Records = false, Action<QuendleHost>? Open = null, string? Shown = null);

    [Fact]
    public void The_record_screens_save_and_share_look_dimmed_until_a_name_is_typed_and_saved()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.ScoreBeaten);
        game.Wait(0.5f);
        // The brightest channel: a button that does not react is drawn darker, and still opaque.
        byte Bright(string name)
        {
            // The list and the index are looked up anew on each call, so a call after a wait or a
            // tap sees the latest frame.
            Rgba c = game.World.DrawCommands[game.Find(name).Require<UiImage>().LastDrawIndex].Color;
            // The channels tell how bright the button looks only while the tint is opaque; a
            // see-through one would let the backdrop into it.
            Assert.Equal(255, c.A);
            return Math.Max(c.R, Math.Max(c.G, c.B));
        }

        // The tint multiplies the art's colours, so a brightest channel under 160 darkens the art
        // to less than 160 / 255, about 63 percent, while 255 leaves at least one channel as
        // painted.
        Assert.True(Bright("Save_Name") < 160 && Bright("Share_Result") < 160, $"save {Bright("Save_Name")}, share {Bright("Share_Result")}");
        Assert.Equal(255, Bright("Btn_Board"));

        game.Keyboard.Type("Nina");
        // The button's tint follows the typed name when the scene runs on, so the wait has to come
        // before the next reading.
        game.Wait(0.2f);
        Assert.Equal(255, Bright("Save_Name"));
        game.Tap("Save_Name");
        game.Wait(0.2f);
        Assert.True(Bright("Save_Name") < 160, "a saved name cannot be saved twice");
        Assert.Equal(255, Bright("Share_Result"));
    }

    // Each panel's title and the panel it heads, on the screen that shows them.
    [Theory]
    [InlineData(SceneNames.ScoresBoard, "Title", "Panel")]
    [InlineData(SceneNames.ScoreBeaten, "Title", "Panel")]
    [InlineData(SceneNames.BestPlayer, "Title", "Panel")]
    [InlineData(SceneNames.About, "Title", "Panel")]
    [InlineData(SceneNames.About, "Credits_Title", "Credits_Panel")]
    [InlineData(SceneNames.Exit, "Title", "Panel")]
    public void A_panels_title_stands_below_the_panels_rim_with_room_to_breathe(string scene, string title, string panel)
    {
        QuendleHost game = QuendleHost.Start(scene);
        game.Wait(0.5f);
        // The credits' title is on a panel that opens by a tap, so it has to be opened before the
        // drawing list is read.
        if (title == "Credits_Title")
        {
            game.Tap("Btn_Credits");
            game.Wait(0.2f);
        }

        DrawCommand[] drawn = game.World.DrawCommands.ToArray();
        (Vector2 panelMin, Vector2 panelMax) = Box(drawn[game.Find(panel).Require<UiImage>().LastDrawIndex]);
        (Vector2 titleMin, _) = Bounds(game.World, game.Find(title).Require<UiText>());
        // The panel's art has its rim in the top 22 of its 320 rows; the title keeps clear of it by a margin.
        float innerTop = panelMin.Y + ((panelMax.Y - panelMin.Y) * 22f / 320f);
        // Y grows downwards. On a panel 640 high the rim ends 640 * 22 / 320 = 44 below the
        // panel's top, so the title has to start at least 54 below it.
        Assert.True(titleMin.Y >= innerTop + 10f, $"the title's top at {titleMin.Y}, the panel's rim ends at {innerTop}");
    }

    [Fact]
    public void The_caret_of_the_empty_name_field_stands_clear_of_its_placeholder()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.ScoreBeaten);
        UiInputField field = game.Find("BestPlayerName").Require<UiInputField>();
        game.Step();
        // The field's own draw command is its caret, which is missing from some frames. Stepping
        // stops at a frame that has it, and the caret and the placeholder are then measured in
        // that same frame.
        Assert.True(game.Host.StepUntil(() => field.LastDrawIndex >= 0, 600), "the caret never shows");
        DrawCommand caret = game.World.DrawCommands[field.LastDrawIndex];
        UiText hint = field.Placeholder!;
        Assert.True(hint.LastDrawIndex >= 0, "the placeholder is not shown");
        (Vector2 hintMin, _) = Bounds(game.World, hint);
        float caretRight = caret.Center.X + (caret.Size.X / 2f);
        Assert.True(caretRight + 2f <= hintMin.X, $"the caret ends at {caretRight}, the placeholder starts at {hintMin.X}");
    }

    [Fact]
    public void The_theme_column_keeps_clear_of_the_wheels_turning_guide_arrows()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_1_Pic_1");
        game.Step(2);
        DrawCommand guide = game.World.DrawCommands[game.Find("Guide").Require<SpriteRenderer>().LastDrawIndex];
        // The guide turns, so what it covers is the disc out to its farthest visible pixel.
        Sprite art = guide.Sprite!.Painting();
        // The largest distance from the art's middle to a visible pixel, in the art's pixels until
        // it is scaled below.
        float reach = 0f;
        for (int y = 0; y < art.Height; y++)
        {
            for (int x = 0; x < art.Width; x++)
            {
                // Pixels lie row by row in four bytes with alpha last; those with an alpha of 24
                // or less count as unseen and do not widen the disc.
                if (art.Pixels[(((y * art.Width) + x) * 4) + 3] > 24)
                {
                    // Measured from the middle of the pixel: in art 4 wide, the first column lies
                    // at 0.5 - 2 = -1.5 from the centre.
                    reach = MathF.Max(reach, new Vector2(x + 0.5f - (art.Width / 2f), y + 0.5f - (art.Height / 2f)).Length());
                }
            }
        }

        // From art pixels to canvas units by the drawn width: a reach of 100 in art 256 wide,
        // drawn 128 wide, becomes 50. The width stands for both directions, so this relies on the
        // art being drawn unstretched.
        reach *= guide.Size.X / art.Width;
        for (int k = 1; k <= 20; k++)
        {
            DrawCommand picture = game.World.DrawCommands[game.Find("V" + k + "_Picture").Require<SpriteRenderer>().LastDrawIndex];
            (Vector2 min, Vector2 max) = Box(picture);
            // Clamping the guide's centre into the picture's box gives the point of the box
            // nearest to it. Were the centre inside the box, the distance would be 0 and the gap
            // negative, which fails too.
            Vector2 nearest = Vector2.Clamp(guide.Center, min, max);
            float gap = Vector2.Distance(nearest, guide.Center) - reach;
            Assert.True(gap >= 2f, $"V{k}_Picture ({min}–{max}) comes within {gap:0.0} px of the guide's arrows, which reach {reach:0.0} px from {guide.Center}");
        }
    }

    [Fact]
    public void The_spring_stands_on_a_drawn_ledge_and_the_chutes_walls_are_drawn_rails()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_1_Pic_1");
        game.Step(2);
        DrawCommand[] drawn = game.World.DrawCommands.ToArray();

        // Something of the play field is drawn where the spring's foot stands: the foot rests on it or in it.
        Vector2 foot = MainSprings.SpringBase;
        // The spring's own parts are left out by name, since they would otherwise count as the
        // thing their foot stands on.
        string[] under = [.. game.World.FindAll<SpriteRenderer>()
            .Where(r => r.LastDrawIndex >= 0 && !r.GameObject.Name.StartsWith("Spring_", StringComparison.Ordinal))
            .Where(r =>
            {
                (Vector2 min, Vector2 max) = Box(drawn[r.LastDrawIndex]);
                // The piece's top edge may lie up to 4 units below the foot; there is no such
                // slack at the sides or the bottom.
                return foot.X >= min.X && foot.X <= max.X && foot.Y >= min.Y - 4f && foot.Y <= max.Y;
            })
            .Select(r => r.GameObject.Name)];
        Assert.NotEmpty(under);

        foreach (string wall in (string[])["Chute_Left", "Chute_Right", "Chute_Lid", "Chute_Lip", "Pocket_Wall"])
        {
            // A command without a sprite is filled with its plain colour, which is what tells a
            // flat box from painted art.
            Assert.True(drawn[game.Find(wall).Require<SpriteRenderer>().LastDrawIndex].Sprite is not null, wall + " is a flat box, not a drawn rail");
        }
    }

    [Fact]
    public void The_paused_word_stands_on_a_panel_over_the_paths_dots()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_1_Pic_1");
        game.Wait(0.5f);
        game.Tap("Btn_Pause");
        game.Step(2);
        DrawCommand[] drawn = game.World.DrawCommands.ToArray();
        (Vector2 min, Vector2 max) = Bounds(game.World, game.Find("Pause_Title").Require<UiText>());
        int title = game.Find("Pause_Title").Require<UiText>().LastDrawIndex;
        int crossing = 0;
        // Dots that were not drawn are dropped first, as their negative index would fall outside
        // the drawing list.
        foreach (UiImage dot in game.World.FindAll<UiImage>().Where(i => i.GameObject.Name.StartsWith("Path_Point_", StringComparison.Ordinal) && i.LastDrawIndex >= 0))
        {
            Vector2 c = drawn[dot.LastDrawIndex].Center;
            if (c.X < min.X || c.X > max.X || c.Y < min.Y || c.Y > max.Y)
            {
                continue;
            }

            crossing++;
            // The search goes down from the title and may land on the dot itself when nothing
            // covers it; the cover's index then equals the dot's and the strict comparison fails.
            int cover = TopmostUnder(drawn, title, c);
            Assert.True(cover > dot.LastDrawIndex && drawn[cover].Color.A == 255, $"{dot.GameObject.Name} at {c} shows through the word");
        }

        Assert.True(crossing > 0, "no dot of the path runs where the word stands; the check sees nothing");
    }

    [Fact]
    public void The_lowered_offline_notice_covers_the_whole_title_and_leaves_the_play_button_and_its_glow_free()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home, networkReachable: false);
        // The notice is measured after 1.2 seconds, where it has to stand over the title.
        game.Wait(1.2f);
        DrawCommand[] drawn = game.World.DrawCommands.ToArray();
        (Vector2 panelMin, Vector2 panelMax) = Box(drawn[game.Find("Internet_Panel").Require<UiImage>().LastDrawIndex]);
        (Vector2 titleMin, Vector2 titleMax) = Bounds(game.World, game.Find("Title").Require<UiText>());
        (Vector2 glowMin, _) = Box(drawn[game.Find("Zero").Require<UiImage>().LastDrawIndex]);

        // The letters' tops rise above the line's box by a little; the panel reaches past both ends.
        Assert.True(panelMin.Y < titleMin.Y - 10f && panelMax.Y > titleMax.Y, $"panel {panelMin}–{panelMax}, title {titleMin}–{titleMax}");
        Assert.True(panelMin.X < titleMin.X && panelMax.X > titleMax.X);
        Assert.True(panelMax.Y < glowMin.Y, $"panel ends at {panelMax.Y}, the play button's glow starts at {glowMin.Y}");
    }

    [Fact]
    public void The_play_scenes_step_numbers_lie_over_its_backdrop_and_under_its_letters()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Main, pictureId: "Th_1_Pic_1");
        game.Step(2);
        int backdrop = game.Find("Theme_1").Require<UiImage>().LastDrawIndex;
        int number = game.Find("Number_2").Require<UiImage>().LastDrawIndex;
        int letter = game.Letter(1).Require<SpriteRenderer>().LastDrawIndex;
        // The first comparison proves that the backdrop was drawn; the number and the letter
        // follow from having to lie above it.
        Assert.True(backdrop >= 0 && backdrop < number, $"backdrop {backdrop}, number {number}");
        Assert.True(number < letter, $"number {number}, letter {letter}");
    }

    [Theory]
    [InlineData(255, 152, 0, false)]
    [InlineData(76, 187, 73, false)]
    [InlineData(156, 39, 176, true)]
    [InlineData(229, 57, 53, false)]
    [InlineData(41, 150, 243, false)]
    [InlineData(255, 202, 40, false)]
    public void A_label_is_white_only_on_colours_it_stands_out_on(byte r, byte g, byte b, bool white)
    {
        Rgba label = Palette.LabelOn(new Rgba(r, g, b));
        Assert.Equal(white ? Rgba.White : Ui.Ink, label);
        // The floor here is the palette's own limit for large text, while the theory below holds
        // the button colours to TextContrast.
        Assert.True(Palette.Contrast(label, new Rgba(r, g, b)) >= Palette.LargeTextContrast);
    }

    // The palette's colours of buttons and panels, by name.
    [Theory]
    [InlineData(nameof(Palette.Green))]
    [InlineData(nameof(Palette.Orange))]
    [InlineData(nameof(Palette.Blue))]
    [InlineData(nameof(Palette.Purple))]
    [InlineData(nameof(Palette.Pink))]
    [InlineData(nameof(Palette.Red))]
    [InlineData(nameof(Palette.Teal))]
    [InlineData(nameof(Palette.Yellow))]
    public void A_label_stands_out_on_every_button_colour_whether_the_button_reacts_or_not(string name)
    {
        // Read by reflection as a public static field, hence the null instance. The nameof in the
        // test data follows a rename, but turning a colour into a property would make GetField
        // return null and break the test.
        var color = (Rgba)typeof(Palette).GetField(name)!.GetValue(null)!;
        double on = Palette.Contrast(Palette.LabelOn(color), color);
        Assert.True(on >= TextContrast, $"a label on {name} has a contrast of {on:0.00}");
        // OffLabelOn is given the button's full colour, yet its label is measured against the
        // shaded one, which is what lies behind it while the button is off.
        Rgba off = color.Shaded(UiButton.DisabledShade);
        double offContrast = Palette.Contrast(Palette.OffLabelOn(color), off);
        Assert.True(offContrast >= TextContrast, $"a label on {name} while its button is off has a contrast of {offContrast:0.00}");
    }

    // The canvas box of a text's lines as laid out.
    private static (Vector2 Min, Vector2 Max) Bounds(World world, UiText text)
    {
        Vector2 center = world.CanvasPointOf(text.GameObject);
        TextLayout layout = text.Layout;
        float box = text.ScaledBox.X;
        float left = text.Align switch
        {
            TextAlign.Left => box > 0f ? center.X - (box / 2f) : center.X,
            TextAlign.Right => box > 0f ? center.X + (box / 2f) - layout.Width : center.X - layout.Width,
            _ => center.X - (layout.Width / 2f),
        };
        // The height is centred on the point whatever the alignment.
        return (new Vector2(left, center.Y - (layout.Height / 2f)), new Vector2(left + layout.Width, center.Y + (layout.Height / 2f)));
    }

    /// <summary>
    /// The box before rotation; Covers is the one that takes a command's turn into account.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(in DrawCommand c) => (c.Center - (c.Size / 2f), c.Center + (c.Size / 2f));

    // The last image drawn before the text that covers the point, or -1.
    private static int TopmostUnder(DrawCommand[] drawn, int before, Vector2 point)
    {
        // Walking back from the text makes the first hit the one painted last, and so the topmost.
        for (int i = before - 1; i >= 0; i--)
        {
            // The pattern's "or" binds before the "&&", so both kinds need a visible tint and a
            // hit. The test is on the command's rectangle and tint, so a clear corner of a sprite
            // counts as covering.
            if (drawn[i].Kind is DrawKind.Sprite or DrawKind.Circle && drawn[i].Color.A > 0 && Covers(drawn[i], point))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Turns the point back into the command's own frame, measured from its top left corner. For a
    /// 40 by 20 piece at (100, 100) turned by 90 degrees, the point (100, 115) becomes (15, 0) from
    /// the centre and (35, 10) from the corner, so it is inside. The far edges are excluded, so two
    /// pieces side by side do not both claim the line between them.
    /// </summary>
    private static bool Covers(in DrawCommand c, Vector2 point)
    {
        Vector2 local = Turn(point - c.Center, -c.Rotation) + (c.Size / 2f);
        return local.X >= 0f && local.Y >= 0f && local.X < c.Size.X && local.Y < c.Size.Y;
    }

    /// <summary>
    /// Rotates about the origin: (1, 0) by 90 degrees gives (0, 1), which is clockwise on a canvas
    /// whose Y grows downwards.
    /// </summary>
    private static Vector2 Turn(Vector2 v, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    // The mean colour that the images drawn before the text leave behind it, on a grid over its box.
    private static Rgba MeanBehind(DrawCommand[] drawn, int before, Rgba background, Vector2 min, Vector2 max)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int gy = 0; gy < 3; gy++)
        {
            for (int gx = 0; gx < 9; gx++)
            {
                // Nine columns from 10 to 90 percent of the width and three rows at 25, 50 and 75
                // percent of the height, which keeps clear of the box's edges. In a box from 100
                // to 300 the columns stand at 120, 140 and so on up to 280.
                var p = new Vector2(min.X + ((max.X - min.X) * (0.1f + (0.8f * gx / 8f))), min.Y + ((max.Y - min.Y) * (0.25f + (0.25f * gy))));
                (double pr, double pg, double pb) = (background.R, background.G, background.B);
                // Goes from the bottom up, unlike TopmostUnder, because each layer is blended over
                // the result of those before it.
                for (int i = 0; i < before; i++)
                {
                    // Texts and boxes add nothing to the colour behind; the other kinds do where
                    // they cover the point.
                    if (drawn[i].Kind is DrawKind.Text or DrawKind.Box || !Covers(drawn[i], p))
                    {
                        continue;
                    }

                    Rgba c = Sample(drawn[i], p);
                    double a = c.A / 255.0;
                    // The layer's colour weighs in by its alpha and what was there by the rest:
                    // white at alpha 128 over black gives 128.
                    pr = (pr * (1 - a)) + (c.R * a);
                    pg = (pg * (1 - a)) + (c.G * a);
                    pb = (pb * (1 - a)) + (c.B * a);
                }

                r += pr;
                g += pg;
                b += pb;
                n++;
            }
        }

        // The mean over the 27 points, with the fractions dropped by the casts.
        return new Rgba((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    // The tinted colour a command draws at a canvas point inside it.
    private static Rgba Sample(in DrawCommand c, Vector2 point)
    {
        // Expects a point that Covers has accepted, and finds its place from the piece's top left
        // corner in the same way.
        Vector2 local = Turn(point - c.Center, -c.Rotation) + (c.Size / 2f);
        // A partly filled image shows its left share: at a width of 200 and a fill of 0.25, a
        // point beyond 50 is clear and leaves the colour beneath as it was.
        if (c.FillMode == FillMode.Horizontal && local.X > c.Size.X * c.Fill)
        {
            return Rgba.Clear;
        }

        if (c.Kind == DrawKind.Circle)
        {
            // Dividing by the half size maps the piece to a circle of radius 1, so an oval is
            // handled too, and the corners of its rectangle come out clear.
            Vector2 d = (local - (c.Size / 2f)) / (c.Size / 2f);
            return d.LengthSquared() <= 1f ? c.Color : Rgba.Clear;
        }

        if (c.Sprite is null)
        {
            return c.Color;
        }

        // Scales the place in the drawn piece to a texel of the art: 30 across a piece 60 wide, in
        // art 128 wide, reads column 64. The clamp keeps rounding at the edges from reaching
        // outside the pixel array.
        int x = Math.Clamp((int)(local.X / c.Size.X * c.Sprite.Width), 0, c.Sprite.Width - 1);
        int y = Math.Clamp((int)(local.Y / c.Size.Y * c.Sprite.Height), 0, c.Sprite.Height - 1);
        int k = ((y * c.Sprite.Width) + x) * 4;
        byte[] px = c.Sprite.Painting().Pixels;
        // The tint multiplies channel by channel, alpha included, in whole numbers: a texel of 200
        // under a tint of 128 gives 200 * 128 / 255 = 100.
        return new Rgba((byte)(px[k] * c.Color.R / 255), (byte)(px[k + 1] * c.Color.G / 255), (byte)(px[k + 2] * c.Color.B / 255), (byte)(px[k + 3] * c.Color.A / 255));
    }
}
