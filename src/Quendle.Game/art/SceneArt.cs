using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The sprites each scene shows when it opens, so the drawing backend can paint them ahead of
/// time: the starting scene's while the window opens, and the next scene's while the one before
/// it shows. Every large sprite (<see cref="LargeArea"/> pixels or more) must be listed, since one
/// alone would stall the scene's first frame; a small one left out is painted beside the others
/// in that frame and costs little.
/// </summary>
public static class SceneArt
{
    /// <summary>Sprites of this many pixels or more take long enough to paint that a scene must list them.</summary>
    public const int LargeArea = 256 * 256;

    /// <summary>
    /// How many pixels of sprites a scene may leave to be painted, side by side, in its first frame
    /// when it follows another: about one panel and a few small pieces, a few milliseconds of work.
    /// The short notices off the home menu stay within it, so their panels are not painted ahead
    /// and kept in memory on the chance that one of them is opened.
    /// </summary>
    public const int FirstFramePixels = 256 * 1024;

    /// <summary>The sprites the scene shows when it opens; the play scene's are those of the picture given, or of the first theme. A picture that cannot be drawn says so in the log.</summary>
    public static IReadOnlyList<Sprite> For(string scene, ILog log, string? pictureId = null) => scene switch
    {
        SceneNames.Preloader => [Art.Sky(), Art.BarBack(), Art.BarFill()],
        SceneNames.Home => Home(),
        SceneNames.Menu_1 => Menu1(log),
        SceneNames.Menu_2 => Menu2(ChosenTheme, log),
        SceneNames.Main => pictureId is not null && PictureWordTable.TryFind(pictureId, out PictureWord row) ? Main(row.Theme, row.Picture, log) : Main(1, 1, log),
        SceneNames.About or SceneNames.Exit =>
            [Art.Sky(), Art.Panel(Palette.Purple), Art.Panel(Palette.Blue), Art.Button(Palette.Blue), Art.Button(Palette.Green), Art.Button(Palette.Red), Art.Button(Palette.Orange), Art.Button(Palette.Teal)],
        SceneNames.Good_Answer or SceneNames.Bad_Answer or SceneNames.GameOver =>
            [.. ResultScreens.Sprites(scene, log), ResultArt.Badge(scene == SceneNames.Good_Answer), ResultArt.LifeHeart(), ResultArt.PathDot(),
                ResultArt.Sparkle(0), ResultArt.Sparkle(1), ResultArt.Sparkle(2), Art.RoundButton(RatingPanel.Unlit), Art.RoundButton(Palette.Yellow),
                Art.Button(Palette.Green), Art.Button(Palette.Orange), Art.Icon(IconKind.Play), Art.Icon(IconKind.Star), Art.Icon(IconKind.Themes), Art.Icon(IconKind.Video)],
        SceneNames.ScoresBoard or SceneNames.BestPlayer or SceneNames.ScoreBeaten => Records(),
        SceneNames.Reward => [Art.Sky(), Art.Panel(Palette.Green), Art.BarBack(), Art.BarFill(), Art.Pinwheel(0)],
        SceneNames.Ball_Menu => [Art.Sky(), Art.Panel(Palette.Cream), CaseArt.Back(), CaseArt.Glass(), Art.Wall(true), Art.Wall(false), BallSprites.Balloon(), .. BallSprites.AllBalls(), Art.Button(Palette.Green)],
        SceneNames.Ball_Play => BallPlay(),
        _ => [],
    };

    /// <summary>
    /// The sprites of a scene just built that depend on how it was built, and so may not have been
    /// listed ahead: the ball play's bricks, drawn by lot, and the letters the play scene's wheel
    /// deals. They are worth painting while the frame that built the scene is drawn.
    /// </summary>
    public static IReadOnlyList<Sprite> Built(World world) => world.Scenes.ActiveSceneName switch
    {
        SceneNames.Ball_Play => [.. world.FindAll<Bricks>().Select(b => b.GameObject.Get<SpriteRenderer>()?.Sprite).OfType<Sprite>()],
        SceneNames.Main => WheelLetters(),
        _ => [],
    };

    /// <summary>What the choices made so far make of the scenes that may follow the scene: painting ahead starts again when it changes.</summary>
    public static AheadKey KeyOf(string scene, string? coming = null) => new(scene, Menu_1.Theme_Index, GameManager.SelectedGame, StatesOf(ChosenTheme), coming);

    /// <summary>
    /// The sprites worth painting in the background while the scene shows, once the scene named
    /// <paramref name="coming"/> is on its way (a delayed change waits to load it): that scene's own,
    /// for the picture chosen by then.
    /// </summary>
    public static IReadOnlyList<Sprite> AheadOf(string scene, string? coming, ILog log) =>
        coming is not null && !string.Equals(coming, scene, StringComparison.Ordinal) ? For(coming, log, GameManager.SelectedGame) : AheadOf(scene, log);

