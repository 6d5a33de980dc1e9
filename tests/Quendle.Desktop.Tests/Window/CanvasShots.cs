using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Desktop.Tests;

/// <summary>Paints a headless game's current frame on the real canvas and keeps it as a PNG among the screenshots.</summary>
internal static class CanvasShots
{
    /// <summary>The frame's straight RGBA pixels, also written to the screenshots folder under the name.</summary>
    public static byte[] Take(CanvasProbe probe, QuendleHost game, string name)
    {
        Rgba background = game.World.MainCamera!.Background;
        byte[] pixels = probe.Paint(background, game.World.DrawCommands.ToArray());
        var info = new SKImageInfo((int)Camera.CanvasWidth, (int)Camera.CanvasHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(TestPaths.Screenshots, name), png.ToArray());
        return pixels;
    }
}
