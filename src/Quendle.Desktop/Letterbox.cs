using System.Numerics;
using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// Where the 1280 × 720 canvas sits in a window of any size: scaled as large as fits, centred,
/// with black bars on the two sides that are left over.
/// </summary>
internal readonly record struct Letterbox(Vector2 Offset, float Scale)
{
    /// <summary>The canvas size in pixels.</summary>
    public static Vector2 CanvasSize => new(Camera.CanvasWidth, Camera.CanvasHeight);

    /// <summary>The canvas's size in window pixels; <see cref="Offset"/> is its top-left corner.</summary>
    public Vector2 Size => CanvasSize * Scale;

    /// <summary>Fits the canvas into a window of the given size in screen pixels.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / Camera.CanvasWidth, windowHeight / Camera.CanvasHeight);
        if (!(scale > 0f) || float.IsInfinity(scale))
        {
            // A minimised window has no room; keep the mapping finite.
            return new Letterbox(Vector2.Zero, 1f);
        }

        var offset = new Vector2(
            (windowWidth - (Camera.CanvasWidth * scale)) / 2f,
            (windowHeight - (Camera.CanvasHeight * scale)) / 2f);
        return new Letterbox(offset, scale);
    }

    /// <summary>The canvas's area in whole window pixels, inside a window of the given size: what the scene may draw on.</summary>
    public (int X, int Y, int Width, int Height) PixelBounds(int windowWidth, int windowHeight)
    {
        int left = Math.Clamp((int)MathF.Round(Offset.X), 0, windowWidth);
        int top = Math.Clamp((int)MathF.Round(Offset.Y), 0, windowHeight);
        int right = Math.Clamp((int)MathF.Round(Offset.X + Size.X), left, windowWidth);
        int bottom = Math.Clamp((int)MathF.Round(Offset.Y + Size.Y), top, windowHeight);
        return (left, top, right - left, bottom - top);
    }

    /// <summary>Whether canvas pixels fall on window pixels one for one: unscaled, at a whole-pixel offset.</summary>
    public bool IsPixelExact => Scale == 1f && Offset.X == MathF.Floor(Offset.X) && Offset.Y == MathF.Floor(Offset.Y);

    /// <summary>Maps a window point to the canvas, unclamped.</summary>
    public Vector2 ToCanvas(Vector2 window) => (window - Offset) / Scale;

    /// <summary>Whether a window point falls on the canvas rather than on a bar.</summary>
    public bool Holds(Vector2 window)
    {
        Vector2 c = ToCanvas(window);
        return c.X >= 0f && c.Y >= 0f && c.X <= Camera.CanvasWidth && c.Y <= Camera.CanvasHeight;
    }

    /// <summary>Maps a window point to the canvas, pulled in to the canvas's nearest edge when it lies on a bar.</summary>
    public Vector2 ToCanvasClamped(Vector2 window) => Vector2.Clamp(ToCanvas(window), Vector2.Zero, CanvasSize);
}
