using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Looks at the world along +z. The canvas is 1280 × 720 pixels; one world unit is
/// <see cref="PixelsPerUnit"/> canvas pixels and the camera's object stands at the canvas centre.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Canvas width in pixels.</summary>
    public const float CanvasWidth = 1280f;

    /// <summary>Canvas height in pixels.</summary>
    public const float CanvasHeight = 720f;

    /// <summary>Whether a picture of the size covers the whole canvas: one drawn at its own size, which needs no smaller mip levels.</summary>
    public static bool Covers(float width, float height) => width >= CanvasWidth && height >= CanvasHeight;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 10f;

    /// <summary>Background colour behind everything.</summary>
    public Rgba Background { get; set; } = new(30, 30, 46);

    /// <summary>The direction the camera looks: the axis of on-screen turns.</summary>
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The camera's mapping of the world onto the canvas, where it stands now.</summary>
    public View View
    {
        get
        {
            Vector3 c = GameObject.Position;
            return new View(new Vector2(c.X, c.Y), PixelsPerUnit);
        }
    }

    /// <summary>Maps a world point to the canvas (y down).</summary>
    public Vector2 WorldToCanvas(Vector3 world) => View.ToCanvas(world);

    /// <summary>Maps a canvas point to the world plane z = 0.</summary>
    public Vector2 CanvasToWorld(Vector2 canvas) => View.FromCanvas(canvas);
}
