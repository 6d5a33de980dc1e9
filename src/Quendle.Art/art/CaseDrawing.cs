using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the ball chooser's balloon case: its back wall and the glass in front of the balloon.</summary>
[CompiledOnFirstCall]
internal static class CaseDrawing
{
    private const int Width = CaseArt.Width;
    private const int Height = CaseArt.Height;

    /// <summary>The case's back wall: an opaque lit cabinet.</summary>
    public static void Back(SKCanvas canvas)
    {
        var wall = new SKRect(0, 0, Width, Height);
        using (SKPaint fill = Painter.Fill(Painter.Vertical(0, Height, new SKColor(0xFFF3ECFF), new SKColor(0xFFDCEBFF), new SKColor(0xFFC3DDF7))))
        {
            canvas.DrawRect(wall, fill);
        }

        // A lamp at the top of the cabinet.
        using (SKPaint lamp = Painter.Fill(Painter.Radial(Width / 2f, 0, Width * 0.7f, new SKColor(255, 255, 240, 170), new SKColor(255, 255, 240, 0))))
        {
            canvas.DrawRect(wall, lamp);
        }

        // Faint dots in rows, a pattern on the back wall that gives the hovering balloon something to move against.
        using (SKPaint dot = Painter.Fill(new SKColor(120, 140, 200, 34)))
        {
            for (int row = 0; row < 12; row++)
            {
                for (int col = 0; col < 7; col++)
                {
                    float x = 22 + (col * 43) + (row % 2 * 21);
                    canvas.DrawCircle(x, 24 + (row * 40), 4, dot);
                }
            }
        }

        // The walls' shade where the back meets the case's sides.
        using SKPaint inner = Painter.Stroke(new SKColor(40, 30, 90, 60), 14);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        canvas.DrawRect(wall, inner);
    }

    /// <summary>The glass before the balloon: clear, with a sheen down one side and two soft reflections.</summary>
    public static void Glass(SKCanvas canvas)
    {
        using (SKPaint sheen = Painter.Fill(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(70, 0), [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp)))
        {
            canvas.DrawRect(new SKRect(0, 0, 70, Height), sheen);
        }

        using SKPaint streak = Painter.Fill(new SKColor(255, 255, 255, 60));
        foreach ((float top, float width) in (ReadOnlySpan<(float, float)>)[(60f, 26f), (150f, 12f)])
        {
            using SKPath band = Painter.Polygon(new(Width - 40, top), new(Width - 40 + width, top), new(60 + width, top + 300), new(60, top + 300));
            canvas.DrawPath(band, streak);
        }
    }
}
