using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Draws the words' pictures from their SVG files, square at the size asked for.</summary>
[CompiledOnFirstCall]
internal static class PictureDrawing
{
    /// <summary>Draws the picture file centred in a square of the size; false, with nothing drawn, when it cannot.</summary>
    public static bool TryDraw(SKCanvas canvas, string file, float size) => SvgDrawing.TryDraw(canvas, file, size);

    /// <summary>Draws the picture file centred in a square of the size; throws, naming the file, when it cannot, which fails the bake.</summary>
    public static void Draw(SKCanvas canvas, string file, float size)
    {
        if (!TryDraw(canvas, file, size))
        {
            throw new InvalidOperationException($"The picture \"{file}\" could not be drawn.");
        }
    }
}
