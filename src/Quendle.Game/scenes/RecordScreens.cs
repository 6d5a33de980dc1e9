using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The screens around the record table: the new record with its name, the board of five, and the best player.</summary>
public static class RecordScreens
{
    /// <summary>Registers the screens.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.ScoreBeaten, BuildScoreBeaten);
    }

    private static Navigation Screen(World world, string title, Rgba panel)
    {
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        Ui.Image(world, "Panel", null, 640f, 360f, 940f, 600f, Art.Panel(panel), 1);
        Ui.Text(world, "Title", null, 640f, 120f, title, 60f, 5, Palette.Cream);
        return world.Create("Navigation").Add<Navigation>();
    }

    private static void BuildScoreBeaten(World world)
    {
        Navigation nav = Screen(world, "New record!", Palette.Pink);
        ScoreBeaten record = world.Create("ScoreBeaten").Add<ScoreBeaten>();
        record.Score_Points = Ui.Text(world, "Score_Points", null, 640f, 215f, "0", 90f, 5, Palette.Yellow);
        Ui.Text(world, "Name_Label", null, 640f, 300f, "Type your name:", 32f, 5);

        Ui.Image(world, "Name_Box", null, 640f, 365f, 520f, 80f, Art.Panel(Palette.Cream), 4);
        Name_Field field = world.Create("BestPlayerName").Add<Name_Field>();
        field.Shown = Ui.Text(world, "Name_Text", null, 640f, 365f, "", 44f, 5, Ui.Ink, shadow: false);
        record.BestPlayerName = field;
        record.Message = Ui.Text(world, "Message", null, 640f, 435f, "", 28f, 5, Palette.Yellow);

        record.Save_Name = Ui.Button(world, "Save_Name", null, 420f, 530f, 240f, 90f, Art.Button(Palette.Green), "Save", 5);
        record.Save_Name.OnClick(record.SetBestPlayerName);
        record.Share_Result = Ui.Button(world, "Share_Result", null, 640f, 530f, 180f, 90f, Art.Button(Palette.Teal), "Share", 5);
        UiButton board = Ui.Button(world, "Btn_Board", null, 860f, 530f, 200f, 90f, Art.Button(Palette.Blue), "Scores", 5);
        board.OnClick(nav.GoToScoresBoard);
        UiButton themes = Ui.IconButton(world, "Btn_Themes", null, 640f, 640f, 90f, Palette.Orange, IconKind.Home, 5);
        themes.OnClick(record.ResetGameMenu).OnClick(nav.GoToMenu_1);
    }
}
