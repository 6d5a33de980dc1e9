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

    /// <summary>The sprites the scene shows when it opens; the play scene's are those of the picture given, or of the first theme. A picture that cannot be drawn says so in the log.</summary>
    public static IReadOnlyList<Sprite> For(string scene, ILog log, string? pictureId = null) => scene switch
    {
        SceneNames.Preloader => [Art.Sky(), Art.BarBack(), Art.BarFill()],
        SceneNames.Home => Home(),
        SceneNames.Main => pictureId is not null && Picture_Word_Table.TryFind(pictureId, out Picture_Word row) ? Main(row.Theme, row.Picture, log) : Main(1, 1, log),
        SceneNames.About or SceneNames.Exit =>
            [Art.Sky(), Art.Panel(Palette.Purple), Art.Panel(Palette.Blue), Art.Button(Palette.Blue), Art.Button(Palette.Green), Art.Button(Palette.Red), Art.Button(Palette.Orange)],
        SceneNames.Good_Answer or SceneNames.Bad_Answer or SceneNames.GameOver => ResultScreens.Sprites(scene, log),
        _ => [],
    };

    /// <summary>The sprites worth painting in the background while the scene shows: those of the scene that usually follows it.</summary>
    public static IReadOnlyList<Sprite> AheadOf(string scene, ILog log) => scene switch
    {
        SceneNames.Preloader => For(SceneNames.Home, log),

        // The theme is chosen by now; the picture is not, so its big drawing waits for the play scene.
        SceneNames.Menu_2 => Main(Math.Clamp(Menu_1.Theme_Index, 1, BackdropArt.Themes), null, log),

        // While the word is played, the screens the check leads to.
        SceneNames.Main => ResultScreens.SpritesAfterTheCheck(log),
        _ => [],
    };


    private static Sprite[] Home() =>
    [
        Art.Sky(), Art.Pinwheel(0), Art.Pinwheel(1), Art.Highlight(),
        Art.Button(Palette.Green), Art.Button(Palette.Purple), Art.Button(Palette.Blue), Art.Button(Palette.Orange),
        Art.Button(Palette.Teal), Art.Button(Palette.Red), Art.Panel(Palette.Orange),
        Art.RoundButton(Palette.Yellow), Art.RoundButton(Palette.Teal), Art.RoundButton(Palette.Pink), Art.RoundButton(Palette.Purple),
        Art.Icon(IconKind.Trophy), Art.Icon(IconKind.Board), Art.Icon(IconKind.Star), Art.Icon(IconKind.Check),
    ];

    private static List<Sprite> Main(int theme, int? picture, ILog log)
    {
        List<Sprite> sprites =
        [
            Art.Backdrop(theme), Art.Panel(Palette.Blue), Art.Panel(Palette.Orange), ResultArt.SoftGlow(), ClockArt.Face(), Art.Guide(), Art.Wheel(), Art.Panel(Palette.Purple),
            Art.DropCircle(false), Art.DropCircle(true), Art.DropTriangle(false), Art.DropTriangle(true), Art.Wing(),
            Art.Slot(), Art.Marker(), Art.Bar(), Art.Ground(), Art.Buffer(), Art.Stop(), Art.TruckBody(), Art.TruckWheel(),
            Art.RoundButton(Palette.Orange), Art.RoundButton(Palette.Blue), Art.Icon(IconKind.Restart), Art.Icon(IconKind.Shoot),
        ];
        if (picture is int big)
        {
            sprites.Add(PictureArt.Sprite(theme, big, PictureArt.Large, log));
        }

        // The column of the theme's pictures beside the big one.
        for (int p = 1; p <= Picture_Word_Table.PicturesPerTheme; p++)
        {
            sprites.Add(PictureArt.Sprite(theme, p, PictureArt.Small, log));
        }

        for (char c = 'a'; c <= 'z'; c++)
        {
            sprites.Add(Art.Letter(c));
        }

        for (int n = 1; n <= 9; n++)
        {
            sprites.Add(Art.StepNumber(n, false));
            sprites.Add(Art.StepNumber(n, true));
        }

        return sprites;
    }
}
