/*
 * Lays out the home screen in one pass, in canvas pixels, and wires its buttons to components that
 * live on objects of their own. Build makes the navigation and highlight components first, since
 * the buttons take those components' methods as click handlers. Each menu-row button hands back
 * its hidden frame, which Build stores on the highlight component for later switching. The
 * pinwheels and the offline notice are added last, and from then on clicks go straight to the
 * components.
 */
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The home menu: play, the menu buttons with their highlights, two spinnable pinwheels and the offline notice.</summary>
public static class HomeScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(World world)
    {
        Camera camera = Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        Ui.Text(world, "Title", null, 640f, 110f, "Quendle", 110f, 10, Palette.Purple);

        Navigation nav = world.Create("Navigation").Add<Navigation>();
        // The handlers below bind to this instance, not to its fields, so the frames can be filled
        // in while the row is built; each must be set before its button can be clicked.
        Switch_Buttons highlights = world.Create("Switch_Buttons").Add<Switch_Buttons>();

        // The zero highlight glows around the play button until another button is pressed.
        highlights.Zero = Highlight(world, "Zero", 640f, 300f, 380f, 150f);
        // Same rectangle as the zero highlight, but it starts hidden; both reach 20 pixels past
        // the play button at the sides and 15 above and below.
        highlights.Enter = Highlight(world, "Highlight_Enter", 640f, 300f, 380f, 150f);
        UiButton play = Ui.Button(world, "Btn_Enter", null, 640f, 300f, 340f, 120f, Palette.Green, "Play", 20);
        play.OnClick(highlights.Switch_To_Enter).OnClick(nav.GoToMenu_1);

        // The ball play has its own clearly marked way in, under the menu row.
        BallPlayNavigation ballPlay = world.Create("Ball_Play_Navigation").Add<BallPlayNavigation>();
        // The fit is tight: the menu frames above end at y 518, this button spans 520 to 576, and
        // the round buttons below start at 578.
        Ui.Button(world, "Btn_Ball_Play", null, 640f, 548f, 280f, 56f, Palette.Orange, "Ball play", 20).OnClick(ballPlay.GoToBallPlay);

        highlights.About = MenuButton(world, "About", "About", Palette.Purple, 240f, highlights.Switch_To_About, nav.GoToAbout);
        highlights.ScoreBoard = MenuButton(world, "ScoreBoard", "Scores", Palette.Blue, 440f, highlights.Switch_To_ScoreBoard, nav.GoToScoresBoard);
        Rate_App store = world.Create("Rate_App").Add<Rate_App>();
        highlights.Rate = MenuButton(world, "Rate", "Rate", Palette.Orange, 640f, highlights.Switch_To_Rate, store.Rate_This_App);
        highlights.Share = MenuButton(world, "Share", "Share", Palette.Teal, 840f, highlights.Switch_To_Sahre, store.ShareURL);
        highlights.Quit = MenuButton(world, "Quit", "Quit", Palette.Red, 1040f, highlights.Switch_To_Quit, nav.GoToExit);

        SmallButton(world, "Btn_Achievements", "Awards", 500f, Palette.Yellow, IconKind.Medal).OnClick(nav.GoTo_Achievements);
        SmallButton(world, "Btn_Submit_Score", "Submit", 600f, Palette.Teal, IconKind.Board).OnClick(nav.GoTo_Submit_Score);
        SmallButton(world, "Btn_Record", "Record", 700f, Palette.Pink, IconKind.Star).OnClick(nav.CheckHighScoreFirst);
        SmallButton(world, "Btn_Full_Game", "Full game", 800f, Palette.Purple, IconKind.Check).OnClick(nav.CheckFullGameCompleted);
        SmallButton(world, "Btn_Best_Player", "Best player", 900f, Palette.Orange, IconKind.Trophy).OnClick(nav.GoToBestPlayer);

        Pinwheels(world, camera);
        OfflineNotice(world, nav);
    }

    // A round button of the bottom row with a word under it, so that each is told apart at a glance.
    private static UiButton SmallButton(World world, string name, string caption, float x, Rgba color, IconKind icon)
    {
        // Columns stand 100 pixels apart, so the 92-pixel caption strips leave a gap of 8 between
        // neighbours; widening them further makes them touch.
        UiButton button = Ui.IconButton(world, name, null, x, 620f, 84f, color, icon, 20);
        // On a little strip of its own, so the flowers of the meadow do not run through the word.
        Ui.Image(world, name + " Caption_Strip", null, x, 680f, 92f, 26f, Art.Strip(Palette.Cream), 20);
        Ui.Text(world, name + " Caption", null, x, 680f, caption, 18f, 21, Ui.Ink, shadow: false, width: 84f, boxHeight: 22f);
        return button;
    }

    // A button of the menu row with its highlight frame; returns the frame.
    private static GameObject MenuButton(World world, string name, string label, Rgba color, float x, params Action[] handlers)
    {
        GameObject frame = Highlight(world, "Highlight_" + name, x, 470f, 210f, 96f);
        UiButton button = Ui.Button(world, "Btn_" + name, null, x, 470f, 180f, 76f, color, label, 20);
        // Handlers are added in the order given, so callers pass the highlight switch before the
        // action that may leave the scene.
        foreach (Action handler in handlers)
        {
            button.OnClick(handler);
        }

        return frame;
    }

    /// <summary>
    /// Visibility hangs on the exact name: only "Zero" starts active, while names such as
    /// "Highlight_About" start hidden. Layer 19 puts the frame just under the buttons on layer 20,
    /// so only its rim shows.
    /// </summary>
    private static GameObject Highlight(World world, string name, float x, float y, float width, float height)
    {
        GameObject o = Ui.Image(world, name, null, x, y, width, height, Art.Highlight(), 19).GameObject;
        o.SetActive(name == "Zero");
        return o;
    }

    private static void Pinwheels(World world, Camera camera)
    {
        UiImage left = Pinwheel(world, "Pinwheel_Left", 150f, 250f, 0);
        // The rotator sits on the pinwheel it turns and is also given that same object as its
        // player; the right one needs the scene's camera besides.
        My_Rotator_Left leftRotator = left.GameObject.Add<My_Rotator_Left>();
        leftRotator.My_Player = left.GameObject;

        UiImage right = Pinwheel(world, "Pinwheel_Right", 1130f, 250f, 1);
        My_Rotator_Right rightRotator = right.GameObject.Add<My_Rotator_Right>();
        rightRotator.My_Player = right.GameObject;
        rightRotator.MyCam = camera;
    }

    private static UiImage Pinwheel(World world, string name, float x, float y, int variant)
    {
        UiImage image = Ui.Image(world, name, null, x, y, 200f, 200f, Art.Pinwheel(variant), 15);
        // Lets the pointer hit the picture itself, as a pinwheel has no button over it.
        image.RaycastTarget = true;
        return image;
    }

    private static void OfflineNotice(World world, Navigation nav)
    {
        // Lowered, the notice covers the whole title and stops above the play button's glow.
        const float upY = -220f;
        // The two nodes mark the panel's centre when raised and lowered. At -220 the 214-pixel
        // panel ends at y -113, out of sight; at 110 it spans 3 to 217, clear of the play glow
        // that starts at 225.
        GameObject up = Ui.Node(world, "Pos_Internet_Up", null, 640f, upY);
        GameObject down = Ui.Node(world, "Pos_Internet_Down", null, 640f, 110f);
        UiImage panel = Ui.Image(world, "Internet_Panel", null, 640f, upY, 760f, 214f, Art.Panel(Palette.Orange), 40);
        Rgba ink = Palette.LabelOn(Palette.Orange);
        // Children are placed in canvas pixels too, so each is offset from upY and travels with
        // the panel: the title starts at -282 and, after the 330-pixel drop, stands at 48.
        Ui.Text(world, "Internet_Title", panel.GameObject, 640f, upY - 62f, "No network", 46f, 41, ink, shadow: false, width: 680f, boxHeight: 56f);
        Ui.Text(world, "Internet_Message", panel.GameObject, 640f, upY - 12f, "Some buttons need the internet.", 30f, 41, ink, shadow: false, width: 680f, boxHeight: 40f);

        // Has no parent, so moving the panel does not carry it along; its left edge at x 1060
        // stays clear of the panel's right edge at 1020.
        UiButton login = Ui.Button(world, "Login_Btn", null, 1150f, 60f, 180f, 70f, Palette.Blue, "Sign in", 30);
        login.OnClick(nav.GoTo_Menu_GPGS);

        Internet_Panel_Script script = world.Create("Internet_Panel_Script").Add<Internet_Panel_Script>();
        script.Pos_Internet_Up = up;
        script.Pos_Internet_Down = down;
        script.Internet_Panel = panel.GameObject;
        script.Login_Btn = login;
        Ui.Button(world, "Internet_Ok", panel.GameObject, 640f, upY + 55f, 180f, 62f, Palette.Green, "OK", 42)
            .OnClick(script.Move_Up_Internet_Panel);
    }
}
