using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using ACircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quendle.Engine;

/// <summary>
/// The 2D physics world, stepped by the engine in fixed steps. One step: fixed joints mark and
/// carry the bodies they hold; bodies moved by code jump to their objects; colliders follow
/// their on/off state, size, scale and material; wheel joints take their motor settings;
/// gravity pulls; the physics library moves everything; dynamic and kinematic bodies write
/// their place back to their objects; and last the contact callbacks run. The fastest a body
/// can move is 4 world units per step (200 per second). Contacts are tested at each step, not
/// swept between steps, so a collider should be thicker than a fast body moves in one step
/// (a body falling at 90 units per second moves 1.8 units a step).
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly AWorld _aether = new(AVector2.Zero);
    private readonly List<Rigidbody> _bodies = new(32);
    private readonly List<Collider> _colliders = new(64);
    private readonly List<FixedJoint> _fixedJoints = new(16);
    private readonly List<WheelJoint> _wheelJoints = new(8);
    private readonly ContactTracker _contacts = new();
    private readonly ColliderSync _shapes;
    private int _step;
    private int _nextColliderId = 1;

    // More contacts than the busiest scene has at once.
    private const int ContactStock = 64;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _shapes = new ColliderSync(_aether);
        StockContacts(ContactStock);
    }

    /// <summary>The world this physics belongs to.</summary>
    public World Owner => _world;

    /// <summary>Gravity in world units per second², applied to dynamic bodies times their gravity scale; scenes set it when they are built.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount => _step;

    internal int BodyCount => _aether.BodyList.Count;

    internal int JointCount => _aether.JointList.Count;

    internal int TouchingCount => _contacts.TouchingCount;

    internal void OnComponentAdded(Component c)
    {
        switch (c)
        {
            case Rigidbody rb:
                AddBody(rb);
                break;
            case Collider col:
                AddCollider(col);
                break;
            case FixedJoint joint:
                _fixedJoints.Add(joint);
                break;
            case WheelJoint wheel:
                _wheelJoints.Add(wheel);
                break;
        }
    }

    internal void Step(float dt)
    {
        _step++;

        // A scene without bodies, colliders or joints (a menu) has nothing to step and no contact to end.
        if (_bodies.Count == 0 && _colliders.Count == 0 && _fixedJoints.Count == 0 && _wheelJoints.Count == 0
            && _contacts.TouchingCount == 0 && _aether.BodyList.Count == 0 && _aether.JointList.Count == 0)
        {
            return;
        }

        for (int i = 0; i < _fixedJoints.Count; i++)
        {
            _fixedJoints[i].Sync(_step);
        }

        SyncBodies();
        _shapes.Sync(_colliders);
        for (int i = 0; i < _wheelJoints.Count; i++)
        {
            _wheelJoints[i].Sync(_aether);
        }

        ApplyGravity();
        _aether.Step(dt);
        WriteBack();
        for (int i = 0; i < _fixedJoints.Count; i++)
        {
            _fixedJoints[i].AfterStep();
        }

        _contacts.Collect(_aether);
        _contacts.Dispatch();
    }

    internal void RemoveDestroyed()
    {
        for (int i = _wheelJoints.Count - 1; i >= 0; i--)
        {
            if (_wheelJoints[i].IsDestroyed)
            {
                _wheelJoints[i].Remove(_aether);
                _wheelJoints.RemoveAt(i);
            }
        }

        for (int i = _fixedJoints.Count - 1; i >= 0; i--)
        {
            if (_fixedJoints[i].IsDestroyed)
            {
                _fixedJoints.RemoveAt(i);
            }
        }

        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            Collider col = _colliders[i];
            if (!col.IsDestroyed)
            {
                continue;
            }

            _shapes.Forget(col);
            col.Attached?.Colliders.Remove(col);
            _colliders.RemoveAt(i);
        }

        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            Rigidbody rb = _bodies[i];
            if (!rb.IsDestroyed)
            {
                continue;
            }

            if (rb.Body is not null && rb.Body.World is not null)
            {
                _aether.Remove(rb.Body);
            }

            rb.Body = null;
            _bodies.RemoveAt(i);
        }
    }

    /// <summary>Makes the physics library look for the contacts of a body at once rather than after the next step.</summary>
    internal static void RefreshContacts(ABody body)
    {
        if (body.World is not null)
        {
            body.SetTransform(body.Position, body.Rotation);
        }
    }

    // The physics library keeps each contact that ends for the next one to begin, and makes a new
    // one only when it keeps none: a stock made now, by bodies that overlap and are taken away at
    // once, spares the first crowded steps of a scene that allocation.
    private void StockContacts(int count)
    {
        var bodies = new List<ABody>();
        for (int made = 0; made < count; made += bodies.Count - 1)
        {
            var body = new ABody { BodyType = ABodyType.Dynamic, IgnoreCCD = true };
            _aether.Add(body);
            body.CreateFixture(new ACircleShape(1f, 1f));
            bodies.Add(body);
        }

        // Setting a body's place makes the library find the contacts of every new shape. Taken
        // away last first, the bodies leave the broad phase's slots free in the order of a new
        // one, so the scene's shapes get the same slots, meet in the same order and move the same.
        bodies[0].SetTransform(AVector2.Zero, 0f);
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            _aether.Remove(bodies[i]);
        }
    }

    private void AddBody(Rigidbody rb)
    {
        Pose pose = Pose.Of(rb.GameObject);
        var body = new ABody
        {
            BodyType = Rigidbody.ToAether(rb.BodyType),
            Position = AetherConvert.ToAether(pose.Position),
            Rotation = pose.Degrees * AetherConvert.DegreesToRadians,

            // Bodies are woken by what the engine does to them far too often for sleep to pay.
            SleepingAllowed = false,

            // The library's swept test between steps copies both shapes' corners into new arrays for
            // every pair near a static or kinematic body, touching or not, on every step.
            IgnoreCCD = true,
            Tag = rb,
        };
        _aether.Add(body);
        rb.Body = body;
        rb.Synced = pose;
        _bodies.Add(rb);

        IReadOnlyList<Component> components = rb.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider col && col.Attached is null)
            {
                Attach(col, rb);
            }
        }
    }

    private void AddCollider(Collider col)
    {
        col.Id = _nextColliderId++;
        _colliders.Add(col);
        Rigidbody? rb = col.GameObject.Get<Rigidbody>();
        if (rb is not null)
        {
            Attach(col, rb);
        }
    }

    private static void Attach(Collider col, Rigidbody rb)
    {
        col.Attached = rb;
        col.ShapeChanged = true;
        rb.Colliders.Add(col);
    }

    private void SyncBodies()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody rb = _bodies[i];
            ABody? body = rb.Body;
            if (body is null)
            {
                continue;
            }

            bool on = rb.IsActiveAndEnabled;
            bool woke = false;
            if (body.Enabled != on)
            {
                body.Enabled = on;
                woke = on;
            }

            if (!on)
            {
                continue;
            }

            Pose now = Pose.Of(rb.GameObject);
            bool held = rb.HeldStep == _step;
            if (held || woke || !rb.Synced.Matches(now.Position, now.Degrees))
            {
                // A held body may have been pushed during the last step, so it is put back every step.
                body.SetTransform(AetherConvert.ToAether(now.Position), now.Degrees * AetherConvert.DegreesToRadians);
            }

            if (held)
            {
                body.LinearVelocity = AVector2.Zero;
                body.AngularVelocity = 0f;
            }

            rb.Synced = now;
        }
    }

    private void ApplyGravity()
    {
        Vector2 g = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody rb = _bodies[i];
            ABody? body = rb.Body;
            if (body is null || !body.Enabled || body.BodyType != ABodyType.Dynamic || rb.HeldStep == _step || rb.GravityScale == 0f)
            {
                continue;
            }

            body.ApplyForce(AetherConvert.ToAether(g * (rb.GravityScale * body.Mass)), body.WorldCenter);
        }
    }

    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (Moves(_bodies[i]))
            {
                Write(_bodies[i]);
            }
        }

        // Writing a parent moves its children, so the poses are read back only once all are written.
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody rb = _bodies[i];
            if (rb.WrittenStep == _step)
            {
                rb.Synced = Pose.Of(rb.GameObject);
            }
        }
    }

    private bool Moves(Rigidbody rb) =>
        rb.Body is not null && rb.Body.Enabled && rb.BodyType != BodyType.Static
        && rb.HeldStep != _step && rb.IsActiveAndEnabled;

    private void Write(Rigidbody rb)
    {
        if (rb.WrittenStep == _step)
        {
            return;
        }

        rb.WrittenStep = _step;

        // A body under another moving body is written after it, so the parent's move does not carry it off.
        for (GameObject? p = rb.GameObject.Parent; p is not null; p = p.Parent)
        {
            Rigidbody? above = p.Get<Rigidbody>();
            if (above is not null && Moves(above))
            {
                Write(above);
                break;
            }
        }

        ABody body = rb.Body!;
        GameObject o = rb.GameObject;
        Vector2 place = AetherConvert.ToEngine(body.Position);
        o.Position = new Vector3(place.X, place.Y, o.Position.Z);
        Vector3 euler = o.EulerAngles;
        o.EulerAngles = new Vector3(euler.X, euler.Y, body.Rotation * AetherConvert.RadiansToDegrees);
    }
}
