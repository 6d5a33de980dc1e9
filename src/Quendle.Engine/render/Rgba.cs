namespace Quendle.Engine;

/// <summary>A colour of four bytes.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static Rgba White => new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static Rgba Black => new(0, 0, 0);

    /// <summary>Fully transparent.</summary>
    public static Rgba Clear => new(0, 0, 0, 0);

    /// <summary>A colour from components between 0 and 1.</summary>
    public static Rgba FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>The colour darkened toward black by the factor (1 keeps it), its alpha kept.</summary>
    public Rgba Shaded(float factor) => factor == 1f ? this : new(ToByte(R / 255f * factor), ToByte(G / 255f * factor), ToByte(B / 255f * factor), A);

    /// <summary>The same colour with its alpha multiplied by a factor between 0 and 1.</summary>
    public Rgba WithAlphaScaled(float factor) => factor == 1f ? this : this with { A = ToByte(A / 255f * factor) };

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
