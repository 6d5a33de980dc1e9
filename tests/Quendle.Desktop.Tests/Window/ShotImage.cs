using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop.Tests;

/// <summary>A screenshot's pixels, straight RGBA rows from the top, read from its PNG file or taken off the canvas.</summary>
internal sealed class ShotImage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Reads a PNG file with the window library's own image reader.</summary>
    public static unsafe ShotImage Decode(string path)
    {
        Image image = Raylib.LoadImage(path);
        try
        {
            if (image.Data is null)
            {
                throw new InvalidDataException(path + " is not a picture");
            }

            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return new ShotImage(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The canvas's pixels as the painter left them.</summary>
    public static ShotImage OfCanvas(byte[] rgba) => new((int)Camera.CanvasWidth, (int)Camera.CanvasHeight, rgba);

    /// <summary>The colour at a pixel.</summary>
    public Rgba GetPixel(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        return new Rgba(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
