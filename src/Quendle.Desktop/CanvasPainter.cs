using System.Numerics;
using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// Draws the world's drawing list onto the canvas, command by command. Sprites and plain shapes
/// are drawn with premultiplied alpha, texts with straight alpha; both blends keep the canvas
/// opaque, so the window and the screenshots show exactly what was drawn. The textures live in a
/// <see cref="TextureStore"/>, the shaders and blend in a <see cref="CanvasGpuState"/>.
/// </summary>
internal sealed class CanvasPainter
{
    private readonly CanvasGpuState _gpu = new();
    private readonly TextureStore _textures;
    private readonly CanvasText _text;
    private readonly Vector2[] _fan = new Vector2[RadialFill.MaxPoints];
    private bool _pixelExact;
    private float _scale = 1f;

    // Nearest-level sampling takes the first level while a sprite is drawn at over 1/√2 of its
    // size; a little above that, so that rounding never sets the two apart.
    private const float FirstLevelFrom = 0.72f;

    /// <summary>Makes a painter that writes texts in the given font and draws the baked art given; call on the drawing thread once the window is open.</summary>
    public CanvasPainter(TextFont font, ArtPages art, ILog log)
    {
        _text = new CanvasText(font, _gpu);
        _textures = new TextureStore(art, log);
    }

    /// <summary>
    /// Draws the commands in order; call inside the canvas's texture mode. Where canvas pixels fall
    /// on the target's one for one, an opaque picture drawn untinted at its own size is copied
    /// texel for pixel, which draws the same pixels at a third of the software renderer's cost.
    /// </summary>
    public void Paint(ReadOnlySpan<DrawCommand> commands, bool pixelExact = false, float scale = 1f)
    {
        _pixelExact = pixelExact;
        _scale = scale;
        _textures.ReadAhead(commands);
        _gpu.Begin();
        foreach (ref readonly DrawCommand c in commands)
        {
            // A sprite wholly off the canvas is neither drawn nor, if it has no texture yet, painted.
            if (c.Color.A == 0 || c.IsOffCanvas)
            {
                continue;
            }

            Draw(in c);
        }

        _gpu.End();
        _textures.FrameDrawn();
    }

    /// <inheritdoc cref="ArtPages.ReadAhead"/>
    public void ReadAhead(World world) => _textures.ReadAhead(world);

    /// <inheritdoc cref="TextureStore.SceneChanged"/>
    public void SceneChanged() => _textures.SceneChanged();

    /// <summary>Releases every texture made for sprites, and the shaders.</summary>
    public void Release()
    {
        _textures.Release();
        _gpu.Release();
    }

