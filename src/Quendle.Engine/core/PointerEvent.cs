using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// One pointer event as handlers see it: where it happened on the canvas (pixels, y down), the
/// pointer's movement since the previous event in screen pixels (x to the right, y up, as
/// interface elements are placed), the object the press landed on and the object being dragged.
/// </summary>
public readonly record struct PointerEvent(Vector2 CanvasPosition, Vector2 ScreenDelta, GameObject? Pressed, GameObject? Dragged)
{
    /// <summary>An event at a canvas point with no movement.</summary>
    public static PointerEvent At(Vector2 canvasPosition, GameObject? pressed) => new(canvasPosition, Vector2.Zero, pressed, null);
}
