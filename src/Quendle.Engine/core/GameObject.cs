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
        set => _localPosition = value;
    }

    /// <summary>Euler angles in degrees relative to the parent.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set => _localEuler = value;
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Euler angles in degrees in the world.</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEuler : Parent.EulerAngles + _localEuler;
        set => _localEuler = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>The rotation about the z axis in the world, in degrees.</summary>
    public float RotationZ => EulerAngles.Z;

    /// <summary>Scale in the world: the product of the local scales up the hierarchy.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>Turns the object by euler angles in degrees about the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => _localEuler += eulerDegrees;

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

    /// <summary>Moves the object under a new parent (or to the root), keeping its place, turn and size in the world.</summary>
    public void SetParent(GameObject? parent)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        for (GameObject? p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant '{parent!.Name}'.");
            }
        }

        Vector3 position = Position;
        Vector3 euler = EulerAngles;
        Vector3 scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Position = position;
        EulerAngles = euler;
        Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
        _localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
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
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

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

    // The world position, turn about z and scale in one walk up the parents.
    internal void WorldPose(out Vector3 position, out float degrees, out Vector3 scale)
    {
        if (Parent is null)
        {
            position = _localPosition;
            degrees = _localEuler.Z;
            scale = _localScale;
            return;
        }

        Parent.WorldPose(out Vector3 parentPosition, out float parentDegrees, out Vector3 parentScale);
        position = Place(_localPosition, parentPosition, parentDegrees, parentScale);
        degrees = parentDegrees + _localEuler.Z;
        scale = parentScale * _localScale;
    }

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
