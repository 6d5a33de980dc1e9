using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a place in the hierarchy, a transform
/// (position, euler angles in degrees, local scale) and its components. The world is 2D:
/// only the rotation about the z axis turns children and drawings.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private readonly List<GameObject> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    // The pose in the world, kept until this object or one of its parents moves, turns, scales
    // or changes parent. A stale object's children are always stale too, so a move marks its
    // subtree only down to the first object already stale, and a read walks up only as far as
    // the first object still fresh.
    private Vector3 _worldPosition;
    private Vector3 _worldEuler;
    private Vector3 _worldScale;
    private bool _poseStale = true;

    internal GameObject(World world, string name, GameObject? parent)
    {
        World = world;
        Name = name;
        if (parent is not null)
        {
            Parent = parent;
            parent._children.Add(this);
        }
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    /// <summary>The object's name; names are compared as whole, case-sensitive strings.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag; "Untagged" unless the scene sets one.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (GameObject? o = this; o is not null; o = o.Parent)
            {
                if (!o.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The parent, or none for a root object.</summary>
    public GameObject? Parent { get; private set; }

    /// <summary>The children in their order.</summary>
    public IReadOnlyList<GameObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once destroyed; a destroyed object compares equal to none.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for objects that survive scene loads.</summary>
    public bool KeptAcrossLoads { get; internal set; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value);
    }

    /// <summary>Euler angles in degrees relative to the parent.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set => SetLocal(ref _localEuler, value);
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value);
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get
        {
            if (_poseStale)
            {
                RefreshPose();
            }

            return _worldPosition;
        }

        set => SetLocal(ref _localPosition, Parent is null ? value : Parent.InverseTransformPoint(value));
    }

    /// <summary>Euler angles in degrees in the world.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            if (_poseStale)
            {
                RefreshPose();
            }

            return _worldEuler;
        }

        set => SetLocal(ref _localEuler, Parent is null ? value : value - Parent.EulerAngles);
    }

    /// <summary>The rotation about the z axis in the world, in degrees.</summary>
    public float RotationZ => EulerAngles.Z;

    /// <summary>Scale in the world: the product of the local scales up the hierarchy.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_poseStale)
            {
                RefreshPose();
            }

            return _worldScale;
        }
    }

    /// <summary>Turns the object by euler angles in degrees about the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => SetLocal(ref _localEuler, _localEuler + eulerDegrees);

    /// <summary>Maps a point given relative to this object into the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        WorldPose(out Vector3 origin, out float degrees, out Vector3 scale);
        return Place(local, origin, degrees, scale);
    }

    /// <summary>Maps a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        WorldPose(out Vector3 origin, out float degrees, out Vector3 scale);
        Vector2 p = Rotate2(new Vector2(world.X - origin.X, world.Y - origin.Y), -degrees);
        return new Vector3(
            SafeDivide(p.X, scale.X),
            SafeDivide(p.Y, scale.Y),
            SafeDivide(world.Z - origin.Z, scale.Z));
    }

    /// <summary>Whether the object is the given one or lies anywhere beneath it.</summary>
    public bool IsSelfOrBelow(GameObject ancestor)
    {
        for (GameObject? p = this; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the object under a new parent (or to the root), keeping its place, turn and size in the world.</summary>
    public void SetParent(GameObject? parent)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null && parent.IsSelfOrBelow(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant '{parent.Name}'.");
        }

        Vector3 position = Position;
        Vector3 euler = EulerAngles;
        Vector3 scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkPoseStale();
        Position = position;
        EulerAngles = euler;
        Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
        SetLocal(ref _localScale, new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z)));
        World.OnHierarchyChanged(this);
        RefreshLive();
    }

    /// <summary>Shows or hides the object and with it its children; their components get their enable or disable steps.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        RefreshLive();
    }

    /// <summary>Adds a component of the given type; its creation step runs once the scene is built, or at once in a running scene.</summary>
    public T Add<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        Note(component);
        World.Register(component);
        return component;
    }

    /// <summary>The first component of the type on this object, or none.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on this object; throws, naming the object, when there is none.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"Object '{Name}' has no {typeof(T).Name}.");

    /// <summary>Destroys this object and its children at the end of the frame; from now on it compares equal to none.</summary>
    public void Destroy() => World.Destroy(this);

    /// <inheritdoc/>
    public override string ToString() => Name;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);

    /// <inheritdoc/>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Equality where a destroyed object equals none.</summary>
    public static bool operator ==(GameObject? a, GameObject? b)
    {
        bool aNone = a is null || a.IsDestroyed;
        bool bNone = b is null || b.IsDestroyed;
        return aNone || bNone ? aNone && bNone : ReferenceEquals(a, b);
    }

    /// <summary>Inequality where a destroyed object equals none.</summary>
    public static bool operator !=(GameObject? a, GameObject? b) => !(a == b);

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        MarkPoseStale();
    }

    // The components the drawing list looks at on every object, every frame, found once when added.

    /// <summary>The object's first rectangle on the screen layer, or none.</summary>
    internal UiRect? Rect { get; private set; }

    /// <summary>The object's renderers in the order they were added, or none.</summary>
    internal List<Renderer>? Renderers { get; private set; }

    /// <summary>Whether a canvas, a canvas group or a button (darker while it does not react) sits on the object, changing how its subtree draws.</summary>
    internal bool ShapesDrawing { get; private set; }

    /// <summary>The components as a list, for the engine's loops.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>The children as a list, for the engine's loops.</summary>
    internal List<GameObject> ChildList => _children;

    private void Note(Component c)
    {
        switch (c)
        {
            case UiRect rect:
                Rect ??= rect;
                break;
            case Renderer renderer:
                (Renderers ??= new List<Renderer>(2)).Add(renderer);
                break;
            case UiCanvas or CanvasGroup or UiButton:
                ShapesDrawing = true;
                break;
        }
    }

    internal void RefreshLive()
    {
        for (int k = 0; k < _components.Count; k++)
        {
            _components[k].RefreshLive();
        }

        for (int k = 0; k < _children.Count; k++)
        {
            _children[k].RefreshLive();
        }
    }

    // The world position, turn about z and scale, worked out again only after a move.
    internal void WorldPose(out Vector3 position, out float degrees, out Vector3 scale)
    {
        if (_poseStale)
        {
            RefreshPose();
        }

        position = _worldPosition;
        degrees = _worldEuler.Z;
        scale = _worldScale;
    }

    private void RefreshPose()
    {
        GameObject? parent = Parent;
        if (parent is null)
        {
            _worldPosition = _localPosition;
            _worldEuler = _localEuler;
            _worldScale = _localScale;
        }
        else
        {
            if (parent._poseStale)
            {
                parent.RefreshPose();
            }

            _worldPosition = Place(_localPosition, parent._worldPosition, parent._worldEuler.Z, parent._worldScale);
            _worldEuler = parent._worldEuler + _localEuler;
            _worldScale = parent._worldScale * _localScale;
        }

        _poseStale = false;
    }

    // A local value changed: the pose of the object and of its subtree is stale. Writing the very
    // same bits again (a tween at rest, a body that did not move) keeps the pose as it is.
    private void SetLocal(ref Vector3 field, Vector3 value)
    {
        if (SameBits(field, value))
        {
            return;
        }

        field = value;
        MarkPoseStale();
    }

    private void MarkPoseStale()
    {
        if (_poseStale)
        {
            return;
        }

        _poseStale = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkPoseStale();
        }
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static Vector3 Place(Vector3 local, Vector3 origin, float degrees, Vector3 scale)
    {
        Vector2 p = Rotate2(new Vector2(local.X * scale.X, local.Y * scale.Y), degrees);
        return new Vector3(origin.X + p.X, origin.Y + p.Y, origin.Z + (local.Z * scale.Z));
    }

    internal static Vector2 Rotate2(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        float r = degrees * (MathF.PI / 180f);
        (float sin, float cos) = MathF.SinCos(r);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
