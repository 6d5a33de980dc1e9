using System.Numerics;
using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// Draws sprites uploaded ahead once, at their own size, where nothing shows: a software renderer
/// builds its program for a way of drawing (a blend, a sampling, a size of texture) the first time
/// it meets it, some milliseconds each, which would otherwise fall in the first frame of the scene
/// that needs it. This serves only sprites painted while the game runs, ahead of their scene.
/// </summary>
internal sealed class RehearsalDraws
{
    private readonly Queue<SpriteTexture> _waiting = new(Kept);
    private bool _rehearsedShapes;
    private int _painted;

    // How many sprites uploaded ahead wait at most to be drawn once where nothing shows.
    private const int Kept = 256;

    // The first frames of the game, in which nothing is drawn where nothing shows.
    private const int FirstFrames = 2;

    // Where a rehearsal draws: far above and left of the canvas, so that nothing of it is drawn.
    private static readonly Vector2 Nowhere = new(-4f * Camera.CanvasWidth, -4f * Camera.CanvasHeight);

    /// <summary>Has a sprite uploaded ahead drawn once where nothing shows, in a frame soon after.</summary>
    public void Add(SpriteTexture texture)
    {
        if (_waiting.Count < Kept)
        {
            _waiting.Enqueue(texture);
        }
    }

    /// <summary>
    /// After a frame's drawing list, and before its drawing state ends: draws the shapes once, and
    /// one sprite uploaded ahead a frame, where nothing shows, as the painter draws them.
    /// </summary>
    public void AfterFrame(CanvasPainter painter, bool settling)
    {
        _painted++;

        // Not while the first scene or a new one draws its first frames, which have enough of their own to do.
        if (_painted <= FirstFrames || settling)
        {
            return;
        }

        if (!_rehearsedShapes)
        {
            _rehearsedShapes = true;
            painter.Draw(new DrawCommand { Kind = DrawKind.Circle, Center = Nowhere, Size = new Vector2(64f, 64f), Color = Rgba.White });
            painter.Draw(new DrawCommand { Kind = DrawKind.Sprite, Center = Nowhere, Size = new Vector2(64f, 64f), Color = Rgba.White });
        }

        while (_waiting.TryDequeue(out SpriteTexture? texture))
        {
            if (texture.IsLoaded && texture.Sprite is Sprite sprite)
            {
                painter.Draw(new DrawCommand { Kind = DrawKind.Sprite, Sprite = sprite, Center = Nowhere, Size = new Vector2(sprite.Width, sprite.Height), Color = Rgba.White });
                return;
            }
        }
    }
}
