using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The families of the game's sprites, each keyed its own way in a <see cref="SpriteKey"/>.</summary>
public enum ArtFamily
{
    /// <summary>A sprite of its own, by its place in <see cref="FixedArt.Entries"/> (A).</summary>
    Fixed,

    /// <summary>A candy button in a colour of <see cref="ArtColours.Buttons"/>.</summary>
    Button,

    /// <summary>A round button in a colour of <see cref="ArtColours.RoundButtons"/>.</summary>
    RoundButton,

    /// <summary>A panel in a colour of <see cref="ArtColours.Panels"/>.</summary>
    Panel,

    /// <summary>A strip in a colour of <see cref="ArtColours.Strips"/>.</summary>
    Strip,

    /// <summary>A word's picture: its place among all pictures (A, theme by theme) and its side (B).</summary>
    Picture,

    /// <summary>A picture's card in the grid: its place among all pictures (A) and its state in <see cref="ArtCatalog.CardStates"/> (B).</summary>
    Card,

    /// <summary>A ball play brick: its syllable's place in the syllable table (A) and its row colour (B).</summary>
    Brick,
}

/// <summary>What names one sprite of the catalogue: its family and the family's own numbers or colour.</summary>
public readonly record struct SpriteKey(ArtFamily Family, int A = 0, int B = 0, Rgba Colour = default)
{
    /// <summary>The key of a sprite in a colour of one of the four coloured families.</summary>
    public static SpriteKey Coloured(ArtFamily family, Rgba colour) => new(family, Colour: colour);
}
