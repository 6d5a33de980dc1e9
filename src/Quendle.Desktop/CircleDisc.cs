using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>The white disc that whole circles are drawn from, its edge a pixel of soft coverage inside a clear margin.</summary>
internal static class CircleDisc
{
    /// <summary>The disc's side in its texture, in pixels.</summary>
    public const int Side = 256;

    /// <summary>The disc's radius in its texture, where its edge is half covered: two pixels short of the side, so the edge fades whole.</summary>
    public const float Radius = (Side / 2f) - 2f;

    /// <summary>The disc as a sprite, uploaded the first time a whole circle is drawn.</summary>
    public static readonly Sprite Sprite = new("Disc", Side, Side, Paint);

    private static byte[] Paint()
    {
        var pixels = new byte[Side * Side * 4];
        const float middle = Side / 2f;
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                float dx = x + 0.5f - middle;
                float dy = y + 0.5f - middle;
                float coverage = Math.Clamp(Radius + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                int i = ((y * Side) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        return pixels;
    }
}
