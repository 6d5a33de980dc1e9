using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// An element's placement on the screen layer: anchors inside the parent's rectangle (fractions,
/// 0 at the left and bottom), a pivot inside its own rectangle, the anchored position (the
/// pivot's offset in canvas units from the anchors' reference point) and the size beyond the
/// anchors' span. The object's local position is the pivot's place, so moves and tweens of the
/// object move the element. A parent without a rectangle counts as the whole canvas around its origin.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    [ThreadStatic]
    private static List<Vector2>? _kept;

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta;

    /// <summary>The lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            int kept = KeepAnchored();
            _anchorMin = value;
            RestoreAnchored(kept);
        }
    }

    /// <summary>The upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            int kept = KeepAnchored();
            _anchorMax = value;
            RestoreAnchored(kept);
        }
    }

    /// <summary>The point of the element that its position places, as fractions of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            int kept = KeepAnchored();
            _pivot = value;
            RestoreAnchored(kept);
        }
    }

    /// <summary>The size beyond the anchors' span; with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            int kept = KeepAnchored();
            _sizeDelta = value;
            RestoreAnchored(kept);
        }
    }

    /// <summary>The element's size in canvas units before scale: the size delta plus the anchors' span of the parent.</summary>
    public Vector2 Size => _anchorMin == _anchorMax ? _sizeDelta : _sizeDelta + (ParentSize * (_anchorMax - _anchorMin));

    /// <summary>The pivot's offset from the anchors' reference point in the parent, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Vector3 local = GameObject.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference();
        }

        set
        {
            Vector2 p = AnchorReference() + value;
            GameObject.LocalPosition = new Vector3(p.X, p.Y, GameObject.LocalPosition.Z);
        }
    }

    /// <summary>The element's centre in the space of its canvas.</summary>
    public Vector3 Center
    {
        get
        {
            Vector2 off = (Middle - _pivot) * Size;
            return off == Vector2.Zero ? GameObject.Position : GameObject.TransformPoint(new Vector3(off, 0f));
        }
    }

    /// <summary>Fills the parent: both anchors at its corners, no size beyond them, centred.</summary>
    public UiRect Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _pivot = Middle;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Sets the anchors to one point of the parent, keeping the element where it stands.</summary>
    public UiRect AnchorAt(Vector2 anchor)
    {
        Vector3 place = GameObject.LocalPosition;
        Vector2 size = Size;
        _anchorMin = anchor;
        _anchorMax = anchor;
        _sizeDelta = size;
        GameObject.LocalPosition = place;
        return this;
    }

    private Vector2 ParentSize => GameObject.Parent?.Rect is UiRect p ? p.Size : new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);

    // The anchors' reference point in the parent's local space, which has the parent's pivot at its origin.
    private Vector2 AnchorReference()
    {
        UiRect? parent = GameObject.Parent?.Rect;
        Vector2 size = parent?.Size ?? new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        Vector2 min = -(parent?._pivot ?? Middle) * size;
        return min + (size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
    }

    // A change of anchors, pivot or size keeps the anchored positions of this element and of
    // every element below it, so anchored children follow a parent that grows or shrinks: they
    // are kept before the change and put back after it.
    private int KeepAnchored()
    {
        List<Vector2> kept = _kept ??= new List<Vector2>(32);
        int first = kept.Count;
        Capture(GameObject, kept);
        return first;
    }

    private void RestoreAnchored(int first)
    {
        List<Vector2> kept = _kept!;
        int next = first;
        Restore(GameObject, kept, ref next);
        kept.RemoveRange(first, kept.Count - first);
    }

    private static void Capture(GameObject o, List<Vector2> kept)
    {
        kept.Add(o.Rect is UiRect r ? r.AnchoredPosition : default);
        for (int i = 0; i < o.Children.Count; i++)
        {
            Capture(o.Children[i], kept);
        }
    }

    private static void Restore(GameObject o, List<Vector2> kept, ref int next)
    {
        if (o.Rect is UiRect r)
        {
            r.AnchoredPosition = kept[next];
        }

        next++;
        for (int i = 0; i < o.Children.Count; i++)
        {
            Restore(o.Children[i], kept, ref next);
        }
    }
}
