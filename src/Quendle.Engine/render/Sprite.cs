namespace Quendle.Engine;

/// <summary>
/// A picture that renderers show. Its pixels are made on first demand by the drawing backend,
/// so headless runs never pay for them.
/// </summary>
public sealed class Sprite
{
    private readonly Func<byte[]> _paint;
    private byte[]? _pixels;

    /// <summary>Makes a sprite whose straight (not premultiplied) RGBA pixels, row by row from the top, come from paint.</summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
    }

    /// <summary>The sprite's name, used in logs and tests.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Slot where the drawing backend keeps its texture for this sprite.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The RGBA pixels, painted on first call and cached.</summary>
    public byte[] Pixels => _pixels ??= CheckedPaint();

    /// <inheritdoc/>
    public override string ToString() => Name;

    private byte[] CheckedPaint()
    {
        byte[] pixels = _paint();
        if (pixels.Length != Width * Height * 4)
        {
            throw new InvalidOperationException($"Sprite '{Name}' painted {pixels.Length} bytes, expected {Width * Height * 4}.");
        }

        return pixels;
    }
}
