using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>Reads a PNG file into a small sprite for the share panel.</summary>
internal static unsafe class ImageThumbnails
{
    // A screenshot of a large window is a few megabytes; anything much larger is not ours.
    private const long MaxFileBytes = 64L << 20;

    /// <summary>The picture in the file, shrunk to fit the size, or none when it is missing, too large or not a readable PNG.</summary>
    public static Sprite? Load(string path, int maxWidth, int maxHeight, ILog log)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes)
            {
                return null;
            }

            byte[] bytes = File.ReadAllBytes(path);
            Image image;
            fixed (byte* data = bytes)
            fixed (byte* type = ".png\0"u8)
            {
                image = Raylib.LoadImageFromMemory((sbyte*)type, data, bytes.Length);
            }

            if (image.Data is null || image.Width < 1 || image.Height < 1)
            {
                log.Warning($"The picture \"{path}\" could not be read for the share panel.");
                return null;
            }

            try
            {
                float k = MathF.Min(1f, MathF.Min(maxWidth / (float)image.Width, maxHeight / (float)image.Height));
                int width = Math.Max(1, (int)(image.Width * k));
                int height = Math.Max(1, (int)(image.Height * k));
                Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
                Raylib.ImageResize(&image, width, height);
                var pixels = new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
                return new Sprite(Path.GetFileName(path), width, height, () => pixels);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The picture \"{path}\" could not be read for the share panel ({e.Message}).");
            return null;
        }
    }
}
