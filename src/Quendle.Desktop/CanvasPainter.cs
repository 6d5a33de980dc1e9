using System.Numerics;
using System.Text;
using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// Draws the world's drawing list onto the canvas. Sprites and plain shapes are drawn with
/// premultiplied alpha, texts with straight alpha; both blends keep the canvas opaque, so the
/// window and the screenshots show exactly what was drawn.
/// </summary>
internal sealed unsafe class CanvasPainter
{
    private readonly TextFont _font;
    private readonly List<SpriteTexture> _textures = new(256);
    private readonly Queue<SpriteTexture> _rehearsals = new(RehearsalsKept);
    private bool _rehearsedShapes;
    private int _painted;
    private readonly Vector2[] _fan = new Vector2[RadialFill.MaxPoints];
    private byte[] _utf8 = new byte[256];
    private int _scene;
    private int _releaseIn;
    private IReadOnlySet<SpriteTexture> _kept = new HashSet<SpriteTexture>();
    private BlendMode _blend;
    private bool _blending;
    private Shader _shader;
    private Shader _copy;
    private bool _pixelExact;
    private float _scale = 1f;

    /// <summary>The white disc that circles are drawn from, its edge a pixel of soft coverage inside a clear margin.</summary>
    internal static readonly Sprite Disc = new("Disc", DiscSide, DiscSide, PaintDisc);

    /// <summary>The disc's radius in its texture, where its edge is half covered: two pixels short of the side, so the edge fades whole.</summary>
    internal const float DiscRadius = (DiscSide / 2f) - 2f;

    private const int DiscSide = 256;

    // How many sprites uploaded ahead wait at most to be drawn once where nothing shows.
    private const int RehearsalsKept = 256;

    // The first frames of the game, in which nothing is drawn where nothing shows.
    private const int FirstFrames = 2;

    // Where a rehearsal draws: far above and left of the canvas, so that nothing of it is drawn.
    private static readonly Vector2 Nowhere = new(-4f * Camera.CanvasWidth, -4f * Camera.CanvasHeight);

    // Nearest-level sampling takes the first level while a sprite is drawn at over 1/√2 of its
    // size; a little above that, so that rounding never sets the two apart.
    private const float FirstLevelFrom = 0.72f;

    // The texture times the vertex colour: what the drawing library's own shader computes when its
    // diffuse colour is left white, as the game leaves it, without that multiply, which costs a
    // software renderer about a tenth of each pixel it fills.
    private const string TintedTexture = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    // The texture alone, for an opaque picture copied one texel to one pixel.
    private const string CopiedTexture = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    /// <summary>Makes a painter that writes texts in the given font.</summary>
    public CanvasPainter(TextFont font)
    {
        _font = font;
        _shader = LoadShader(TintedTexture);
        _copy = _shader.Id != 0 ? LoadShader(CopiedTexture) : default;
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
        // Straight-alpha colour, with the canvas's alpha kept at one.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        _blend = BlendMode.AlphaPremultiply;
        _blending = true;
        Raylib.BeginBlendMode(_blend);
        if (_shader.Id != 0)
        {
            Raylib.BeginShaderMode(_shader);
        }

        foreach (ref readonly DrawCommand c in commands)
        {
            // A sprite wholly off the canvas is neither drawn nor, if it has no texture yet, painted.
            if (c.Color.A == 0 || c.IsOffCanvas)
            {
                continue;
            }

            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawImage(in c);
                    break;
                case DrawKind.Circle:
                    DrawCircle(in c);
                    break;
                case DrawKind.Text:
                    DrawText(in c);
                    break;
                case DrawKind.Box:
                    DrawBox(in c);
                    break;
            }
        }

        _painted++;
        Rehearse();
        UseBlending(true);
        if (_shader.Id != 0)
        {
            Raylib.EndShaderMode();
        }

