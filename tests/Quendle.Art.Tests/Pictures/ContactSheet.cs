using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art.Tests;

/// <summary>
/// All two hundred pictures on one sheet, a theme a row, each with its word, for a person to
/// look over. Set QUENDLE_PICTURE_SHEET to a PNG path to have the test run write it there.
/// </summary>
public class ContactSheet
{
    private const int Cell = 128;
    private const int Label = 22;

    [Fact]
    public void Sheet_of_all_pictures_draws_every_picture_from_its_file()
    {
        int failed = 0;
        using var surface = SKSurface.Create(new SKImageInfo(Cell * 20, (Cell + Label) * 10));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFF8FD3FF));
        using var font = new SKFont(SKTypeface.Default, 16f);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        foreach (PictureManifestEntry entry in PictureManifest.Entries)
        {
            canvas.Save();
            canvas.Translate((entry.Picture - 1) * Cell, (entry.Theme - 1) * (Cell + Label));
            if (!PictureDrawing.TryDraw(canvas, entry.File, Cell))
            {
                failed++;
            }

            canvas.DrawText(entry.Word, Cell / 2f, Cell + 16f, SKTextAlign.Center, font, ink);
            canvas.Restore();
        }

        string? path = Environment.GetEnvironmentVariable("QUENDLE_PICTURE_SHEET");
        if (!string.IsNullOrEmpty(path))
        {
            using SKImage image = surface.Snapshot();
            using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.ToArray());
        }

        Assert.Equal(0, failed);
    }
}
