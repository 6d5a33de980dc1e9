/*
 * Turns a catalogue key back into a sprite by calling the same art getters the scenes use. The
 * key's family picks the getter, and its A, B and colour become that getter's arguments. Fixed
 * sprites take a detour through a table keyed by name, filled from the getters on first use.
 */
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The sprite of each entry of the <see cref="ArtCatalog"/>, as the game's art makes it today.</summary>
public static class ArtSprites
{
    /// <summary>
    /// Keyed by name, so the getters' order need not match that of FixedArt.Entries. Each name
    /// there must still come from a getter, or its lookup throws, and two sprites sharing a name
    /// make building the table fail.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Sprite>> s_fixed = new(() => Fixed().ToDictionary(s => s.Name, StringComparer.Ordinal));

    /// <summary>The sprite of a key, made (not painted) as the scenes ask for it.</summary>
    public static Sprite Of(SpriteKey key, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        // A counts pictures from 0 across the themes, while themes and pictures count from 1: A =
        // 0 is theme 1, picture 1, and A = PicturesPerTheme is theme 2, picture 1. Only the
        // Picture and Card families use the results.
        int theme = (key.A / PictureWordTable.PicturesPerTheme) + 1;
        int picture = (key.A % PictureWordTable.PicturesPerTheme) + 1;
        // B depends on the family: a side in pixels for Picture, a place in CardStates for Card, a
        // colour row for Brick.
        return key.Family switch
        {
            ArtFamily.Fixed => s_fixed.Value[FixedArt.Entries[key.A].Name],
            ArtFamily.Button => Art.Button(key.Colour),
            ArtFamily.RoundButton => Art.RoundButton(key.Colour),
            ArtFamily.Panel => Art.Panel(key.Colour),
            ArtFamily.Strip => Art.Strip(key.Colour),
            ArtFamily.Picture => PictureArt.Sprite(theme, picture, key.B, log),
            ArtFamily.Card => PictureCardArt.Card(theme, picture, ArtCatalog.CardStates[key.B], log),
            ArtFamily.Brick => BallSprites.Brick(SyllableTable.Syllables[key.A], key.B),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, "There is no such art family."),
        };
    }

    // Every fixed sprite, through the art's own getters.
    private static IEnumerable<Sprite> Fixed() =>
    [
        .. Enum.GetValues<IconKind>().Select(Art.Icon), .. Enumerable.Range('a', 26).Select(c => Art.Letter((char)c)),
        .. Enumerable.Range(1, 9).SelectMany(n => new[] { Art.StepNumber(n, false), Art.StepNumber(n, true) }),
        .. Enumerable.Range(0, 10).Select(Art.Smoke), .. Enumerable.Range(1, PictureWordTable.ThemeCount).Select(Art.Backdrop),
        Art.Pinwheel(0), Art.Pinwheel(1), Art.DropCircle(false), Art.DropCircle(true), Art.DropTriangle(false), Art.DropTriangle(true),
        Art.Highlight(), Art.BarBack(), Art.BarFill(), Art.Spinner(), Art.Sky(), Art.Wheel(), Art.Guide(), Art.Wing(), Art.TruckBody(),
        Art.TruckWheel(), Art.Slot(), Art.Marker(), Art.Bar(), Art.Wall(false), Art.Wall(true), Art.Ground(), Art.Stop(), Art.Buffer(),
        ResultArt.PathDot(), ResultArt.SoftGlow(), ResultArt.LifeHeart(), ResultArt.PictureDisc(),
        ResultArt.Sparkle(0), ResultArt.Sparkle(1), ResultArt.Sparkle(2), ResultArt.Face(false), ResultArt.Face(true),
        ResultArt.Badge(false), ResultArt.Badge(true),
        ClockArt.Face(), ClockArt.Hand(0), ClockArt.Hand(1), ClockArt.Hand(2),
        SpringArt.Coil(), SpringArt.Head(), SpringArt.Finger(), SpringArt.Burst(),
        CaseArt.Back(), CaseArt.Glass(), .. BallSprites.AllBalls(), BallSprites.Paddle(), BallSprites.Wall(), BallSprites.Hint(), BallSprites.Balloon(),
    ];
}
