using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The texture of a sprite the run itself makes (the disc circles are drawn from, a photo's
/// thumbnail), kept in the sprite's backend slot: its pixels are premultiplied, given every mipmap
/// level and uploaded the first time it is drawn, after which no copy of them stays in memory.
/// Premultiplied alpha keeps bilinear filtering and the smaller levels from darkening soft edges;
/// the sprites are drawn with the matching blend. Drawing thread only.
/// </summary>
internal sealed class SpriteTexture : GpuTexture
{
    private readonly Sprite _sprite;

    private SpriteTexture(Sprite sprite) => _sprite = sprite;

    /// <summary>Whether every pixel of the sprite is opaque, known once it is uploaded; such a sprite may be drawn without blending.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>The sprite's entry, made on first request.</summary>
    public static SpriteTexture For(Sprite sprite)
    {
        if (sprite.BackendHandle is not SpriteTexture entry)
        {
            entry = new SpriteTexture(sprite);
            sprite.BackendHandle = entry;
        }

        return entry;
    }

    /// <inheritdoc/>
    public override void Release()
    {
        base.Release();
        if (ReferenceEquals(_sprite.BackendHandle, this))
        {
            _sprite.BackendHandle = null;
        }
    }

    /// <summary>
    /// The sprite's levels: painted premultiplied into the first when the sprite can, or its straight
    /// pixels taken from it and premultiplied there, and the smaller ones built from it, unless it
    /// covers the whole canvas.
    /// </summary>
    internal static PixelBuffer Paint(Sprite sprite)
    {
        // One that covers the whole canvas is drawn at about its own size and needs no smaller levels.
        bool backdrop = Camera.Covers(sprite.Width, sprite.Height);
        var levels = new PixelBuffer(backdrop ? sprite.Width * sprite.Height * 4 : MipChain.ChainLength(sprite.Width, sprite.Height, 4));
        try
        {
            if (sprite.PaintsPremultiplied)
            {
                sprite.PaintPremultiplied(levels.Address);
            }
            else
            {
                MipChain.Premultiply(sprite.TakePixels(), levels.Span[..(sprite.Width * sprite.Height * 4)]);
            }

            if (!backdrop)
            {
                MipChain.FillLevels(levels.Span, sprite.Width, sprite.Height, 4);
            }

            return levels;
        }
        catch
        {
            levels.Dispose();
            throw;
        }
    }

    /// <inheritdoc/>
    protected override Texture2D Load()
    {
        using PixelBuffer levels = Paint(_sprite);
        IsOpaque = MipChain.IsOpaque(levels.Span[..(_sprite.Width * _sprite.Height * 4)]);
        return LoadLevels(levels, _sprite.Width, _sprite.Height, Camera.Covers(_sprite.Width, _sprite.Height) ? 1 : MipChain.LevelCount(_sprite.Width, _sprite.Height));
    }
}
