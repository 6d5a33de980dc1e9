using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The GPU copy of a sprite, kept in the sprite's backend slot. Its pixels are taken from the
/// sprite, premultiplied, given every mipmap level on the CPU (on any thread, ahead of time) and
/// uploaded on the drawing thread, after which no copy of them stays in memory. Premultiplied
/// alpha keeps bilinear filtering and the smaller levels from darkening soft edges; the sprites
/// are drawn with the matching blend.
/// </summary>
internal sealed unsafe class SpriteTexture
{
    private readonly Sprite _sprite;
    private readonly Lock _gate = new();
    private PixelBuffer? _levels;
    private Texture2D _texture;
    private TextureSampling _sampling;
    private volatile bool _loaded;
    private volatile bool _released;

    private const int MinFilter = 0x2801;
    private const int Linear = 0x2601;

    private SpriteTexture(Sprite sprite) => _sprite = sprite;

    /// <summary>Where painted sprites that name their pixels are kept between runs, or none; set once by the window before painting starts.</summary>
    public static SpriteDiskCache? DiskCache { get; set; }

    /// <summary>The number of the scene that last drew the texture, or that was showing when it was uploaded; drawing thread only.</summary>
    public int LastScene { get; set; }

    /// <summary>Whether every pixel of the sprite is opaque, known once it is painted; such a sprite may be drawn without blending.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>The sprite's size in pixels, width times height.</summary>
    public long Area => (long)_sprite.Width * _sprite.Height;

    /// <summary>The sprite whose texture this is, while the entry belongs to it; none once released.</summary>
    public Sprite? Sprite => _released ? null : _sprite;

    /// <summary>Whether the texture is on the GPU.</summary>
    public bool IsLoaded => _loaded;

    /// <summary>Whether the texture is on the GPU or its levels are ready to upload.</summary>
    public bool IsPrepared
    {
        get
        {
            lock (_gate)
            {
                return _loaded || _levels is not null;
            }
        }
    }

    /// <summary>Whether the texture was released, after which the entry belongs to no sprite.</summary>
    public bool IsReleased => _released;

    /// <summary>Whether the levels are built and waiting for their upload, so that uploading now costs no painting.</summary>
    public bool IsReadyToUpload
    {
        get
        {
            // One being painted is not ready, and the drawing thread must not wait for it.
            if (!_gate.TryEnter())
            {
                return false;
            }

            try
            {
                return !_loaded && _levels is not null;
            }
            finally
            {
                _gate.Exit();
            }
        }
    }

    /// <summary>The sprite's entry, made on first request; safe from any thread.</summary>
    public static SpriteTexture For(Sprite sprite)
    {
        if (sprite.BackendHandle is SpriteTexture existing)
        {
            return existing;
        }

        lock (sprite)
        {
            if (sprite.BackendHandle is not SpriteTexture entry)
            {
                entry = new SpriteTexture(sprite);
                sprite.BackendHandle = entry;
            }

            return entry;
        }
    }

    /// <summary>How the texture is sampled: bilinear from the level nearest its scale, unless told otherwise.</summary>
    public TextureSampling Sampling => _sampling;

    /// <summary>Samples the texture so from now on. Drawing thread only.</summary>
    public void UseSampling(TextureSampling sampling)
    {
        if (_sampling == sampling || !_loaded)
        {
            return;
        }

        Raylib.SetTextureFilter(_texture, sampling == TextureSampling.NearestTexel ? TextureFilter.Point : TextureFilter.Bilinear);
        if (sampling == TextureSampling.FirstLevel)
        {
            Rlgl.TextureParameters(_texture.Id, MinFilter, Linear);
        }

        _sampling = sampling;
    }

    /// <summary>The texture on the GPU; empty until uploaded.</summary>
    internal Texture2D Texture => _texture;

    /// <summary>Uploads the texture unless it is on the GPU already, painting it first if needed, and lists it among those made; drawing thread only.</summary>
    public void UploadInto(List<SpriteTexture> made)
    {
        if (!_loaded)
        {
            Upload();
            made.Add(this);
        }
    }

    /// <summary>Paints the sprite and builds its levels unless that is done already; any thread.</summary>
    public void Prepare()
    {
        lock (_gate)
        {
            // A released entry belongs to no sprite any more; painting it would only waste the memory.
            if (!_loaded && _levels is null && !_released)
            {
                _levels = Paint(_sprite, DiskCache);
                IsOpaque = AllOpaque(_levels.Span[..(_sprite.Width * _sprite.Height * 4)]);
            }
        }
    }