        Raylib.EndBlendMode();
        if (_releaseIn > 0 && --_releaseIn == 0)
        {
            ReleaseLeftBehind();
        }
    }

    /// <summary>Uploads a sprite's texture ahead of its first draw; it is released with the others.</summary>
    public void Upload(SpriteTexture texture)
    {
        texture.UploadInto(_textures);
        texture.LastScene = _scene;
    }

    /// <summary>
    /// Uploads a sprite's texture ahead of its first draw, and in a frame soon after draws it at its
    /// own size where nothing shows: a software renderer builds its program for a way of drawing
    /// (a blend, a sampling, a size of texture) the first time it meets it, some milliseconds each,
    /// which would otherwise fall in the first frame of the scene that needs it.
    /// </summary>
    public void UploadAhead(SpriteTexture texture)
    {
        Upload(texture);
        if (_rehearsals.Count < RehearsalsKept)
        {
            _rehearsals.Enqueue(texture);
        }
    }

    // One sprite uploaded ahead a frame, and once the shapes, drawn where nothing shows, as the
    // painter draws them.
    private void Rehearse()
    {
        // Not while the first scene or a new one draws its first frames, which have enough of their own to do.
        if (_painted <= FirstFrames || _releaseIn > 0)
        {
            return;
        }

        if (!_rehearsedShapes)
        {
            _rehearsedShapes = true;
            DrawCircle(new DrawCommand { Kind = DrawKind.Circle, Center = Nowhere, Size = new Vector2(64f, 64f), Color = Rgba.White });
            DrawImage(new DrawCommand { Kind = DrawKind.Sprite, Center = Nowhere, Size = new Vector2(64f, 64f), Color = Rgba.White });
        }

        while (_rehearsals.TryDequeue(out SpriteTexture? texture))
        {
            if (texture.IsLoaded && texture.Sprite is Sprite sprite)
            {
                DrawImage(new DrawCommand { Kind = DrawKind.Sprite, Sprite = sprite, Center = Nowhere, Size = new Vector2(sprite.Width, sprite.Height), Color = Rgba.White });
                return;
            }
        }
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
        foreach (Shader shader in (ReadOnlySpan<Shader>)[_shader, _copy])
        {
            if (shader.Id != 0)
            {
                Raylib.UnloadShader(shader);
            }
        }

        _shader = default;
        _copy = default;
    }

    // The shader for everything the painter draws, on OpenGL 3.3 and later; elsewhere, or if it
    // does not build, none, and the library's own draws the same pixels.
    private static Shader LoadShader(string fragment)
    {
        if (Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            return default;
        }

        Shader shader = Raylib.LoadShaderFromMemory(null, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            return default;
        }

        return shader;
    }

    // Opaque pictures are written over what is behind them without reading it back, which is most
    // of the cost of a full-window backdrop in a software renderer.
    private void UseBlending(bool on)
    {
        if (_blending != on)
        {
            Rlgl.DrawRenderBatchActive();
            if (on)
            {
                Rlgl.EnableColorBlend();
            }
            else
            {
                Rlgl.DisableColorBlend();
            }

            _blending = on;
        }
    }

    private void UseBlend(BlendMode mode, bool blending = true)
    {
        UseBlending(blending);
        if (_blend != mode)
        {
            _blend = mode;
            Raylib.BeginBlendMode(mode);
        }
    }

    private static Color Straight(Rgba c) => new(c.R, c.G, c.B, c.A);

    private static byte[] PaintDisc()
    {
        var pixels = new byte[DiscSide * DiscSide * 4];
        const float middle = DiscSide / 2f;
        for (int y = 0; y < DiscSide; y++)
        {
            for (int x = 0; x < DiscSide; x++)
            {
                float dx = x + 0.5f - middle;
                float dy = y + 0.5f - middle;
                float coverage = Math.Clamp(DiscRadius + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                int i = ((y * DiscSide) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        return pixels;
    }

    private static Color Premultiplied(Rgba c) =>
        new((byte)(((c.R * c.A) + 127) / 255), (byte)(((c.G * c.A) + 127) / 255), (byte)(((c.B * c.A) + 127) / 255), c.A);

    private void DrawImage(in DrawCommand c)
    {
        float fill = c.FillMode == FillMode.None ? 1f : Math.Clamp(c.Fill, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        Color tint = Premultiplied(c.Color);
        if (c.FillMode == FillMode.Radial && fill < 1f)
        {
            UseBlend(BlendMode.AlphaPremultiply);
            uint textureId = Rlgl.GetTextureIdDefault();
            if (c.Sprite is not null)
            {
                SpriteTexture shown = Shown(c.Sprite);
                Sample(shown, TextureSampling.NearestLevel);
                textureId = shown.Texture.Id;
            }

            DrawRadial(in c, textureId, fill, tint);
            return;
        }

        // A horizontal fill keeps the left part: the rectangle narrows about its unmoved left edge.
        var origin = new Vector2(c.Size.X / 2f, c.Size.Y / 2f);
        var dest = new Rectangle(c.Center.X, c.Center.Y, c.Size.X * fill, c.Size.Y);
        if (c.Sprite is null)
        {
            UseBlend(BlendMode.AlphaPremultiply);
            Raylib.DrawRectanglePro(dest, origin, c.Rotation, tint);
            return;
        }

        SpriteTexture entry = Shown(c.Sprite);
        Texture2D texture = entry.Texture;
        bool opaque = entry.IsOpaque;
        UseBlend(BlendMode.AlphaPremultiply, blending: !(opaque && tint.A == 255));
        bool copied = CopiesTexelForPixel(in c, texture, opaque);
        Sample(entry, copied ? TextureSampling.NearestTexel : FromFirstLevel(in c, texture) ? TextureSampling.FirstLevel : TextureSampling.NearestLevel);

        if (copied)
        {
            Raylib.BeginShaderMode(_copy);
            Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), dest, origin, 0f, tint);
            Raylib.BeginShaderMode(_shader);
            return;
        }

        var source = new Rectangle(0f, 0f, texture.Width * fill, texture.Height);
        Raylib.DrawTexturePro(texture, source, dest, origin, c.Rotation, tint);
    }

    // Whether a sprite is drawn at over about seven tenths of its size along both sides, where the
    // level nearest its scale is the first: sampling that level alone gives the same pixels and
    // spares the software renderer choosing a level for every pixel, a fifth of what it costs.
    private bool FromFirstLevel(in DrawCommand c, Texture2D texture) =>
        texture.Mipmaps > 1 && MathF.Min(MathF.Abs(c.Size.X) / texture.Width, MathF.Abs(c.Size.Y) / texture.Height) * _scale >= FirstLevelFrom;

    // Samples the texture so for the draws from now on; those waiting in the batch keep theirs.
    private static void Sample(SpriteTexture entry, TextureSampling sampling)
    {
        if (entry.Sampling != sampling)
        {
            Rlgl.DrawRenderBatchActive();
            entry.UseSampling(sampling);
        }
    }

    // An opaque picture drawn untinted, upright and at its own size on whole pixels, where canvas
    // pixels are target pixels: each pixel is one texel, so the nearest texel is what filtering
    // would give, and the tint is white.
    private bool CopiesTexelForPixel(in DrawCommand c, Texture2D texture, bool opaque)
    {
        if (!_pixelExact || !opaque || _copy.Id == 0 || c.Rotation != 0f || c.FillMode != FillMode.None)
        {
            return false;
        }

        float left = c.Center.X - (c.Size.X / 2f);
        float top = c.Center.Y - (c.Size.Y / 2f);
        return c.Color == Rgba.White && c.Size.X == texture.Width && c.Size.Y == texture.Height
            && left == MathF.Floor(left) && top == MathF.Floor(top);
    }

    // The sprite's texture, marked as drawn by the scene showing.
    private SpriteTexture Shown(Sprite sprite)
    {
        SpriteTexture entry = SpriteTexture.For(sprite);
        Upload(entry);
        return entry;
    }

    private void DrawRadial(in DrawCommand c, uint textureId, float fill, Color tint)
    {
        int n = RadialFill.Outline(fill, _fan);
        if (n < 3)
        {
            return;
        }

        float radians = c.Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        Vector2 half = c.Size / 2f;
        Rlgl.CheckRenderBatchLimit((n - 2) * 3);
        // Beginning triangles after quads starts a draw of the default texture, so the texture comes after.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i < n - 1; i++)
        {
            // The fan runs clockwise on screen; each triangle is given the other way round to face the viewer.
            Vertex(_fan[0], c.Center, half, cos, sin);
            Vertex(_fan[i + 1], c.Center, half, cos, sin);
            Vertex(_fan[i], c.Center, half, cos, sin);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 square, Vector2 center, Vector2 half, float cos, float sin)
    {
        Rlgl.TexCoord2f((square.X + 1f) / 2f, (square.Y + 1f) / 2f);
        float x = square.X * half.X;
        float y = square.Y * half.Y;
        Rlgl.Vertex2f(center.X + (x * cos) - (y * sin), center.Y + (x * sin) + (y * cos));
    }

    private void DrawCircle(in DrawCommand c)
    {
        UseBlend(BlendMode.AlphaPremultiply);
        float fill = c.FillMode == FillMode.Radial ? Math.Clamp(c.Fill, 0f, 1f) : 1f;
        if (fill <= 0f)
        {
            return;
        }

        Color tint = Premultiplied(c.Color);
        if (fill >= 1f)
        {
            // A whole circle is one smooth-edged quad from a shared texture, so that circles side
            // by side go in one draw rather than a fan of triangles each; the quad reaches past the
            // circle by the disc's clear margin.
            Texture2D disc = Shown(Disc).Texture;
            Vector2 size = new Vector2(MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y)) * (DiscSide / (2f * DiscRadius));
            Raylib.DrawTexturePro(disc, new Rectangle(0f, 0f, disc.Width, disc.Height), new Rectangle(c.Center.X, c.Center.Y, size.X, size.Y), size / 2f, c.Rotation, tint);
            return;
        }

        float rx = c.Size.X / 2f;
        float ry = c.Size.Y / 2f;

        // Raylib's angles grow clockwise from the right; the fill starts at the top.
        float start = c.Rotation - 90f;
        Raylib.DrawCircleSector(c.Center, (rx + ry) / 2f, start, start + (360f * fill), 0, tint);
    }

    // The outline of a box turned about its centre: four thin bars, a tenth of its height thick.
    private void DrawBox(in DrawCommand c)
    {
        UseBlend(BlendMode.AlphaPremultiply);
        Color tint = Premultiplied(c.Color);
        float t = Math.Max(1f, c.Size.Y / 10f);
        Vector2 half = c.Size / 2f;
        float radians = c.Rotation * (MathF.PI / 180f);
        (float sin, float cos) = MathF.SinCos(radians);
        Bar(c.Center, new Vector2(0f, -half.Y + (t / 2f)), new Vector2(c.Size.X, t), cos, sin, c.Rotation, tint);
        Bar(c.Center, new Vector2(0f, half.Y - (t / 2f)), new Vector2(c.Size.X, t), cos, sin, c.Rotation, tint);
        Bar(c.Center, new Vector2(-half.X + (t / 2f), 0f), new Vector2(t, c.Size.Y - (2f * t)), cos, sin, c.Rotation, tint);
        Bar(c.Center, new Vector2(half.X - (t / 2f), 0f), new Vector2(t, c.Size.Y - (2f * t)), cos, sin, c.Rotation, tint);
    }

    private static void Bar(Vector2 center, Vector2 offset, Vector2 size, float cos, float sin, float rotation, Color tint)
    {
        var at = new Vector2(center.X + (offset.X * cos) - (offset.Y * sin), center.Y + (offset.X * sin) + (offset.Y * cos));
        Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, size.X, size.Y), size / 2f, rotation, tint);
    }

    private void DrawText(in DrawCommand c)
    {
        string? text = c.Text;
        float height = c.Size.Y;
        if (string.IsNullOrEmpty(text) || height <= 0f)
        {
            return;
        }

        UseBlend(BlendMode.CustomSeparate);
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }

        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        Font font = _font.Font;
        float spacing = _font.Spacing(height);
        fixed (byte* bytes = _utf8)
        {
            var utf8 = (sbyte*)bytes;
            Vector2 size = Raylib.MeasureTextEx(font, utf8, height, spacing);
            float x = c.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => size.X,
                _ => size.X / 2f,
            };
            Raylib.DrawTextPro(font, utf8, c.Center, new Vector2(x, size.Y / 2f), c.Rotation, height, spacing, Straight(c.Color));
        }
    }
}
