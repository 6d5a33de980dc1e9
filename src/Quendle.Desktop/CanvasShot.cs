using System.Globalization;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>Saves the canvas, as last drawn, as a PNG file.</summary>
internal static unsafe class CanvasShot
{
    /// <summary>Writes the canvas's picture to the path, making its folder when needed.</summary>
    public static void Save(RenderTexture2D canvas, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        Image image = Raylib.LoadImageFromTexture(canvas.Texture);
        try
        {
            // Render textures are stored bottom row first, and the canvas is opaque.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (png is null || size <= 0)
            {
                throw new IOException($"The screenshot could not be encoded for {path}.");
            }

            try
            {
                using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
                file.Write(new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A new file name in the folder for a screenshot taken now, such as Quendle-2026-05-01_14-03-22.png.</summary>
    public static string TimestampedPath(string folder, DateTime now)
    {
        string stem = "Quendle-" + now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }

        return path;
    }
}
