using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Quendle.Engine;

/// <summary>
/// A physics body on its object. The colliders of the same object give it its shape. Before
/// each physics step a body whose object was moved or turned by code (or through its parent)
/// jumps there; after the step a dynamic or kinematic body writes its position and its turn
/// about z back to its object. Lengths are world units, times seconds, angles degrees with
/// positive counter-clockwise; the mass of a body is its collider area unless set.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyType _bodyType = BodyType.Dynamic;
    private float _mass;
    private PhysicsMaterial? _material;

    /// <summary>Whether gravity, forces and contacts move the body; may be switched at any time.</summary>
    public BodyType BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
            {
                return;
            }

            _bodyType = value;
            if (Body is not null)
            {
                Body.BodyType = ToAether(value);
                World.Physics.MassChanged(this);
                PhysicsWorld.RefreshContacts(Body);
            }
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 lets it float.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Velocity in world units per second; a static body has none, a held body keeps none.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? Vector2.Zero : AetherConvert.ToEngine(Body.LinearVelocity);
        set
        {
            if (Body is not null)
            {
                Body.LinearVelocity = AetherConvert.ToAether(value);
            }
        }
    }

    /// <summary>Turning speed in degrees per second, positive counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? 0f : Body.AngularVelocity * AetherConvert.RadiansToDegrees;
        set
        {
            if (Body is not null)
            {
                Body.AngularVelocity = value * AetherConvert.DegreesToRadians;
            }
        }
    }

    /// <summary>Mass of the body; by default the area of its colliders in square world units; setting it fixes it.</summary>
    public float Mass
    {
        get => _mass > 0f ? _mass : World.Physics.AreaOf(this);
        set
        {
            _mass = Math.Max(0f, value);
            World.Physics.MassChanged(this);
        }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FixedRotation
    {
        get => Body?.FixedRotation ?? false;
        set
        {
            if (Body is not null)
            {
                Body.FixedRotation = value;
            }
        }
    }

    /// <summary>Slows the body's motion by this rate per second.</summary>
    public float LinearDamping
    {
        get => Body?.LinearDamping ?? 0f;
        set
        {
            if (Body is not null)
            {
                Body.LinearDamping = Math.Max(0f, value);
            }
        }
    }

    /// <summary>Slows the body's turning by this rate per second.</summary>
    public float AngularDamping
    {
        get => Body?.AngularDamping ?? 0f;
        set
        {
            if (Body is not null)
            {
                Body.AngularDamping = Math.Max(0f, value);
            }
        }
    }

    /// <summary>Material of the body's colliders that have none of their own.</summary>
    public PhysicsMaterial? Material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>True while an enabled fixed joint holds the body in place on what it is joined to.</summary>
    public bool IsHeld
    {
        get
        {
            IReadOnlyList<Component> components = GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is FixedJoint joint && joint.IsActiveAndEnabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal ABody? Body { get; set; }

    internal float FixedMass => _mass;

    internal Pose Synced;

    internal int HeldStep = -1;

    internal int WrittenStep = -1;

    internal readonly List<Collider> Colliders = new(2);

    /// <summary>Pushes the body for the next physics step with a force at its centre of mass, in mass × world units per second².</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is not null)
        {
            Body.ApplyForce(AetherConvert.ToAether(force), Body.WorldCenter);
        }
    }

    /// <summary>Pushes the body for the next physics step with a force at a world point, which may also turn it.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint)
    {
        if (Body is not null)
        {
            Body.ApplyForce(AetherConvert.ToAether(force), AetherConvert.ToAether(worldPoint));
        }
    }

    internal static ABodyType ToAether(BodyType type) => type switch
    {
        BodyType.Static => ABodyType.Static,
        BodyType.Kinematic => ABodyType.Kinematic,
        _ => ABodyType.Dynamic,
    };
}
