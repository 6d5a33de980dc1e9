using System.Numerics;

namespace Quendle.Engine;

/// <summary>One pointer event as handlers see it.</summary>
public readonly record struct PointerEvent(Vector2 CanvasPosition, Vector2 ScreenDelta, GameObject? Pressed, GameObject? Dragged)
{
    /// <summary>An event at a canvas point with no movement.</summary>
    public static PointerEvent At(Vector2 canvasPosition, GameObject? pressed) => new(canvasPosition, Vector2.Zero, pressed, null);
}