    /// <summary>Draws one command, wherever it lies; inside <see cref="Paint"/> only.</summary>
    internal void Draw(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Sprite:
                DrawImage(in c);
                break;
            case DrawKind.Circle:
                DrawCircle(in c);
                break;
            case DrawKind.Text:
                _text.Draw(in c);
                break;
            case DrawKind.Box:
                _gpu.Use(BlendMode.AlphaPremultiply);
                CanvasShapes.BoxOutline(in c, CanvasShapes.Premultiplied(c.Color));
                break;
        }
    }

    private void DrawImage(in DrawCommand c)
    {
        float fill = c.FillMode == FillMode.None ? 1f : Math.Clamp(c.Fill, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        Color tint = CanvasShapes.Premultiplied(c.Color);
        if (c.FillMode == FillMode.Radial && fill < 1f)
        {
            _gpu.Use(BlendMode.AlphaPremultiply);
            uint textureId = Rlgl.GetTextureIdDefault();
            var uv = new Rectangle(0f, 0f, 1f, 1f);
            if (c.Sprite is not null)
            {
                if (!_textures.TryShow(c.Sprite, out ShownSprite from))
                {
                    return;
                }

                CanvasGpuState.Sample(from.Texture, TextureSampling.NearestLevel);
                Texture2D page = from.Texture.Texture;
                textureId = page.Id;
                uv = new Rectangle(from.Source.X / page.Width, from.Source.Y / page.Height, from.Source.Width / page.Width, from.Source.Height / page.Height);
            }

            CanvasShapes.Radial(in c, textureId, uv, fill, tint, _fan);
            return;
        }

        // A horizontal fill keeps the left part: the rectangle narrows about its unmoved left edge.
        var origin = new Vector2(c.Size.X / 2f, c.Size.Y / 2f);
        var dest = new Rectangle(c.Center.X, c.Center.Y, c.Size.X * fill, c.Size.Y);
        if (c.Sprite is null)
        {
            _gpu.Use(BlendMode.AlphaPremultiply);
            Raylib.DrawRectanglePro(dest, origin, c.Rotation, tint);
            return;
        }

        if (!_textures.TryShow(c.Sprite, out ShownSprite shown))
        {
            return;
        }

        Texture2D texture = shown.Texture.Texture;
        Rectangle region = shown.Source;
        _gpu.Use(BlendMode.AlphaPremultiply, blending: !(shown.Opaque && tint.A == 255));
        bool copied = CopiesTexelForPixel(in c, region, shown.Opaque);
        CanvasGpuState.Sample(shown.Texture, copied ? TextureSampling.NearestTexel : FromFirstLevel(in c, texture, region) ? TextureSampling.FirstLevel : TextureSampling.NearestLevel);

        if (copied)
        {
            _gpu.BeginCopy();
            Raylib.DrawTexturePro(texture, region, dest, origin, 0f, tint);
            _gpu.EndCopy();
            return;
        }

        Raylib.DrawTexturePro(texture, region with { Width = region.Width * fill }, dest, origin, c.Rotation, tint);
    }

    // Whether a sprite is drawn at over about seven tenths of its size along both sides, where the
    // level nearest its scale is the first: sampling that level alone gives the same pixels and
    // spares the software renderer choosing a level for every pixel, a fifth of what it costs.
    private bool FromFirstLevel(in DrawCommand c, Texture2D texture, Rectangle region) =>
        texture.Mipmaps > 1 && MathF.Min(MathF.Abs(c.Size.X) / region.Width, MathF.Abs(c.Size.Y) / region.Height) * _scale >= FirstLevelFrom;

    // An opaque picture drawn untinted, upright and at its own size on whole pixels, where canvas
    // pixels are target pixels: each pixel is one texel, so the nearest texel is what filtering
    // would give, and the tint is white.
    private bool CopiesTexelForPixel(in DrawCommand c, Rectangle region, bool opaque)
    {
        if (!_pixelExact || !opaque || !_gpu.CanCopy || c.Rotation != 0f || c.FillMode != FillMode.None)
        {
            return false;
        }

        float left = c.Center.X - (c.Size.X / 2f);
        float top = c.Center.Y - (c.Size.Y / 2f);
        return c.Color == Rgba.White && c.Size.X == region.Width && c.Size.Y == region.Height
            && left == MathF.Floor(left) && top == MathF.Floor(top);
    }

    private void DrawCircle(in DrawCommand c)
    {
        _gpu.Use(BlendMode.AlphaPremultiply);
        float fill = c.FillMode == FillMode.Radial ? Math.Clamp(c.Fill, 0f, 1f) : 1f;
        if (fill <= 0f)
        {
            return;
        }

        Color tint = CanvasShapes.Premultiplied(c.Color);
        if (fill < 1f)
        {
            CanvasShapes.CircleSector(in c, fill, tint);
            return;
        }

        // A whole circle is one smooth-edged quad from a shared texture, so that circles side by
        // side go in one draw rather than a fan of triangles each; the quad reaches past the
        // circle by the disc's clear margin.
        _ = _textures.TryShow(CircleDisc.Sprite, out ShownSprite discShown);
        Texture2D disc = discShown.Texture.Texture;
        Vector2 size = new Vector2(MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y)) * (CircleDisc.Side / (2f * CircleDisc.Radius));
        Raylib.DrawTexturePro(disc, new Rectangle(0f, 0f, disc.Width, disc.Height), new Rectangle(c.Center.X, c.Center.Y, size.X, size.Y), size / 2f, c.Rotation, tint);
    }
}
