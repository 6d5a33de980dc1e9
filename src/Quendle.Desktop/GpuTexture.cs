using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// A texture the painter draws sprites from, on the GPU once uploaded: how it is sampled, and
/// which scene last drew it, so a <see cref="TextureStore"/> knows when it may go. Drawing thread only.
/// </summary>
internal abstract class GpuTexture
{
    private Texture2D _texture;

    private const int MinFilter = 0x2801;
    private const int Linear = 0x2601;

    /// <summary>The number of the scene that last drew the texture, or that was showing when it was uploaded.</summary>
    public int LastScene { get; set; }

    /// <summary>Whether the texture is on the GPU.</summary>
    public bool IsLoaded => _texture.Id != 0;

    /// <summary>The texture on the GPU; empty until uploaded.</summary>
    public Texture2D Texture => _texture;

    /// <summary>How the texture is sampled: bilinear from the level nearest its scale, unless told otherwise.</summary>
    public TextureSampling Sampling { get; private set; }

    /// <summary>Samples the texture so from now on.</summary>
    public void UseSampling(TextureSampling sampling)
    {
        if (Sampling == sampling || !IsLoaded)
        {
            return;
        }

        Raylib.SetTextureFilter(_texture, sampling == TextureSampling.NearestTexel ? TextureFilter.Point : TextureFilter.Bilinear);
        if (sampling == TextureSampling.FirstLevel)
        {
            Rlgl.TextureParameters(_texture.Id, MinFilter, Linear);
        }

        Sampling = sampling;
    }

    /// <summary>Uploads the texture unless it is on the GPU; true when this call uploaded it.</summary>
    public bool Upload()
    {
        if (IsLoaded)
        {
            return false;
        }

        _texture = Load();

        // Each pixel is sampled from the one level nearest its scale. Sprites are mostly drawn at
        // steady sizes, where blending two levels shows little and costs the software renderer
        // about a sixth of the play scene's frame; the price is a small step in sharpness where a
        // sprite grows or shrinks past a level, or the window is much smaller than the canvas.
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Sampling = TextureSampling.NearestLevel;

        // A sprite's border texels are sampled beside copies of themselves, as on a page's gutter,
        // never beside the opposite border's, which a wrapping texture would blend in.
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        return true;
    }

    /// <summary>Takes the texture off the GPU; it is uploaded again if it is drawn later.</summary>
    public virtual void Release()
    {
        if (IsLoaded)
        {
            Raylib.UnloadTexture(_texture);
        }

        _texture = default;
    }

    /// <summary>Puts the texture's pixels, every level of them, on the GPU.</summary>
    protected abstract Texture2D Load();

    /// <summary>Uploads premultiplied RGBA levels laid out as a mip chain.</summary>
    protected static unsafe Texture2D LoadLevels(PixelBuffer levels, int width, int height, int count) => new()
    {
        Id = Rlgl.LoadTexture(levels.Data, width, height, PixelFormat.UncompressedR8G8B8A8, count),
        Width = width,
        Height = height,
        Mipmaps = count,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}

/// <summary>How a texture is sampled.</summary>
internal enum TextureSampling
{
    /// <summary>Bilinear, from the one level nearest the drawn scale.</summary>
    NearestLevel,

    /// <summary>Bilinear from the full-size level only: what the nearest level is when drawn at over about seven tenths of its size.</summary>
    FirstLevel,

    /// <summary>The nearest texel: for a picture drawn texel for pixel.</summary>
    NearestTexel,
}
