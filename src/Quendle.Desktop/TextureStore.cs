using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The textures sprites are drawn from and how long they stay on the GPU: the baked pages, and
/// the textures of the sprites the run makes itself. Each is marked with the scene that last drew
/// it, and once a new scene has drawn two frames, those that neither it nor the scene before it
/// drew leave the GPU. Drawing thread only.
/// </summary>
internal sealed class TextureStore
{
    private readonly ArtPages _art;
    private readonly ILog _log;
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly List<GpuTexture> _textures = new(64);
    private int _scene;
    private int _releaseIn;

    /// <summary>A store that draws the catalogue's sprites from the baked art given, and logs a sprite it lacks.</summary>
    public TextureStore(ArtPages art, ILog log)
    {
        _art = art;
        _log = log;
    }

    /// <summary>
    /// Starts reading, on workers, the pages of the sprites in the drawing list that are not on
    /// the GPU, so that a scene's pages are read side by side rather than one after another as
    /// its first frame meets them.
    /// </summary>
    public void ReadAhead(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly DrawCommand c in commands)
        {
            if (c.Kind == DrawKind.Sprite && c.Sprite is Sprite sprite && Source(sprite) is PageRegion { Page.IsLoaded: false } region && !c.IsOffCanvas)
            {
                region.Page.StartReading(_scene);
            }
        }
    }

    /// <inheritdoc cref="ArtPages.ReadAhead"/>
    public void ReadAhead(World world) => _art.ReadAhead(world, _scene);

    /// <summary>
    /// The texture to draw the sprite from, on the GPU and marked as drawn by the scene showing,
    /// with the sprite's rectangle on it; false for a sprite of the baked art that the art folder
    /// lacks, which is not drawn, and which the log names once.
    /// </summary>
    public bool TryShow(Sprite sprite, out ShownSprite shown)
    {
        if (Source(sprite) is PageRegion region)
        {
            Mark(region.Page);
            shown = new ShownSprite(region.Page, region.Source, region.Opaque);
            return true;
        }

        if (!sprite.HasPixels)
        {
            if (_missing.Add(sprite.Name))
            {
                _log.Error($"The sprite \"{sprite.Name}\" is not in the baked art; it is not drawn.");
            }

            shown = default;
            return false;
        }

        SpriteTexture own = SpriteTexture.For(sprite);
        Mark(own);
        shown = new ShownSprite(own, new Rectangle(0f, 0f, sprite.Width, sprite.Height), own.IsOpaque);
        return true;
    }

    /// <summary>
    /// A new scene shows: once it has drawn two frames, the textures that neither it nor the scene
    /// before it drew leave the GPU, to be read again if they are drawn later.
    /// </summary>
    public void SceneChanged()
    {
        _scene++;

        // Once the new scene has drawn, so that what it shows again is marked as its own.
        _releaseIn = 2;
    }

    /// <summary>A frame's drawing list is drawn; the second after a scene change releases what was left behind.</summary>
    public void FrameDrawn()
    {
        if (_releaseIn > 0 && --_releaseIn == 0)
        {
            ReleaseLeftBehind();
        }
    }

    /// <summary>Releases every texture.</summary>
    public void Release()
    {
        foreach (GpuTexture t in _textures)
        {
            t.Release();
        }

        _textures.Clear();
    }

    // The page region of a baked sprite, looked up once and kept in the sprite's backend slot; none
    // for a sprite the run makes itself.
    private PageRegion? Source(Sprite sprite)
    {
        switch (sprite.BackendHandle)
        {
            case PageRegion region:
                return region;
            case SpriteTexture:
                return null;
            default:
                PageRegion? found = _art.Find(sprite);
                if (found is not null)
                {
                    sprite.BackendHandle = found;
                }

                return found;
        }
    }

    private void Mark(GpuTexture texture)
    {
        if (texture.Upload())
        {
            _textures.Add(texture);
        }

        texture.LastScene = _scene;
    }

    // A method of its own: the release's closure is made only when it runs, not in every frame.
    private void ReleaseLeftBehind()
    {
        int scene = _scene;

        // Pages read ahead for a scene that never drew them let their pixels go too.
        foreach (PageTexture page in _art.Pages)
        {
            if (page.IsReading && page.LastScene < scene - 1)
            {
                page.Release();
            }
        }

        _textures.RemoveAll(t =>
        {
            if (t.LastScene >= scene - 1)
            {
                return false;
            }

            t.Release();
            return true;
        });
    }
}

/// <summary>What a sprite is drawn from: a texture on the GPU, the sprite's rectangle on its first level, and whether all of it is opaque.</summary>
internal readonly record struct ShownSprite(GpuTexture Texture, Rectangle Source, bool Opaque);
