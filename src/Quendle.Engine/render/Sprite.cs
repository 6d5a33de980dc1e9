namespace Quendle.Engine;

/// <summary>
/// A picture that renderers show. A sprite of the game's baked art has no pixels of its own: the
/// drawing backend finds them by its name. A sprite made at run time (a photo, a test's picture)
/// paints its pixels on first demand by the drawing backend, so headless runs never pay for them.
/// </summary>
public sealed class Sprite
{
    private readonly Func<byte[]>? _paint;
    private readonly Action<nint>? _paintPremultiplied;
    private readonly Lock _gate = new();
    private byte[]? _pixels;

    /// <summary>
    /// Makes a sprite whose straight (not premultiplied) RGBA pixels, row by row from the top, come
    /// from paint; paintPremultiplied, when given, paints the same picture with premultiplied alpha
    /// straight into memory at an address, Width × Height × 4 bytes, so the drawing backend needs
    /// no copy of its own.
    /// </summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint, Action<nint>? paintPremultiplied = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
        _paintPremultiplied = paintPremultiplied;
    }

    /// <summary>Makes a sprite with no pixels of its own, drawn by the backend from the baked art of its name.</summary>
    public Sprite(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>The sprite's name, used in logs and tests, and the name of its baked art when it has no pixels.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Whether the sprite paints pixels of its own; one without is drawn from the baked art of its name.</summary>
    public bool HasPixels => _paint is not null;

    /// <summary>Slot where the drawing backend keeps its texture for this sprite.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The RGBA pixels, painted on first call and cached; throws for a sprite without pixels.</summary>
    public byte[] Pixels
    {
        get
        {
            lock (_gate)
            {
                return _pixels ??= CheckedPaint();
            }
        }
    }

    /// <summary>Whether the sprite can paint premultiplied pixels into memory it is given.</summary>
    public bool PaintsPremultiplied => _paintPremultiplied is not null;

    /// <summary>Paints premultiplied RGBA pixels, rows from the top, into Width × Height × 4 bytes at the address; nothing is cached.</summary>
    public void PaintPremultiplied(nint destination)
    {
        ArgumentOutOfRangeException.ThrowIfZero(destination);
        _ = PaintOrThrow();
        (_paintPremultiplied ?? throw new InvalidOperationException($"Sprite '{Name}' paints straight pixels only."))(destination);
    }

    /// <summary>Whether the pixels are painted and cached.</summary>
    public bool IsPainted => Volatile.Read(ref _pixels) is not null;

    /// <summary>Paints the pixels now unless they are cached; safe to call from any thread, and two callers paint once.</summary>
    public void Paint() => _ = Pixels;

    /// <summary>
    /// Hands the pixels over to a caller that keeps them from now on (the drawing backend, once it has
    /// them on the GPU), painting them first when needed; the sprite forgets them and paints again if asked.
    /// </summary>
    public byte[] TakePixels()
    {
        lock (_gate)
        {
            byte[] pixels = _pixels ?? CheckedPaint();
            _pixels = null;
            return pixels;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    private byte[] CheckedPaint()
    {
        byte[] pixels = PaintOrThrow()();
        if (pixels.Length != Width * Height * 4)
        {
            throw new InvalidOperationException($"Sprite '{Name}' painted {pixels.Length} bytes, expected {Width * Height * 4}.");
        }

        return pixels;
    }

    private Func<byte[]> PaintOrThrow() =>
        _paint ?? throw new InvalidOperationException($"Sprite '{Name}' has no pixels of its own: it is drawn from the baked art.");
}
