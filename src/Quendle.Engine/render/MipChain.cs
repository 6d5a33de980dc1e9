namespace Quendle.Engine;

/// <summary>
/// A texture's mipmap levels built on the CPU, all in one buffer from the full size down to one
/// pixel, each level a box filter of the one above. Premultiplied colour averages cleanly, so soft
/// edges keep their colour at every level.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a texture of the size has, down to 1 × 1.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>The bytes of every level together.</summary>
    public static int ChainLength(int width, int height, int channels) =>
        LevelOffset(width, height, channels, LevelCount(width, height));

    /// <summary>Where a level starts in the chain: the bytes of every level above it; level <see cref="LevelCount"/> gives the whole chain's length.</summary>
    public static int LevelOffset(int width, int height, int channels, int level)
    {
        int total = 0;
        for (int k = 0; k < level; k++)
        {
            total += width * height * channels;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }

        return total;
    }

    /// <summary>Writes straight RGBA pixels into the first level with each colour multiplied by its alpha.</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> level)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            level[i] = (byte)(((straight[i] * a) + 127) / 255);
            level[i + 1] = (byte)(((straight[i + 1] * a) + 127) / 255);
            level[i + 2] = (byte)(((straight[i + 2] * a) + 127) / 255);
            level[i + 3] = (byte)a;
        }
    }

    /// <summary>Whether every pixel of RGBA bytes is opaque.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fills every level after the first, which the chain already holds, from the one above it.</summary>
    public static void FillLevels(Span<byte> chain, int width, int height, int channels)
    {
        int from = 0;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2);
            int h = Math.Max(1, height / 2);
            int to = from + (width * height * channels);
            for (int y = 0; y < h; y++)
            {
                int y0 = Math.Min(y * 2, height - 1);
                int y1 = Math.Min((y * 2) + 1, height - 1);
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(x * 2, width - 1);
                    int x1 = Math.Min((x * 2) + 1, width - 1);
                    int a = from + (((y0 * width) + x0) * channels);
                    int b = from + (((y0 * width) + x1) * channels);
                    int c = from + (((y1 * width) + x0) * channels);
                    int d = from + (((y1 * width) + x1) * channels);
                    int o = to + (((y * w) + x) * channels);
                    for (int k = 0; k < channels; k++)
                    {
                        chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                    }
                }
            }

            from = to;
            width = w;
            height = h;
        }
    }
}
