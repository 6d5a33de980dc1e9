using Quendle.Engine;

namespace Quendle.Game;

/// <summary>One sprite of the catalogue: its key, its name and its size in pixels.</summary>
public readonly record struct ArtEntry(SpriteKey Key, string Name, int Width, int Height);

/// <summary>
/// The closed list of every sprite the game can ask for, with its name and size: the fixed
/// sprites, the coloured families in their colours, the pictures at their sides, the cards in
/// their states and the bricks in their row colours. It names the art and paints none of it.
/// </summary>
public static class ArtCatalog
{
    private static readonly Lazy<ArtEntry[]> s_all = new(List);
    private static readonly Lazy<HashSet<(string, int, int)>> s_known = new(() => [.. s_all.Value.Select(e => (e.Name, e.Width, e.Height))]);

    private static readonly string[] s_cardStates = [PictureStates.Locked, PictureStates.Open, PictureStates.Validated];

    /// <summary>The states a picture's card is drawn in, in the order of <see cref="ArtFamily.Card"/>'s B.</summary>
    public static IReadOnlyList<string> CardStates => s_cardStates;

    /// <summary>The place of a card state in <see cref="CardStates"/>.</summary>
    public static int CardStateIndex(string state) =>
        Array.IndexOf(s_cardStates, state) is int i and >= 0 ? i : throw new ArgumentOutOfRangeException(nameof(state), state, "A card has no such state.");

    /// <summary>Every sprite of the game, family by family.</summary>
    public static IReadOnlyList<ArtEntry> All => s_all.Value;

    /// <summary>Whether a sprite of the name and size is in the catalogue.</summary>
    public static bool Contains(string name, int width, int height) => s_known.Value.Contains((name, width, height));

    /// <summary>
    /// Whether the catalogue lists the key, told from the key's family and numbers alone, without
    /// listing the catalogue: what a scene asks for while it is built.
    /// </summary>
    public static bool Lists(SpriteKey key)
    {
        int pictures = PictureWordTable.ThemeCount * PictureWordTable.PicturesPerTheme;
        return key.Family switch
        {
            ArtFamily.Fixed => key is { B: 0, Colour: { R: 0, G: 0, B: 0, A: 0 } } && (uint)key.A < (uint)FixedArt.Entries.Count,
            ArtFamily.Button or ArtFamily.RoundButton or ArtFamily.Panel or ArtFamily.Strip =>
                key is { A: 0, B: 0 } && ArtColours.Of(key.Family).Contains(key.Colour),
            ArtFamily.Picture => key.Colour == default && (uint)key.A < (uint)pictures
                && (key.B is PictureArt.Small or PictureArt.Large || (key.B == Menu1Scene.ThemeDiscPicture && IsThemeDisc(key.A))),
            ArtFamily.Card => key.Colour == default && (uint)key.A < (uint)pictures && (uint)key.B < (uint)s_cardStates.Length,
            ArtFamily.Brick => key.Colour == default && (uint)key.A < (uint)SyllableTable.Syllables.Count && (uint)key.B < (uint)BallPlayLayout.BrickRows,
            _ => false,
        };
    }

    /// <summary>The place of a picture among all pictures, theme by theme, as the picture and card keys hold it.</summary>
    public static int PictureIndex(int theme, int picture) => ((theme - 1) * PictureWordTable.PicturesPerTheme) + picture - 1;

    /// <summary>The name and size of the sprite of a key, listed or not.</summary>
    public static ArtEntry Describe(SpriteKey key)
    {
        (string name, int w, int h) = key.Family switch
        {
            ArtFamily.Fixed => FixedArt.Entries[key.A],
            ArtFamily.Button => ($"Button {Hex(key.Colour)}", 256, 96),
            ArtFamily.RoundButton => ($"Round button {Hex(key.Colour)}", 128, 128),
            ArtFamily.Panel => ($"Panel {Hex(key.Colour)}", 512, 320),
            ArtFamily.Strip => ($"Strip {Hex(key.Colour)}", 640, 64),
            ArtFamily.Picture => ($"Picture {PictureManifest.Entries[key.A].Word} {key.B}", key.B, key.B),
            ArtFamily.Card => ($"Card {PictureManifest.Entries[key.A].Word} {CardStates[key.B]}", PictureCardArt.Side, PictureCardArt.Side),
            ArtFamily.Brick => ($"Brick {SyllableTable.Syllables[key.A].Tag} {key.B}", BallArt.BrickWidth, BallArt.BrickHeight),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, "There is no such art family."),
        };
        return new(key, name, w, h);
    }

    private static ArtEntry[] List()
    {
        int pictures = PictureWordTable.ThemeCount * PictureWordTable.PicturesPerTheme;
        IEnumerable<SpriteKey> keys =
        [
            .. Enumerable.Range(0, FixedArt.Entries.Count).Select(i => new SpriteKey(ArtFamily.Fixed, i)),
            .. new[] { ArtFamily.Button, ArtFamily.RoundButton, ArtFamily.Panel, ArtFamily.Strip }
                .SelectMany(f => ArtColours.Of(f).Select(c => SpriteKey.Coloured(f, c))),

            // The play screen's column and big picture of every picture, and each theme's picture on its disc.
            .. Enumerable.Range(0, pictures).Select(p => new SpriteKey(ArtFamily.Picture, p, PictureArt.Small)),
            .. Enumerable.Range(0, pictures).Select(p => new SpriteKey(ArtFamily.Picture, p, PictureArt.Large)),
            .. Enumerable.Range(1, PictureWordTable.ThemeCount)
                .Select(t => new SpriteKey(ArtFamily.Picture, PictureIndex(t, Menu1Scene.ThemePicture[t - 1]), Menu1Scene.ThemeDiscPicture)),
            .. Enumerable.Range(0, pictures).SelectMany(p => Enumerable.Range(0, CardStates.Count).Select(s => new SpriteKey(ArtFamily.Card, p, s))),
            .. Enumerable.Range(0, SyllableTable.Syllables.Count)
                .SelectMany(s => Enumerable.Range(0, BallPlayLayout.BrickRows).Select(r => new SpriteKey(ArtFamily.Brick, s, r))),
        ];
        return [.. keys.Select(Describe)];
    }

    // Whether the picture is the one a theme shows on its disc in the theme chooser.
    private static bool IsThemeDisc(int picture)
    {
        int theme = (picture / PictureWordTable.PicturesPerTheme) + 1;
        return picture == PictureIndex(theme, Menu1Scene.ThemePicture[theme - 1]);
    }

    private static string Hex(Rgba c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
}
