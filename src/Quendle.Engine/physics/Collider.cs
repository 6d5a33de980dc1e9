using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Quendle.Engine;

/// <summary>
/// A shape that collides or, as a trigger, reports what overlaps it. It moves with the
/// <see cref="Rigidbody"/> on its own object; without one it is a static collider that follows
/// its object's transform. Sizes are in world units before the object's scale, and the shape
/// is rebuilt when that scale changes. A switched-off collider takes part in nothing; the
/// pointer can press on an enabled one.
/// </summary>
public abstract class Collider : Component, IHitArea
{
    private bool _isTrigger;
    private Vector2 _offset;

    /// <summary>A trigger reports enter, stay and exit instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeChanged = true;
            }
        }
    }

    /// <summary>Centre of the shape relative to the object, in world units before the object's scale.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset != value)
            {
                _offset = value;
                ShapeChanged = true;
            }
        }
    }

    /// <summary>Surface settings, or none to use the body's material or the defaults.</summary>
    public PhysicsMaterial? Material { get; set; }

    /// <summary>The body the collider moves with, or none for a static collider.</summary>
    public Rigidbody? AttachedBody => Attached;

    internal int Id { get; set; }

    internal Rigidbody? Attached { get; set; }

    internal ABody? StaticBody { get; set; }

    internal Pose StaticSynced;

    internal AFixture? Fixture { get; set; }

    internal bool ShapeChanged { get; set; } = true;

    internal bool BuiltAsTrigger { get; set; }

    internal Vector2 BuiltScale { get; set; }

    internal PhysicsMaterial? AppliedMaterial { get; set; }

    internal int AppliedVersion { get; set; } = -1;

    /// <inheritdoc/>
    public abstract bool Contains(Vector2 worldPoint);

    /// <summary>The shape at the given signed scale of the object, relative to the body's origin.</summary>
    internal abstract AShape CreateShape(Vector2 scale);

    /// <summary>Gives a shape this collider built the size it has at another scale, in place; false when it cannot.</summary>
    internal abstract bool Reshape(AShape shape, Vector2 scale);

    /// <summary>The shape's area in square world units at the given scale of the object.</summary>
    internal abstract float Area(Vector2 scale);

    /// <summary>The shape's centre in the world.</summary>
    protected Vector2 WorldCenter()
    {
        Vector3 p = GameObject.TransformPoint(new Vector3(_offset, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The object's scale in the plane, sign kept.</summary>
    protected Vector2 PlaneScale()
    {
        Vector3 s = GameObject.LossyScale;
        return new Vector2(s.X, s.Y);
    }
}
