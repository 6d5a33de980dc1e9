using System.Numerics;
using System.Text;
using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>Draws the texts of a drawing list in the game's font, with straight alpha, reusing one buffer for their UTF-8 bytes.</summary>
internal sealed unsafe class CanvasText
{
    private readonly TextFont _font;
    private readonly CanvasGpuState _gpu;
    private byte[] _utf8 = new byte[256];

    /// <summary>Makes a text drawer that writes in the font under the painter's drawing state.</summary>
    public CanvasText(TextFont font, CanvasGpuState gpu)
    {
        _font = font;
        _gpu = gpu;
    }

    /// <summary>Draws a text command: its text at its height, aligned on its centre, turned by its rotation.</summary>
    public void Draw(in DrawCommand c)
    {
        string? text = c.Text;
        float height = c.Size.Y;
        if (string.IsNullOrEmpty(text) || height <= 0f)
        {
            return;
        }

        _gpu.Use(BlendMode.CustomSeparate);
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

    private static Color Straight(Rgba c) => new(c.R, c.G, c.B, c.A);
}
