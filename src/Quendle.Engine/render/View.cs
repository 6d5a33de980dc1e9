using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// How a space maps onto the 1280 × 720 canvas: the point of the space at the canvas centre and
/// the canvas pixels per unit, y up in the space and down on the canvas. The scene's camera gives
/// one view; the screen layer is the fixed view of one unit per canvas pixel around the origin.
/// </summary>
public readonly record struct View(Vector2 Center, float PixelsPerUnit)
{
    /// <summary>The screen layer's view: canvas units, the origin at the canvas centre.</summary>
    public static View Screen => new(Vector2.Zero, 1f);

    /// <summary>Maps a point of the space to the canvas (y down).</summary>
    public Vector2 ToCanvas(Vector3 p) => new(
        (Camera.CanvasWidth / 2f) + ((p.X - Center.X) * PixelsPerUnit),
        (Camera.CanvasHeight / 2f) - ((p.Y - Center.Y) * PixelsPerUnit));

    /// <summary>Maps a canvas point to the plane z = 0 of the space.</summary>
    public Vector2 FromCanvas(Vector2 canvas) => new(
        Center.X + ((canvas.X - (Camera.CanvasWidth / 2f)) / PixelsPerUnit),
        Center.Y - ((canvas.Y - (Camera.CanvasHeight / 2f)) / PixelsPerUnit));
}
