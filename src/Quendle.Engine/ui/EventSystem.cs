using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Turns pointer events into calls on the objects under the pointer: down, up, click,
/// begin-drag, drag, drop and end-drag. The topmost drawn hit area wins. Every event follows
/// one rule: it goes to the nearest object, from the one hit towards the root, that has a
/// started, active and enabled handler of its kind, and to every such handler on that object.
/// Who gets the up, the click and the drag is settled at the press.
/// </summary>
public sealed class EventSystem
{
    private readonly World _world;
    private GameObject? _pressed;
    private GameObject? _upOwner;
    private GameObject? _clickOwner;
    private GameObject? _dragOwner;
    private Vector2 _pressPosition;
    private bool _dragging;

    internal EventSystem(World world) => _world = world;

    private enum Call
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Drop,

        // Any step of a drag: begin, drag or end; only for finding the object a drag moves.
        AnyDrag,
    }

    /// <summary>The selected interface object: the button under the last press, set before any of its handlers run.</summary>
    public GameObject? Selected { get; set; }

    /// <summary>The object under the pointer's last press, while it is held.</summary>
    public GameObject? Pressed => _pressed;

    /// <summary>The object being dragged, from the begin of a drag to its end.</summary>
    public GameObject? Dragged => _dragging ? _dragOwner : null;

    internal void Dispatch(PointerInput input)
    {
        float startY = input.CanvasPosition.Y;
        bool any = false;
        while (input.TryDequeue(out var e))
        {
            // Before the pointer's first event its place is unknown, so that event moves nothing.
            // The canvas runs y down; the movement handed to handlers runs y up, as elements are placed.
            bool known = input.CanvasPosition.X >= 0f;
            Vector2 moved = known ? (e.Position - input.CanvasPosition) * input.ScreenScale : Vector2.Zero;
            var delta = new Vector2(moved.X, -moved.Y);
            if (!any)
            {
                startY = known ? input.CanvasPosition.Y : e.Position.Y;
            }

            any = true;
            input.CanvasPosition = e.Position;
            switch (e.Action)
            {
                case PointerAction.Down:
                    // What a drag turns starts at its press: a pointer that jumps to the press
                    // point, as a touch does, moves nothing by the jump.
                    startY = e.Position.Y;
                    input.PrimaryHeld = true;
                    Down(e.Position);
                    break;
                case PointerAction.Up:
                    input.PrimaryHeld = false;
                    Up(e.Position, delta);
                    break;
                default:
                    Move(e.Position, delta);
                    break;
            }
        }

        // In canvas pixels, so the same movement over the game gives the same axis at any window size.
        input.AxisY = any ? (startY - input.CanvasPosition.Y) * PointerInput.AxisPerPixel : 0f;
    }

    /// <summary>The key that taps the way back: see <see cref="BackControl"/>.</summary>
    public const Key BackKey = Key.Escape;

    // The back key: a click on the topmost way back in reach, as a tap there would give it.
    internal void Back()
    {
        GameObject? best = null;
        int bestOrder = int.MinValue;
        Vector2 bestAt = default;
        List<BackControl> controls = _world.FindAll<BackControl>();
        for (int i = 0; i < controls.Count; i++)
        {
            BackControl b = controls[i];
            if (!Receives(b) || !b.Counts)
            {
                continue;
            }

            Vector2 at = _world.CanvasPointOf(b.GameObject);
            GameObject? hit = at.X is < 0f or > Camera.CanvasWidth || at.Y is < 0f or > Camera.CanvasHeight ? null : _world.HitTest(at);
            if (hit is null || !hit.IsSelfOrBelow(b.GameObject))
            {
                continue;
            }

            int order = World.DrawOrderOf(hit);
            if (order >= bestOrder)
            {
                (best, bestOrder, bestAt) = (b.GameObject, order, at);
            }
        }

        GameObject? owner = best is null ? null : Owner(best, Call.Click);
        if (owner is null || World.IsBlocked(owner, interactableOnly: true))
        {
            return;
        }

        Selected = Selectable(owner) ?? Selected;
        Send(owner, Call.Click, PointerEvent.At(bestAt, best));
    }

    internal void Forget(GameObject o)
    {
        if (ReferenceEquals(Selected, o))
        {
            Selected = null;
        }
    }

    private void Down(Vector2 position)
    {
        GameObject? hit = _world.HitTest(position);
        _pressed = hit;
        _pressPosition = position;
        _dragging = false;
        _upOwner = hit is null ? null : Owner(hit, Call.Up);
        _clickOwner = hit is null ? null : Owner(hit, Call.Click);
        _dragOwner = hit is null ? null : Owner(hit, Call.AnyDrag);
        Selected = hit is null ? null : Selectable(hit);
        if (hit is null)
        {
            return;
        }

        GameObject? down = Owner(hit, Call.Down);
        if (down is not null)
        {
            Send(down, Call.Down, PointerEvent.At(position, hit));
        }
    }

    private void Move(Vector2 position, Vector2 delta)
    {
        if (_pressed is null || !_world.Input.PrimaryHeld || _dragOwner is null || _dragOwner == null)
        {
            return;
        }

        if (!_dragging)
        {
            if (Vector2.Distance(position, _pressPosition) < PointerInput.DragThreshold)
            {
                return;
            }

            _dragging = true;
            Send(_dragOwner, Call.BeginDrag, new PointerEvent(position, delta, _pressed, _dragOwner));
        }

        // A begin-drag handler may have destroyed what it was handed.
        if (_dragOwner is not null && _dragOwner != null)
        {
            Send(_dragOwner, Call.Drag, new PointerEvent(position, delta, _pressed, _dragOwner));
        }
    }

    private void Up(Vector2 position, Vector2 delta)
    {
        GameObject? pressed = _pressed;
        GameObject? dragged = _dragOwner;
        bool dragging = _dragging;
        _pressed = null;
        _dragging = false;
        _dragOwner = null;
        if (pressed is null || pressed == null)
        {
            return;
        }

        var ev = new PointerEvent(position, delta, pressed, dragging ? dragged : null);
        if (_upOwner is not null && _upOwner != null)
        {
            Send(_upOwner, Call.Up, ev);
        }

        if (dragging)
        {
            if (dragged is not null && dragged != null)
            {
                // The carried object takes the hit unless it lets hits pass, as a drag handler may make it do.
                GameObject? under = _world.HitTest(position);
                GameObject? drop = under is null ? null : Owner(under, Call.Drop);
                if (drop is not null)
                {
                    Send(drop, Call.Drop, ev);
                }

                if (dragged != null)
                {
                    Send(dragged, Call.EndDrag, ev);
                }
            }
        }
        else if (_clickOwner is not null && _clickOwner != null)
        {
            GameObject? under = _world.HitTest(position);
            GameObject? underOwner = under is null ? null : Owner(under, Call.Click);
            if (ReferenceEquals(_clickOwner, underOwner) && !World.IsBlocked(_clickOwner, interactableOnly: true))
            {
                Selected = Selectable(_clickOwner) ?? Selected;
                Send(_clickOwner, Call.Click, ev);
            }
        }

        _upOwner = null;
        _clickOwner = null;
    }

    // The nearest object from the given one towards the root with a live handler of the kind.
    private static GameObject? Owner(GameObject from, Call call)
    {
        for (GameObject? o = from; o is not null; o = o.Parent)
        {
            for (int k = 0; k < o.Components.Count; k++)
            {
                Component c = o.Components[k];
                if (Receives(c) && Handles(c, call))
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static GameObject? Selectable(GameObject from)
    {
        for (GameObject? o = from; o is not null; o = o.Parent)
        {
            UiButton? button = o.Get<UiButton>();
            if (button is not null && Receives(button))
            {
                return o;
            }
        }

        return null;
    }

    // Input reaches only components that have had their start step.
    private static bool Receives(Component c) => c.Started && c.IsActiveAndEnabled;

    private static bool Handles(Component c, Call call) => call switch
    {
        Call.Down => c is IPointerDownHandler,
        Call.Up => c is IPointerUpHandler,
        Call.Click => c is IPointerClickHandler,
        Call.BeginDrag => c is IBeginDragHandler,
        Call.Drag => c is IDragHandler,
        Call.EndDrag => c is IEndDragHandler,
        Call.AnyDrag => c is IBeginDragHandler or IDragHandler or IEndDragHandler,
        _ => c is IDropHandler,
    };

    // Calls every live handler of the kind on the object, in component order; no closure, no allocation.
    private static void Send(GameObject target, Call call, in PointerEvent e)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int k = 0; k < components.Count; k++)
        {
            Component c = components[k];
            if (!Receives(c))
            {
                continue;
            }

            switch (call)
            {
                case Call.Down when c is IPointerDownHandler h:
                    h.OnPointerDown(e);
                    break;
                case Call.Up when c is IPointerUpHandler h:
                    h.OnPointerUp(e);
                    break;
                case Call.Click when c is IPointerClickHandler h:
                    h.OnPointerClick(e);
                    break;
                case Call.BeginDrag when c is IBeginDragHandler h:
                    h.OnBeginDrag(e);
                    break;
                case Call.Drag when c is IDragHandler h:
                    h.OnDrag(e);
                    break;
                case Call.EndDrag when c is IEndDragHandler h:
                    h.OnEndDrag(e);
                    break;
                case Call.Drop when c is IDropHandler h:
                    h.OnDrop(e);
                    break;
            }
        }
    }
}