    /// <summary>
    /// The sprites worth painting in the background while the scene shows: those of the scenes that
    /// usually follow it, as far as the choices made so far tell (the theme, the picture).
    /// </summary>
    public static IReadOnlyList<Sprite> AheadOf(string scene, ILog log) => scene switch
    {
        SceneNames.Preloader => For(SceneNames.Home, log),
        SceneNames.Home => [.. For(SceneNames.Menu_1, log), .. For(SceneNames.Ball_Menu, log)],

        // The theme shown is the one the grid will open with.
        SceneNames.Menu_1 => [.. For(SceneNames.Menu_2, log), .. Home()],

        // The theme is chosen by now, and the picture once it is tapped.
        SceneNames.Menu_2 => Main(ChosenTheme, ChosenPicture, log),

        // The screen the check leads to is painted once the verdict sends the game there, half a
        // second before it shows, rather than all three held through the whole play.
        SceneNames.Main => [],
        SceneNames.Good_Answer or SceneNames.Bad_Answer => For(SceneNames.Menu_2, log),
        SceneNames.GameOver => [.. For(SceneNames.Menu_1, log), .. For(SceneNames.Reward, log)],
        SceneNames.Reward => Main(ChosenTheme, ChosenPicture, log),
        SceneNames.Ball_Menu => [.. BallPlay(), .. Home()],
        SceneNames.Ball_Play => [.. For(SceneNames.GameOver, log), .. Records()],

        // The records, the notices and the about and exit screens lead home.
        SceneNames.About or SceneNames.Exit or SceneNames.ScoresBoard or SceneNames.BestPlayer or SceneNames.ScoreBeaten
            or SceneNames.Achievements or SceneNames.Menu_GPGS or SceneNames.Submit_Score or SceneNames.FullGameBeaten => Home(),
        _ => [],
    };

    /// <summary>The scene and the choices that decide what may follow it: the theme, the picture, a fingerprint of the theme's picture states, and the scene on its way, if any.</summary>
    public readonly record struct AheadKey(string Scene, int Theme, string? Picture, int States, string? Coming);

    // Changes when a picture of the theme opens or is solved, which changes its card.
    private static int StatesOf(int theme)
    {
        int hash = theme;
        for (int p = 1; p <= PictureWordTable.PicturesPerTheme; p++)
        {
            hash = (hash * 31) + ShownState(theme, p).GetHashCode(StringComparison.Ordinal);
        }

        return hash;
    }

    // The state the grid will show: it applies the unlock rule of the solved pictures when it opens.
    private static string ShownState(int theme, int picture) =>
        GameManager.Completed[theme, picture] == 1 ? PictureStates.Validated
        : picture > 1 && GameManager.Completed[theme, picture - 1] == 1 ? PictureStates.Open
        : PictureStates.Get(theme, picture);

    private static int ChosenTheme => Math.Clamp(Menu_1.Theme_Index, 1, BackdropArt.Themes);

    private static int? ChosenPicture =>
        PictureWordTable.TryFind(GameManager.SelectedGame, out PictureWord row) && row.Theme == ChosenTheme ? row.Picture : null;

    private static Sprite[] Home() =>
    [
        Art.Sky(), Art.RoundButton(Palette.Orange), Art.Strip(Palette.Cream), Art.Pinwheel(0), Art.Pinwheel(1), Art.Highlight(),
        Art.Button(Palette.Green), Art.Button(Palette.Purple), Art.Button(Palette.Blue), Art.Button(Palette.Orange),
        Art.Button(Palette.Teal), Art.Button(Palette.Red), Art.Panel(Palette.Orange),
        Art.RoundButton(Palette.Yellow), Art.RoundButton(Palette.Teal), Art.RoundButton(Palette.Pink), Art.RoundButton(Palette.Purple),
        Art.Icon(IconKind.Trophy), Art.Icon(IconKind.Medal), Art.Icon(IconKind.Board), Art.Icon(IconKind.Star), Art.Icon(IconKind.Check),
    ];

    private static List<Sprite> Menu1(ILog log)
    {
        List<Sprite> sprites =
        [
            Art.Sky(), Art.Icon(IconKind.Star), Art.Button(Palette.Green), Art.RoundButton(Palette.Blue), Art.RoundButton(Palette.Orange),
            Art.Icon(IconKind.Back), Art.Icon(IconKind.Forward), Art.Icon(IconKind.Home),
        ];
        for (int t = 1; t <= BackdropArt.Themes; t++)
        {
            sprites.Add(Art.RoundButton(Menu1Scene.ThemeColors[t - 1]));
            sprites.Add(PictureArt.Sprite(t, Menu1Scene.ThemePicture[t - 1], PictureArt.Small * 2, log));
        }

        return sprites;
    }

