/*
 * Builds three scenes that share a sky, a coloured panel, a title and a Navigation object, all set
 * up by Screen before a builder adds its own parts. Register ties each builder to its scene name.
 * A builder creates the component that runs its screen, fills that component's fields with the
 * texts, field and buttons it works on, and wires clicks to its methods or to Navigation. The
 * board and the best player also get a wipe button, which runs the given action only after a yes.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The screens around the record table: the new record with its name, the board of five, and the best player.</summary>
public static class RecordScreens
{
    /// <summary>Registers the screens.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.ScoreBeaten, BuildScoreBeaten);
        scenes.Register(SceneNames.ScoresBoard, BuildBoard);
        scenes.Register(SceneNames.BestPlayer, BuildBestPlayer);
    }

    /// <summary>
    /// Fills ScoresBoard's numbered fields from two arrays, where index 0 is first place. The
    /// five-way assignments below need RecordTable.Places to be at least 5, and a larger value
    /// would draw rows that the board holds no text for.
    /// </summary>
    private static void BuildBoard(World world)
    {
        (Navigation nav, _) = Screen(world, "Best scores", Palette.Blue);
        ScoresBoard board = world.Create("ScoresBoard").Add<ScoresBoard>();
        UiText[] names = new UiText[RecordTable.Places];
        UiText[] scores = new UiText[RecordTable.Places];
        for (int row = 0; row < RecordTable.Places; row++)
        {
            // Rows stand 66 apart and are 58 high, which leaves a gap of 8: centres run 205, 271,
            // 337, 403, 469 for five rows, so the last strip ends at 498, above the buttons that
            // begin at 537.
            float y = 205f + (row * 66f);
            string n = (row + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Ui.Image(world, "Row_" + n, null, 640f, y, 700f, 58f, Art.Strip(row == 0 ? Palette.Yellow : Palette.Cream), 3);
            Ui.Text(world, "Place_" + n, null, 340f, y, n, 36f, 5, Ui.Ink, shadow: false);
            names[row] = Ui.Text(world, "P" + n, null, 580f, y, "", 36f, 5, Ui.Ink, shadow: false);
            scores[row] = Ui.Text(world, "ST" + n, null, 880f, y, "0", 36f, 5, Ui.Ink, shadow: false);
        }

        // Names stand between the place number at 340 and the score at 880, so a bounded width
        // keeps a long one from running into either.
        Array.ForEach(names, name => OnOneLine(name, 380f));
        (board.P1, board.P2, board.P3, board.P4, board.P5) = (names[0], names[1], names[2], names[3], names[4]);
        (board.ST1, board.ST2, board.ST3, board.ST4, board.ST5) = (scores[0], scores[1], scores[2], scores[3], scores[4]);

        Ui.Button(world, "Btn_Home", null, 400f, 580f, 220f, 86f, Palette.Green, "Home", 5).OnClick(nav.GoToHome);
        Ui.Button(world, "Btn_Best", null, 640f, 580f, 220f, 86f, Palette.Orange, "Best", 5).OnClick(nav.GoToBestPlayer);
        WipeButton(world, 880f, board.ResetScoresData);
    }

    private static void BuildBestPlayer(World world)
    {
        (Navigation nav, _) = Screen(world, "Best player", Palette.Orange);
        Ui.Image(world, "Trophy", null, 640f, 240f, 130f, 130f, Art.Icon(IconKind.Trophy), 5);
        BestPlayer best = world.Create("BestPlayer").Add<BestPlayer>();
        best.BestPlayerName = PanelText(world, "BestPlayerName", 350f, "", 56f, Palette.Orange);
        OnOneLine(best.BestPlayerName, 760f);
        best.HighScore = PanelText(world, "HighScore", 430f, "0", 70f, Palette.Orange);

        // ResetScores gets the very text objects that BestPlayer holds, so a change it makes to
        // them shows on this screen.
        ResetScores reset = world.Create("ResetScores").Add<ResetScores>();
        (reset.PlayerName, reset.PlayerScore) = (best.BestPlayerName, best.HighScore);
        Ui.Button(world, "Btn_Home", null, 400f, 580f, 220f, 86f, Palette.Green, "Home", 5).OnClick(nav.GoToHome);
        Ui.Button(world, "Btn_Board", null, 640f, 580f, 220f, 86f, Palette.Blue, "Scores", 5).OnClick(nav.GoToScoresBoard);
        WipeButton(world, 880f, reset.ResetScoresData);
    }

    // The wipe button, and the panel that asks before the wipe runs.
    private static void WipeButton(World world, float x, Action wipe)
    {
        // Shade, panel, question and both answers hang under this one node, so switching it on or
        // off shows or hides them together. Their layers, 30 to 32, lie above the 1 to 5 of the
        // screens that use it.
        GameObject ask = Ui.Node(world, "Wipe_Confirm", null, 640f, 360f);
        // The shade keeps taps from the screen beneath while the question stands.
        Ui.Image(world, "Wipe_Shade", ask, 640f, 360f, 1280f, 720f, null, 30, new Rgba(20, 20, 40, 170)).RaycastTarget = true;
        Ui.Image(world, "Wipe_Panel", ask, 640f, 360f, 720f, 340f, Art.Panel(Palette.Red), 31);
        Ui.Text(world, "Wipe_Question", ask, 640f, 290f, "Forget every score and name?", 40f, 32, Palette.Cream);
        // Yes carries two handlers, the wipe added first and the closing second; No only closes,
        // so the scores stay as they are.
        Ui.Button(world, "Wipe_Yes", ask, 500f, 420f, 220f, 86f, Palette.Red, "Yes, forget", 32).OnClick(wipe).OnClick(() => ask.SetActive(false));
        Ui.Button(world, "Wipe_No", ask, 780f, 420f, 220f, 86f, Palette.Green, "No, keep", 32).OnClick(() => ask.SetActive(false));
        // The question starts closed; only the button below, which stands outside the node and so
        // stays visible, opens it.
        ask.SetActive(false);
        Ui.Button(world, "Btn_Wipe", null, x, 580f, 220f, 86f, Palette.Red, "Reset", 5).OnClick(() => ask.SetActive(true));
    }

    // A stored name on one line inside its place, shortened with an ellipsis where it is too long.
    private static void OnOneLine(UiText name, float width)
    {
        name.OneLine = true;
        name.GameObject.Require<UiRect>().SizeDelta = new Vector2(width, 0f);
    }

    // A big text on the screen's panel, in the colour that stands out on it.
    private static UiText PanelText(World world, string name, float y, string text, float height, Rgba panel)
    {
        // On orange, white reaches a contrast of only about 2.2, below the 4.5 that TitleOn asks
        // for, so the text is dark; on pink it reaches about 7, so the text is cream. The shadow
        // is left out when the colour is Ui.Ink.
        Rgba ink = Palette.TitleOn(panel);
        return Ui.Text(world, name, null, 640f, y, text, height, 5, ink, shadow: ink != Ui.Ink);
    }

    // The screen's panel and its title, set down from the panel's rim.
    private static (Navigation Navigation, UiText Title) Screen(World world, string title, Rgba panel)
    {
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        Ui.Image(world, "Panel", null, 640f, 360f, 940f, 600f, Art.Panel(panel), 1);
        // The panel's top edge is at 360 - 300 = 60, so the title's place lies 78 below it.
        UiText heading = PanelText(world, "Title", 138f, title, 50f, panel);
        return (world.Create("Navigation").Add<Navigation>(), heading);
    }

    /// <summary>
    /// One ScoreBeaten component holds the title, score, name field, message and both main buttons;
    /// sharing and leaving also involve the Rate_App and NewGame objects created here.
    /// </summary>
    private static void BuildScoreBeaten(World world)
    {
        (Navigation nav, UiText title) = Screen(world, "New record!", Palette.Pink);
        ScoreBeaten record = world.Create("ScoreBeaten").Add<ScoreBeaten>();
        record.Title = title;
        record.Score_Points = PanelText(world, "Score_Points", 222f, "0", 84f, Palette.Pink);
        Ui.Text(world, "Name_Label", null, 640f, 300f, "Type your name:", 32f, 5);

        UiInputField field = UiElements.InputField(Ui.On(world, null), "BestPlayerName", new Vector2(640f, 365f), new Vector2(520f, 80f), Art.Strip(Palette.Cream), Rgba.White, 44f, "Your name");
        field.CharacterLimit = 16;
        // The field's strip goes above the panel on layer 1 and below its own label and
        // placeholder on 5, which would otherwise risk being covered.
        field.Get<UiImage>()!.Layer = 4;
        (field.Label!.Layer, field.Placeholder!.Layer, field.Layer) = (5, 5, 6);
        // Focus is given at build time, so the player can type a name without choosing the field
        // first.
        field.Focus();
        record.BestPlayerName = field;
        record.Message = PanelText(world, "Message", 435f, "", 28f, Palette.Pink);

        record.Save_Name = Ui.Button(world, "Save_Name", null, 420f, 530f, 240f, 90f, Palette.Green, "Save", 5);
        record.Save_Name.OnClick(record.SetBestPlayerName);
        Rate_App photo = world.Create("Rate_App").Add<Rate_App>();
        record.Share_Result = Ui.Button(world, "Share_Result", null, 640f, 530f, 180f, 90f, Palette.Teal, "Share", 5);
        // Share sends the photo the camera kept, or else takes the screen as it is and sends it in one press.
        record.Share_Result.OnClick(() =>
        {
            // The path is read at each press, not when the screen is built, so a photo taken in
            // the meantime is the one shared. A null or empty path counts as no photo.
            if (string.IsNullOrEmpty(photo.TwoStepScreenshotPath))
            {
                photo.OneStepSharing();
            }
            else
            {
                photo.ShareScreenshot();
            }
        });
        // Works on the same Rate_App object whose path the share button reads; a separate one here
        // would leave that button unaware of the photo.
        Ui.IconButton(world, "Btn_Photo", null, 1010f, 640f, 90f, Palette.Teal, IconKind.Camera, 5).OnClick(photo.SaveScreenshot);
        UiButton board = Ui.Button(world, "Btn_Board", null, 860f, 530f, 200f, 90f, Palette.Blue, "Scores", 5);
        board.OnClick(nav.GoToScoresBoard);
        NewGame newGame = world.Create("New_Game").Add<NewGame>();
        newGame.Navigation = nav;
        UiButton themes = Ui.IconButton(world, "Btn_Themes", null, 640f, 640f, 90f, Palette.Orange, IconKind.Themes, 5);
        // NewGame has its Navigation before this button can be pressed. The record's reset is
        // added ahead of the step that starts over, so keep the two in this order.
        themes.OnClick(record.ResetGameMenu).OnClick(newGame.FromRecord);
    }
}
