using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Turns pointer events into calls on the objects under the pointer: press, down, up, click,
/// begin-drag, drag, drop and end-drag. The topmost drawn hit area wins; handlers are looked
/// up from the hit object towards the root.
/// </summary>
public sealed class EventSystem
{
    private readonly World _world;
    private GameObject? _pressed;
    private GameObject? _dragTarget;
    private Vector2 _pressPosition;
    private bool _dragging;

    internal EventSystem(World world) => _world = world;

    /// <summary>The selected interface object: the last pressed button, set before its handlers run.</summary>
    public GameObject? Selected { get; set; }

    /// <summary>The object under the pointer's last press, while it is held.</summary>
    public GameObject? Pressed => _pressed;

    internal void Dispatch(PointerInput input)
    {
        float startY = input.CanvasPosition.Y;
        bool moved = false;
        while (input.TryDequeue(out var e))
        {
            // Before the pointer's first event its place is unknown, so that event moves nothing.
            bool known = input.CanvasPosition.X >= 0f;
            Vector2 delta = known ? (e.Position - input.CanvasPosition) * input.ScreenScale : Vector2.Zero;
            if (!moved)
            {
                startY = known ? input.CanvasPosition.Y : e.Position.Y;
            }

            moved = true;
            input.CanvasPosition = e.Position;
            switch (e.Action)
            {
                case PointerAction.Down:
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

        input.AxisY = moved ? (startY - input.CanvasPosition.Y) * input.ScreenScale * PointerInput.AxisPerPixel : 0f;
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
        _dragTarget = null;
        Selected = hit is not null && hit.Get<UiButton>() is not null ? hit : null;
        if (hit is null)
        {
            return;
        }

        var ev = PointerEvent.At(position, hit);
        foreach (Component c in Bubble<IPointerDownHandler>(hit)?.Components ?? [])
        {
            if (c is IPointerDownHandler h && c.IsActiveAndEnabled)
            {
                h.OnPointerDown(ev);
            }
        }

        for (int i = 0; i < hit.Components.Count; i++)
        {
            if (hit.Components[i] is IPressed p && hit.Components[i].IsActiveAndEnabled)
            {
                p.OnPressed();
            }
        }
    }

    private void Move(Vector2 position, Vector2 delta)
    {
        if (_pressed is null || !_world.Input.PrimaryHeld)
        {
            return;
        }

        if (!_dragging && Vector2.Distance(position, _pressPosition) >= PointerInput.DragThreshold)
        {
            _dragging = true;
            _dragTarget = Bubble<IDragHandler>(_pressed) ?? Bubble<IBeginDragHandler>(_pressed);
            if (_dragTarget is not null)
            {
                var begin = new PointerEvent(position, delta, _pressed, _dragTarget);
                Call<IBeginDragHandler>(_dragTarget, h => h.OnBeginDrag(begin));
            }
        }

        if (_dragging && _dragTarget is not null && _dragTarget != null)
        {
            var ev = new PointerEvent(position, delta, _pressed, _dragTarget);
            Call<IDragHandler>(_dragTarget, h => h.OnDrag(ev));
        }
    }

    private void Up(Vector2 position, Vector2 delta)
    {
        GameObject? pressed = _pressed;
        _pressed = null;
        if (pressed is null || pressed == null)
        {
            return;
        }

        var ev = new PointerEvent(position, delta, pressed, _dragTarget);
        GameObject? up = Bubble<IPointerUpHandler>(pressed);
        if (up is not null)
        {
            Call<IPointerUpHandler>(up, h => h.OnPointerUp(ev));
        }

        if (_dragging)
        {
            if (_dragTarget is not null && _dragTarget != null)
            {
                GameObject? under = _world.HitTest(position, _dragTarget);
                GameObject? drop = under is null ? null : Bubble<IDropHandler>(under);
                if (drop is not null)
                {
                    Call<IDropHandler>(drop, h => h.OnDrop(ev));
                }

                Call<IEndDragHandler>(_dragTarget, h => h.OnEndDrag(ev));
            }
        }
        else
        {
            GameObject? clickOwner = Bubble<IPointerClickHandler>(pressed);
            GameObject? under = _world.HitTest(position);
            GameObject? underOwner = under is null ? null : Bubble<IPointerClickHandler>(under);
            if (clickOwner is not null && ReferenceEquals(clickOwner, underOwner) && !_world.IsBlocked(clickOwner, interactableOnly: true))
            {
                Call<IPointerClickHandler>(clickOwner, h => h.OnPointerClick(ev));
            }
        }

        _dragging = false;
        _dragTarget = null;
    }

    private static GameObject? Bubble<T>(GameObject from)
        where T : class
    {
        for (GameObject? o = from; o is not null; o = o.Parent)
        {
            for (int kc = 0; kc < o.Components.Count; kc++)
            {
                Component c = o.Components[kc];
                if (c is T && c.IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static void Call<T>(GameObject target, Action<T> call)
        where T : class
    {
        for (int i = 0; i < target.Components.Count; i++)
        {
            Component c = target.Components[i];
            if (c is T handler && c.IsActiveAndEnabled)
            {
                call(handler);
            }
        }
    }
}
