using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The theme chooser: the ten themes in a row, each a picture on a coloured disc with its name,
/// a star that glides under the chosen one (a tap on a disc chooses its theme), two step arrows, "Go!" on to the pictures and a way home.
/// </summary>
public static class Menu1Scene
{
    /// <summary>For each theme, the picture that stands for it.</summary>
    public static readonly int[] ThemePicture = [5, 6, 11, 2, 4, 14, 1, 1, 12, 3];

    /// <summary>Canvas height of the row of themes.</summary>
    public const float RowY = 300f;

    /// <summary>Canvas height of the theme driver under the row.</summary>
    public const float DriverY = 420f;

    /// <summary>Side in pixels of the picture drawn on each theme's disc.</summary>
    public const int ThemeDiscPicture = PictureArt.Small * 2;

    /// <summary>For each theme, the colour of its disc.</summary>
    public static readonly Rgba[] ThemeColors =
    [
        Palette.Orange, Palette.Green, Palette.Yellow, Palette.Teal, Palette.Blue,
        Palette.Pink, Palette.Red, Palette.Purple, new(255, 112, 67), new(92, 107, 192),
    ];

    /// <summary>The canvas x of theme k's disc and marker.</summary>
    public static float ThemeX(int theme) => 100f + ((theme - 1) * 120f);

    /// <summary>Builds the scene.</summary>
    public static void Build(World world)
    {
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        Ui.Text(world, "Title", null, 640f, 90f, "Choose a theme", 72f, 10, Palette.Purple);
        Navigation nav = world.Create("Navigation").Add<Navigation>();
        Menu_1 chooser = world.Create("Menu_1").Add<Menu_1>();
        ILog log = world.Services.Log;

        for (int t = 1; t <= 10; t++)
        {
            float x = ThemeX(t);
            UiImage disc = Ui.Image(world, "Theme_Disc_" + t, null, x, RowY, 112f, 112f, Art.RoundButton(ThemeColors[t - 1]), 10);

            // A child taps the picture of the theme it wants; the arrows step there too.
            int theme = t;
            disc.RaycastTarget = true;
            disc.GameObject.Add<UiButton>().OnClick(() => chooser.Choose(theme));
            Ui.Image(world, "Theme_Picture_" + t, disc.GameObject, x, RowY, 78f, 78f, PictureArt.Sprite(t, ThemePicture[t - 1], ThemeDiscPicture, log), 11);
            Ui.Text(world, "Theme_Name_" + t, null, x, RowY + 78f, PictureWordTable.ThemeTitle(t), 19f, 11, Palette.Purple, shadow: false);
            chooser.P[t - 1] = Ui.Node(world, "P" + t, null, x, DriverY);
        }

        UiImage star = Ui.Image(world, "Theme_Driver", null, 640f, DriverY, 70f, 70f, Art.Icon(IconKind.Star), 12, Palette.Yellow);
        chooser.Theme_Driver = star.GameObject;

        Ui.IconButton(world, "Btn_Left", null, 400f, 560f, 110f, Palette.Blue, IconKind.Back, 20).OnClick(chooser.Move_Left);
        Ui.Button(world, "Btn_Go", null, 640f, 560f, 260f, 110f, Palette.Green, "Go!", 20).OnClick(nav.GoToMenu_2);
        Ui.IconButton(world, "Btn_Right", null, 880f, 560f, 110f, Palette.Blue, IconKind.Forward, 20).OnClick(chooser.Move_Right);
        Ui.IconButton(world, "Btn_Home", null, 70f, 650f, 90f, Palette.Orange, IconKind.Home, 20).OnClick(nav.GoToHome);
    }
}