    /// <summary>
    /// Makes sure the sprite is kept on disk, painting it there if it is not, while holding nothing
    /// in memory or on the GPU: for a sprite waiting off the canvas, so that the frame it comes into
    /// view reads it rather than paints it; any thread.
    /// </summary>
    public void KeepOnDisk()
    {
        if (DiskCache is SpriteDiskCache cache && !IsPrepared)
        {
            KeepOnDisk(_sprite, cache);
        }
    }

    /// <summary>Paints the sprite into the cache unless the cache holds it already or it has no key.</summary>
    internal static void KeepOnDisk(Sprite sprite, SpriteDiskCache cache)
    {
        if (sprite.CacheKey is not null && !cache.Holds(sprite))
        {
            // The levels are built when the sprite is read back to be shown.
            using var first = new PixelBuffer(sprite.Width * sprite.Height * 4);
            PaintFirstLevel(sprite, cache, first);
        }
    }

    /// <summary>Releases the texture unless it is being painted right now; true when released.</summary>
    public bool TryRelease()
    {
        if (!_gate.TryEnter())
        {
            return false;
        }

        try
        {
            Release();
            return true;
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>Releases the texture; the sprite is painted again if it is drawn later.</summary>
    public void Release()
    {
        lock (_gate)
        {
            if (_loaded)
            {
                Raylib.UnloadTexture(_texture);
            }

            _loaded = false;
            _released = true;
            _levels?.Dispose();
            _levels = null;
            _texture = default;
        }

        lock (_sprite)
        {
            if (ReferenceEquals(_sprite.BackendHandle, this))
            {
                _sprite.BackendHandle = null;
            }
        }
    }

    /// <summary>
    /// The sprite's levels: the first read from the cache on disk when it holds them, otherwise
    /// painted premultiplied straight into the first level when the sprite can, or its straight
    /// pixels taken from it and premultiplied on the way in, and then kept in the cache.
    /// </summary>
    internal static PixelBuffer Paint(Sprite sprite, SpriteDiskCache? cache)
    {
        var levels = new PixelBuffer(IsBackdrop(sprite) ? sprite.Width * sprite.Height * 4 : MipChain.ChainLength(sprite.Width, sprite.Height, 4));
        try
        {
            PaintFirstLevel(sprite, cache, levels);
            if (!IsBackdrop(sprite))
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

    // The first level, at the start of the buffer: read from the cache, or painted and then kept there.
    private static void PaintFirstLevel(Sprite sprite, SpriteDiskCache? cache, PixelBuffer buffer)
    {
        Span<byte> first = buffer.Span[..(sprite.Width * sprite.Height * 4)];
        if (!sprite.HasPixels)
        {
            BakedSpritePixels.Read(sprite, first);
        }
        else if (cache is null || !cache.TryRead(sprite, first))
        {
            if (sprite.PaintsPremultiplied)
            {
                sprite.PaintPremultiplied(buffer.Address);
            }
            else
            {
                MipChain.Premultiply(sprite.TakePixels(), first);
            }

            cache?.Write(sprite, first);
        }
    }

    /// <summary>
    /// Whether the sprite covers the whole canvas: it is drawn at about its own size, so it gets no
    /// smaller levels, which saves a third of its memory and the cost of choosing a level per pixel.
    /// </summary>
    internal static bool IsBackdrop(Sprite sprite) => sprite.Width >= Camera.CanvasWidth && sprite.Height >= Camera.CanvasHeight;

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    private void Upload()
    {
        Prepare();
        lock (_gate)
        {
            PixelBuffer levels = _levels!;
            int count = IsBackdrop(_sprite) ? 1 : MipChain.LevelCount(_sprite.Width, _sprite.Height);
            uint id = Rlgl.LoadTexture(levels.Data, _sprite.Width, _sprite.Height, PixelFormat.UncompressedR8G8B8A8, count);
            levels.Dispose();

            _texture = new Texture2D
            {
                Id = id,
                Width = _sprite.Width,
                Height = _sprite.Height,
                Mipmaps = count,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // Each pixel is sampled from the one level nearest its scale. Sprites are mostly drawn at
            // steady sizes, where blending two levels shows little and costs the software renderer
            // about a sixth of the play scene's frame; the price is a small step in sharpness where a
            // sprite grows or shrinks past a level, or the window is much smaller than the canvas.
            Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            _sampling = TextureSampling.NearestLevel;
            _levels = null;
            _loaded = true;
        }
    }
}

/// <summary>How a sprite's texture is sampled.</summary>
internal enum TextureSampling
{
    /// <summary>Bilinear, from the one level nearest the drawn scale.</summary>
    NearestLevel,

    /// <summary>Bilinear from the full-size level only: what the nearest level is when drawn at over about seven tenths of its size.</summary>
    FirstLevel,

    /// <summary>The nearest texel: for a picture drawn texel for pixel.</summary>
    NearestTexel,
}
