using System.Numerics;
using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// Draws a frame's drawing list straight into the window under a 2D camera that letterboxes the
/// 1280 × 720 canvas: black bars and a scissor only when the window's shape leaves bars. A frame
/// with a screenshot waiting is drawn into a picture of the window's size instead, which is shown
/// and then written.
/// </summary>
internal sealed class WindowFrame
{
    private readonly CanvasPainter _painter;
    private RenderTexture2D _picture;

    /// <summary>Makes a frame drawer that paints with the painter.</summary>
    public WindowFrame(CanvasPainter painter) => _painter = painter;

    /// <summary>Draws and shows one frame, then answers the screenshots asked for during it.</summary>
    public void Show(ReadOnlySpan<DrawCommand> commands, Rgba background, DesktopScreenshots screenshots)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (!screenshots.HasRequests)
        {
            Raylib.BeginDrawing();
            DrawScene(commands, background, width, height);
            Raylib.EndDrawing();
            return;
        }

        RenderTexture2D picture = Picture(width, height);
        Raylib.BeginTextureMode(picture);
        DrawScene(commands, background, width, height);
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);

        // Render textures are upside down: a negative source height turns the picture upright.
        var source = new Rectangle(0f, 0f, width, -height);
        Raylib.DrawTexturePro(picture.Texture, source, new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
        screenshots.Answer(picture);
    }

    /// <summary>Releases the screenshot picture.</summary>
    public void Release()
    {
        if (_picture.Id != 0)
        {
            Raylib.UnloadRenderTexture(_picture);
            _picture = default;
        }
    }

    private void DrawScene(ReadOnlySpan<DrawCommand> commands, Rgba background, int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        var back = new Color(background.R, background.G, background.B, (byte)255);
        (int x, int y, int w, int h) = box.PixelBounds(width, height);
        bool bars = w < width || h < height;
        if (bars)
        {
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawRectangle(x, y, w, h, back);
            Raylib.BeginScissorMode(x, y, w, h);
        }
        else
        {
            Raylib.ClearBackground(back);
        }

        Raylib.BeginMode2D(new Camera2D { Offset = box.Offset, Target = Vector2.Zero, Rotation = 0f, Zoom = box.Scale });
        _painter.Paint(commands, box.IsPixelExact, box.Scale);
        Raylib.EndMode2D();
        if (bars)
        {
            Raylib.EndScissorMode();
        }
    }

    private RenderTexture2D Picture(int width, int height)
    {
        if (_picture.Id == 0 || _picture.Texture.Width != width || _picture.Texture.Height != height)
        {
            Release();
            _picture = Raylib.LoadRenderTexture(width, height);
        }

        return _picture;
    }
}