    // The grid of the theme, each card in the state it will show.
    private static List<Sprite> Menu2(int theme, ILog log)
    {
        List<Sprite> sprites = [Art.Backdrop(theme), Art.Icon(IconKind.Star), Art.Marker(), Art.RoundButton(Palette.Blue), Art.RoundButton(Palette.Orange), Art.Icon(IconKind.Back), Art.Icon(IconKind.Restart)];
        for (int p = 1; p <= PictureWordTable.PicturesPerTheme; p++)
        {
            string state = ShownState(theme, p);
            if (PictureEntry.SpriteIndex(p, state) >= 0)
            {
                sprites.Add(PictureCardArt.Card(theme, p, state, log));
            }
        }

        return sprites;
    }

    private static Sprite[] Records() =>
        [Art.Sky(), Art.Strip(Palette.Yellow), Art.Strip(Palette.Cream), Art.Panel(Palette.Blue), Art.Panel(Palette.Pink), Art.Icon(IconKind.Trophy), Art.Icon(IconKind.Share),
            Art.Button(Palette.Green), Art.Button(Palette.Orange), Art.Button(Palette.Blue), Art.Button(Palette.Red), Art.RoundButton(Palette.Teal),
            Art.RoundButton(Palette.Orange), Art.Icon(IconKind.Themes)];

    // Everything but the bricks, whose syllables are drawn by lot when the scene is built; one
    // brick painted ahead readies the lettering's font and shaping for the rest.
    private static Sprite[] BallPlay() =>
        [Art.Sky(), BallSprites.Wall(), BallSprites.Paddle(), BallSprites.Ball(GameManager.selected_Ball), BallSprites.Hint(), Art.Panel(Palette.Purple),
            Art.Button(Palette.Red), Art.Button(Palette.Blue), Art.Button(Palette.Purple), BallSprites.Brick(SyllableTable.At(0, 0), 0)];

    // What the play scene shows on the canvas as it opens. The reminder and time-over panels wait
    // above the screen, and are painted with their buttons in the frame they drop into view.
    private static List<Sprite> Main(int theme, int? picture, ILog log)
    {
        List<Sprite> sprites =
        [
            Art.Backdrop(theme), ResultArt.SoftGlow(), ClockArt.Face(), Art.Guide(), Art.Wheel(), Art.Panel(Palette.Purple),
            Art.DropCircle(false), Art.DropCircle(true), Art.DropTriangle(false), Art.DropTriangle(true), Art.Wing(),
            Art.Slot(), Art.Marker(), Art.Bar(), Art.Wall(true), Art.Wall(false), Art.Ground(), Art.Buffer(), Art.Stop(), Art.TruckBody(), Art.TruckWheel(),
            Art.RoundButton(Palette.Orange), Art.RoundButton(Palette.Blue), Art.Icon(IconKind.Restart), Art.Icon(IconKind.Shoot), Art.Icon(IconKind.Pause),
            SpringArt.Coil(), SpringArt.Head(), ResultArt.PathDot(), ClockArt.Hand(0), ClockArt.Hand(1), ClockArt.Hand(2),
            Art.RoundButton(Palette.Green), Art.RoundButton(Palette.Purple), Art.Icon(IconKind.Check),
            Art.RoundButton(Palette.Teal), Art.Icon(IconKind.Back),
        ];
        if (picture is int big)
        {
            sprites.Add(PictureArt.Sprite(theme, big, PictureArt.Large, log));

            // The wheel deals the picture's letters.
            sprites.AddRange(Letters(PictureWordTable.At(theme, big)));
        }

        // The column of the theme's pictures beside the big one.
        for (int p = 1; p <= PictureWordTable.PicturesPerTheme; p++)
        {
            sprites.Add(PictureArt.Sprite(theme, p, PictureArt.Small, log));
        }

        for (int n = 1; n <= MainScene.Steps; n++)
        {
            sprites.Add(Art.StepNumber(n, false));
            sprites.Add(Art.StepNumber(n, true));
        }

        return sprites;
    }

    // The letters the wheel shows: the chosen picture's, which the scene deals in its first frame
    // (the scene opens with a picture chosen).
    private static Sprite[] WheelLetters() =>
        PictureWordTable.TryFind(GameManager.SelectedGame, out PictureWord row) ? Letters(row) : [];

    private static Sprite[] Letters(PictureWord row) => [.. row.Letters.Distinct().Select(Art.Letter)];
}
