using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The picture grid: the current theme's backdrop, ten grids of twenty picture cards (only the
/// current theme's shown, gliding in), a strip of twenty picture markers with a flag at the
/// picture played last, a way back to the themes and a "start again" control behind a question.
/// </summary>
public static class Menu2Scene
{
    /// <summary>Canvas side of a picture card.</summary>
    public const float CardSide = 116f;

    /// <summary>Canvas height of the picture markers' strip.</summary>
    public const float StripY = 682f;

    /// <summary>How far below its place a grid starts before its tween brings it in.</summary>
    public const float GridDrop = 60f;

    /// <summary>The canvas point of picture p's card in its grid.</summary>
    public static Vector2 CardAt(int picture)
    {
        int column = (picture - 1) % 5;
        int row = (picture - 1) / 5;
        return new Vector2(640f + ((column - 2) * 140f), 176f + (row * 126f));
    }

    /// <summary>Builds the scene.</summary>
    public static void Build(World world)
    {
        Ui.Camera(world, Palette.Night);
        Navigation nav = world.Create("Navigation").Add<Navigation>();
        Menu_2_Manager manager = world.Create("Menu_2_Manager").Add<Menu_2_Manager>();
        Words_Animation decor = world.Create("Words_Animation").Add<Words_Animation>();
        for (int t = 1; t <= 10; t++)
        {
            decor.Theme[t - 1] = Ui.Backdrop(world, "Theme_" + t, Art.Backdrop(t)).GameObject;
            manager.Grid_Theme[t - 1] = Grid(world, manager, t);
        }

        for (int k = 1; k <= 20; k++)
        {
            UiImage dot = Ui.Image(world, "X" + k, null, 640f + ((k - 10.5f) * 30f), StripY, 18f, 18f, Art.Icon(IconKind.Star), 5, Palette.Cream);
            decor.X[k - 1] = dot.GameObject;
        }

        decor.Themes_Driver = Ui.Image(world, "Themes_Driver", null, 640f, StripY - 22f, 30f, 30f, Art.Marker(), 6).GameObject;

        Ui.IconButton(world, "Btn_Back", null, 70f, 650f, 90f, Palette.Blue, IconKind.Back, 20).OnClick(nav.GoToMenu_1);
        ResetControl(world, manager, nav);
    }

    private static GameObject Grid(World world, Menu_2_Manager manager, int theme)
    {
        GameObject grid = Ui.Node(world, Menu_2_Manager.GridId(theme), null, 640f, 360f);
        Ui.Text(world, "Grid_Title_" + theme, grid, 640f, 70f, PictureWordTable.ThemeTitle(theme), 60f, 10, Palette.Purple);
        ILog log = world.Services.Log;
        for (int p = 1; p <= 20; p++)
        {
            Entry(world, grid, manager, theme, p, log);
        }

        // The grid waits a little low and its tween brings it up into place.
        Vector3 rest = grid.Position;
        grid.Position = rest - new Vector3(0f, GridDrop / Ui.PixelsPerUnit, 0f);
        TweenClip enter = grid.Add<TweenClip>();
        enter.Id = Menu_2_Manager.GridId(theme);
        enter.Target = rest;
        enter.Duration = 0.6f;
        enter.Ease = Ease.BackOut;
        grid.SetActive(false);
        return grid;
    }

    private static void Entry(World world, GameObject grid, Menu_2_Manager manager, int theme, int picture, ILog log)
    {
        Vector2 at = CardAt(picture);
        string id = $"Th_{theme}_Pic_{picture}";
        UiImage hit = Ui.Image(world, id, grid, at.X, at.Y, CardSide, CardSide, null, 10, new Rgba(255, 255, 255, 0));
        hit.RaycastTarget = true;
        UiImage shown = Ui.Image(world, $"Th_{theme}_Picture_{picture}", hit.GameObject, at.X, at.Y, CardSide, CardSide, null, 11);

        PictureEntry entry = hit.GameObject.Add<PictureEntry>();
        entry.Theme = theme;
        entry.Picture = picture;
        entry.Grid = manager;
        entry.Picture_Image = shown;
        entry.AS_Pictures = hit.GameObject.Add<AudioSource>();
        entry.AS_Pictures.Clip = Sounds.Click;
        string[] states = picture == 1
            ? [PictureStates.Open, PictureStates.Validated]
            : [PictureStates.Locked, PictureStates.Open, PictureStates.Validated];
        entry.Sprites = [.. states.Select(s => PictureCardArt.Card(theme, picture, s, log))];

        TweenClip punch = hit.GameObject.Add<TweenClip>();
        punch.Id = id;
        punch.Kind = TweenKind.Scale;
        punch.Target = Vector3.One;
        punch.Duration = 0.45f;
        punch.Ease = Ease.ElasticOut;
        hit.GameObject.Add<UiButton>().OnClick(entry.GetPicName).OnClick(entry.GoToMain);
    }

    private static void ResetControl(World world, Menu_2_Manager manager, Navigation nav)
    {
        GameObject ask = Ui.Node(world, "Reset_Question", null, 640f, 360f);
        UiImage shade = Ui.Image(world, "Reset_Shade", ask, 640f, 360f, 1280f, 720f, null, 40, new Rgba(20, 20, 40, 150));
        shade.RaycastTarget = true;
        Ui.Image(world, "Reset_Panel", ask, 640f, 360f, 760f, 400f, Art.Panel(Palette.Blue), 41);
        Ui.Text(world, "Reset_Text", ask, 640f, 300f, "Start all the pictures again?", 40f, 42, Palette.TitleOn(Palette.Blue), shadow: false);

        // A picture that is opening was chosen open: a reset before it opens would play it locked,
        // so while a scene change waits the question neither opens nor takes its yes.
        bool Leaving() => DelayedSceneChange.Coming(world) is not null;
        Ui.Button(world, "Btn_Reset_Yes", ask, 500f, 440f, 220f, 90f, Palette.Red, "Yes", 42).OnClick(() =>
        {
            if (!Leaving())
            {
                manager.ResetGameData();
                nav.ResetGameData();
            }

            ask.SetActive(false);
        });
        Ui.Button(world, "Btn_Reset_No", ask, 780f, 440f, 220f, 90f, Palette.Green, "No", 42).OnClick(() => ask.SetActive(false));
        ask.SetActive(false);
        Ui.IconButton(world, "Btn_Reset", null, 1210f, 650f, 90f, Palette.Orange, IconKind.Restart, 20).OnClick(() => ask.SetActive(!Leaving()));
    }
}
