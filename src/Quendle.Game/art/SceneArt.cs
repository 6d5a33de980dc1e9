using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The sprites each scene shows when it opens, so the drawing backend can paint them ahead of
/// time: the starting scene's while the window opens, and the next scene's while the one before
/// it shows. A sprite left out is still painted when first drawn; it only costs that frame.
/// </summary>
public static class SceneArt
{
    /// <summary>The sprites the scene shows when it opens; the play scene's backdrop is that of the theme given.</summary>
    public static IReadOnlyList<Sprite> For(string scene, int theme = 1) => scene switch
    {
        SceneNames.Preloader => [Art.Sky(), Art.BarBack(), Art.BarFill()],
        SceneNames.Home => Home(),
        SceneNames.Main => Main(theme),
        SceneNames.About or SceneNames.Exit => [Art.Sky(), Art.Panel(Palette.Purple), Art.Panel(Palette.Blue), Art.Button(Palette.Blue), Art.Button(Palette.Green), Art.Button(Palette.Red)],
        _ => [],
    };

    /// <summary>The sprites worth painting in the background while the scene shows: those of the scene that usually follows it.</summary>
    public static IReadOnlyList<Sprite> AheadOf(string scene) => scene switch
    {
        SceneNames.Preloader => For(SceneNames.Home),
        _ => [],
    };

    /// <summary>The theme of a picture such as Th_3_Pic_7, or the first theme for an unknown or missing picture.</summary>
    public static int ThemeOf(string? pictureId) =>
        pictureId is not null && Picture_Word_Table.TryFind(pictureId, out Picture_Word row) ? row.Theme : 1;

    private static Sprite[] Home() =>
    [
        Art.Sky(), Art.Pinwheel(0), Art.Pinwheel(1), Art.Highlight(),
        Art.Button(Palette.Green), Art.Button(Palette.Purple), Art.Button(Palette.Blue), Art.Button(Palette.Orange),
        Art.Button(Palette.Teal), Art.Button(Palette.Red), Art.Panel(Palette.Orange),
        Art.RoundButton(Palette.Yellow), Art.RoundButton(Palette.Teal), Art.RoundButton(Palette.Pink), Art.RoundButton(Palette.Purple),
        Art.Icon(IconKind.Trophy), Art.Icon(IconKind.Board), Art.Icon(IconKind.Star), Art.Icon(IconKind.Check),
    ];

    private static List<Sprite> Main(int theme)
    {
        List<Sprite> sprites =
        [
            Art.Backdrop(Math.Clamp(theme, 1, BackdropArt.Themes)), Art.Guide(), Art.Wheel(), Art.Panel(Palette.Purple),
            Art.DropCircle(false), Art.DropCircle(true), Art.DropTriangle(false), Art.DropTriangle(true), Art.Wing(),
            Art.Slot(), Art.Marker(), Art.Bar(), Art.Ground(), Art.Buffer(), Art.Stop(), Art.TruckBody(), Art.TruckWheel(),
            Art.RoundButton(Palette.Orange), Art.RoundButton(Palette.Blue), Art.Icon(IconKind.Restart), Art.Icon(IconKind.Shoot),
        ];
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
