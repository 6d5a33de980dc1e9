using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// The sprite textures on the GPU and how long they stay: each is marked with the scene that last
/// drew it, and a scene change releases those that neither the new scene nor the one before it
/// drew and that are not kept for the scenes to come. Drawing thread only.
/// </summary>
internal sealed class TextureStore
{
    private readonly List<SpriteTexture> _textures = new(256);
    private int _scene;
    private int _releaseIn;
    private IReadOnlySet<SpriteTexture> _kept = new HashSet<SpriteTexture>();

    /// <summary>Whether a new scene is drawing its first frames, before those left behind are released.</summary>
    public bool IsSettling => _releaseIn > 0;

    /// <summary>Uploads a sprite's texture unless it is on the GPU, and marks it as the showing scene's.</summary>
    public void Upload(SpriteTexture texture)
    {
        texture.UploadInto(_textures);
        texture.LastScene = _scene;
    }

    /// <summary>The sprite's texture, on the GPU and marked as drawn by the scene showing.</summary>
    public SpriteTexture Shown(Sprite sprite)
    {
        SpriteTexture entry = SpriteTexture.For(sprite);
        Upload(entry);
        return entry;
    }

    /// <summary>
    /// A new scene shows: once it has drawn two frames, the textures that neither it nor the scene
    /// before it drew, and that are not kept for the scenes to come, leave the GPU (those being
    /// painted right then stay till the next change); a sprite released so is painted again if it
    /// is shown later.
    /// </summary>
    public void SceneChanged(IReadOnlySet<SpriteTexture> kept)
    {
        _scene++;
        _kept = kept;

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

    // A method of its own: the release's closure is made only when it runs, not in every frame.
    private void ReleaseLeftBehind()
    {
        IReadOnlySet<SpriteTexture> kept = _kept;
        _textures.RemoveAll(t => t.LastScene < _scene - 1 && !kept.Contains(t) && t.TryRelease());
    }

    /// <summary>Releases every texture made for sprites.</summary>
    public void Release()
    {
        foreach (SpriteTexture t in _textures)
        {
            t.Release();
        }

        _textures.Clear();
    }
}
