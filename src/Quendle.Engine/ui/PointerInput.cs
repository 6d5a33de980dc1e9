using System.Numerics;

namespace Quendle.Engine;

/// <summary>What happened to the pointer.</summary>
public enum PointerAction
{
    /// <summary>The pointer moved.</summary>
    Move,

    /// <summary>The primary button went down.</summary>
    Down,

    /// <summary>The primary button came up.</summary>
    Up,
}

/// <summary>
/// The pointer as game code reads it: the primary button, the position and the vertical
/// pointer axis. The backend or a test queues raw events; the world dispatches them at the
/// start of the next frame.
/// </summary>
public sealed class PointerInput : ICanvasScale
{
    /// <summary>Canvas pixels a press must travel before it becomes a drag.</summary>
    public const float DragThreshold = 5f;

    /// <summary>Axis units per canvas pixel of vertical movement.</summary>
    public const float AxisPerPixel = 0.1f;

    private readonly Queue<(PointerAction Action, Vector2 Position)> _queue = new(16);

    /// <summary>Whether the primary button is held.</summary>
    public bool PrimaryHeld { get; internal set; }

    /// <summary>The pointer's place on the canvas (1280 × 720, y down).</summary>
    public Vector2 CanvasPosition { get; internal set; } = new(-1f, -1f);

    /// <summary>The vertical pointer axis: upward movement this frame in canvas pixels times <see cref="AxisPerPixel"/>.</summary>
    public float AxisY { get; internal set; }

    /// <summary>Screen pixels per canvas pixel; the backend sets it from the window's scale.</summary>
    public float ScreenScale { get; set; } = 1f;

    /// <inheritdoc/>
    public float ScaleFactor => ScreenScale;

    /// <summary>Queues a pointer event for the next frame.</summary>
    public void Queue(PointerAction action, Vector2 canvasPosition) => _queue.Enqueue((action, canvasPosition));

    internal bool TryDequeue(out (PointerAction Action, Vector2 Position) e) => _queue.TryDequeue(out e);
}
