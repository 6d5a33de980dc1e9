using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The small screens that only the menus lead to, each with a way back home.</summary>
public static class InfoScreens
{
    /// <summary>Registers the screens.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.About, BuildAbout);
        scenes.Register(SceneNames.Exit, BuildExit);
        scenes.Register(SceneNames.Menu_GPGS, w => BuildNotice(w, "Player sign-in", "Sign-in to an online games service is not part of the desktop game.", Palette.Blue, IconKind.Login));
        scenes.Register(SceneNames.Achievements, w => BuildNotice(w, "Achievements", "Solve pictures and beat your high score to earn them!", Palette.Orange, IconKind.Star));
        scenes.Register(SceneNames.Submit_Score, w => BuildNotice(w, "Submit your score", "Your best score is kept on this computer.", Palette.Teal, IconKind.Board));
        scenes.Register(SceneNames.FullGameBeaten, w => BuildNotice(w, "You beat the whole game!", "A thousand points and more: well done!", Palette.Pink, IconKind.Trophy));
    }

    // The panel's inner width: texts wrap and shrink to stay inside its rounded border.
    private const float TextWidth = 760f;

    private static Navigation Screen(World world, string title, Rgba panel)
    {
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        Ui.Image(world, "Panel", null, 640f, 360f, 880f, 520f, Art.Panel(panel), 1);
        Rgba ink = Palette.TitleOn(panel);
        Ui.Text(world, "Title", null, 640f, 180f, title, 64f, 5, ink, shadow: ink != Ui.Ink, width: TextWidth, boxHeight: 80f);
        return world.Create("Navigation").Add<Navigation>();
    }

    // A text of the panel: the colour that stands out on it, wrapped to its inner width.
    private static UiText PanelText(World world, string name, float y, string text, Rgba panel, float boxHeight)
    {
        Rgba ink = Palette.LabelOn(panel);
        return Ui.Text(world, name, null, 640f, y, text, 32f, 5, ink, shadow: ink == Rgba.White, width: TextWidth, boxHeight: boxHeight);
    }

    // A notice: its title, a picture of what it is about (a cup for the whole game won), one line and the way back.
    private static void BuildNotice(World world, string title, string message, Rgba panel, IconKind icon)
    {
        Navigation nav = Screen(world, title, panel);
        Ui.Image(world, "Notice_Icon", null, 640f, 272f, 104f, 104f, Art.Icon(icon), 5);
        PanelText(world, "Message", 365f, message, panel, 90f);
        Ui.Button(world, "Back", null, 640f, 520f, 300f, 100f, Palette.Green, "Back", 5).OnClick(nav.GoToHome);
    }

    private static void BuildAbout(World world)
    {
        Navigation nav = Screen(world, "About Quendle", Palette.Purple);
        world.Create("About").Add<About>();
        PanelText(world, "Message", 305f, "Pick a picture, spin the wheel of letters, drop the right ones and spell its word.\nTen themes, two hundred pictures.", Palette.Purple, 170f);
        // The maker's two links side by side, the pictures' credits and the way back under them.
        Rate_App store = world.Create("Rate_App").Add<Rate_App>();
        Ui.Button(world, "Visit", null, 500f, 440f, 240f, 80f, Palette.Blue, "Visit us", 5).OnClick(nav.GoToFacebook);
        Ui.Button(world, "Btn_More_Games", null, 780f, 440f, 240f, 80f, Palette.Teal, "More games", 5).OnClick(store.BrowseOurMarket);
        Ui.Button(world, "Back", null, 780f, 535f, 240f, 80f, Palette.Green, "Back", 5).OnClick(nav.GoToHome);
        GameObject credits = PictureCredits(world);
        Ui.Button(world, "Btn_Credits", null, 500f, 535f, 240f, 80f, Palette.Orange, "Pictures", 5).OnClick(() => credits.SetActive(true));
    }

    // The credit line of every picture set and of the text font, on a modal panel over the About
    // screen: while it is shown, the About screen's buttons beneath get no clicks.
    private static GameObject PictureCredits(World world)
    {
        GameObject panel = world.Screen.OpenModal("Credits");
        Ui.Image(world, "Credits_Panel", panel, 640f, 360f, 1200f, 680f, Art.Panel(Palette.Blue), 20);
        Rgba ink = Palette.LabelOn(Palette.Blue);
        Ui.Text(world, "Credits_Title", panel, 640f, 106f, "Pictures", 40f, 21, Palette.TitleOn(Palette.Blue), shadow: false, width: 1100f, boxHeight: 50f);
        int k = 0;
        foreach (string line in PictureManifest.Credits.Order(StringComparer.Ordinal))
        {
            Ui.Text(world, "Credit_" + (k + 1), panel, 640f, 152f + (k * 30f), line, 19f, 21, ink, shadow: false, width: 1100f, boxHeight: 28f);
            k++;
        }

        Ui.Text(world, "Credit_Font", panel, 640f, 152f + (k * 30f), GameFont.Credit, 19f, 21, ink, shadow: false, width: 1100f, boxHeight: 28f);
        Ui.Button(world, "Btn_Credits_Close", panel, 640f, 608f, 220f, 70f, Palette.Green, "Close", 21).OnClick(() => panel.SetActive(false));
        panel.SetActive(false);
        return panel;
    }

    private static void BuildExit(World world)
    {
        Navigation nav = Screen(world, "Leave the game?", Palette.Blue);
        Ui.Image(world, "Exit_Icon", null, 640f, 258f, 96f, 96f, Art.Icon(IconKind.Exit), 5);
        PanelText(world, "Message", 330f, "Your best score stays on this computer.", Palette.Blue, 120f);
        ExitScript exit = world.Create("ExitScript").Add<ExitScript>();
        Ui.Button(world, "Btn_Video", null, 640f, 410f, 280f, 70f, Palette.Orange, "Watch a video", 5).OnClick(exit.ShowAvailableInterstitial);
        Ui.Button(world, "Yes", null, 480f, 500f, 280f, 96f, Palette.Red, "Yes, quit", 5).OnClick(nav.ExitApp);
        Ui.Button(world, "No", null, 800f, 500f, 280f, 96f, Palette.Green, "No, stay", 5).OnClick(nav.GoToHome);
    }
}
