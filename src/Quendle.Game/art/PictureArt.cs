using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The words' pictures as sprites, square, at the sides the screens show them at.</summary>
[CompiledOnFirstCall]
public static class PictureArt
{
    /// <summary>Side of the big picture on the play screen.</summary>
    public const int Large = 320;

    /// <summary>Side of a picture in the picture grid.</summary>
    public const int Medium = 160;

    /// <summary>Side of a picture in the play screen's picture column.</summary>
    public const int Small = 64;

    /// <summary>The sprite of picture <paramref name="picture"/> of theme <paramref name="theme"/>, <paramref name="size"/> pixels square.</summary>
    public static Sprite Sprite(int theme, int picture, int size, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _ = PictureManifest.Of(theme, picture);
        return BakedSprites.Of(new(ArtFamily.Picture, ArtCatalog.PictureIndex(theme, picture), size));
    }
}
