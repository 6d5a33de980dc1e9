using System.Numerics;
using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// Turns the window's mouse into the engine's pointer events. A press that starts on a black
/// bar is ignored, and so is its release; the position of moves and of the release of a press
/// that began on the canvas is pulled in to the canvas's nearest edge, so a drag that strays
/// off the canvas keeps following the mouse along the edge and always ends.
/// </summary>
internal sealed class PointerFeed
{
    private Vector2 _last = new(float.NaN, float.NaN);
    private bool _pressing;

    /// <summary>Queues this frame's events: a move when the pointer moved, then a press or a release.</summary>
    public void Feed(PointerInput input, Letterbox box, Vector2 windowMouse, bool pressed, bool released)
    {
        input.ScreenScale = box.Scale;
        Vector2 canvas = box.ToCanvasClamped(windowMouse);
        if (canvas != _last)
        {
            _last = canvas;
            input.Queue(PointerAction.Move, canvas);
        }

        if (pressed && !_pressing && box.Holds(windowMouse))
        {
            _pressing = true;
            input.Queue(PointerAction.Down, canvas);
        }

        if (released && _pressing)
        {
            _pressing = false;
            input.Queue(PointerAction.Up, canvas);
        }
    }
}
