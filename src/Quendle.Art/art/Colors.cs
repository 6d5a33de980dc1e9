using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Colour arithmetic for the drawn art: shades, tints and conversions.</summary>
[CompiledOnFirstCall]
internal static class Colors
{
    /// <summary>The engine colour as a SkiaSharp colour.</summary>
    public static SKColor ToSk(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour mixed towards white by amount (0 to 1), alpha kept.</summary>
    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White.WithAlpha(c.Alpha), amount);

    /// <summary>The colour mixed towards black by amount (0 to 1), alpha kept.</summary>
    public static SKColor Darker(SKColor c, float amount) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), amount);

    /// <summary>A straight blend of two colours.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t),
        Lerp(a.Green, b.Green, t),
        Lerp(a.Blue, b.Blue, t),
        Lerp(a.Alpha, b.Alpha, t));

    /// <summary>The colour with its alpha set from 0 to 1.</summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>A colour from hue (degrees), saturation and lightness (0 to 100).</summary>
    public static SKColor Hsl(float hue, float saturation, float lightness) => SKColor.FromHsl(hue, saturation, lightness);

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0f, 255f);
}
