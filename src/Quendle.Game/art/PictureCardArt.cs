using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The three looks of a picture in the picture grid, one sprite each: locked (greyed on a dim
/// card with a padlock), open (bright on a white card with a golden glowing rim) and solved
/// (bright on a green card with a tick).
/// </summary>
[CompiledOnFirstCall]
public static class PictureCardArt
{
    /// <summary>Side of a card sprite in pixels.</summary>
    public const int Side = 176;

    /// <summary>The card of a picture in a state ("Locked", "Open" or "Validated").</summary>
    public static Sprite Card(int theme, int picture, string state, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (state is not (PictureStates.Locked or PictureStates.Open or PictureStates.Validated))
        {
            throw new ArgumentException($"\"{state}\" is not a picture state.", nameof(state));
        }

        _ = PictureManifest.Of(theme, picture);
        return BakedSprites.Of(new(ArtFamily.Card, ArtCatalog.PictureIndex(theme, picture), ArtCatalog.CardStateIndex(state)));
    }
}
