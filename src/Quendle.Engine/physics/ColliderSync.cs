using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AManifold = nkast.Aether.Physics2D.Collision.Manifold;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quendle.Engine;

// Keeps each collider's shape in the physics library in step with the collider: on or off,
// on its object's body or on a static body of its own that follows the object, rebuilt when
// its size, offset, trigger flag or the object's scale changed, with its material's surface.
internal sealed class ColliderSync
{
    private readonly AWorld _aether;

    internal ColliderSync(AWorld aether)
    {
        _aether = aether;
        _aether.ContactManager.PreSolve = KeepTriggersFromPushing;
    }

    internal void Sync(List<Collider> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider col = colliders[i];
            bool on = col.IsActiveAndEnabled;
            Rigidbody? rb = col.Attached;
            ABody? target;
            if (rb is null)
            {
                target = on ? FollowStatic(col) : col.StaticBody;
            }
            else
            {
                target = rb.Body;
                RemoveStaticBody(col);
            }

            if (!on || target is null)
            {
                if (col.Fixture is not null)
                {
                    RemoveFixture(col);
                    if (rb is not null)
                    {
                        rb.UpdateMass();
                    }
                }

                continue;
            }

            Vector3 s = col.GameObject.LossyScale;
            var scale = new Vector2(s.X, s.Y);
            if (col.Fixture is null || col.ShapeChanged || col.Fixture.Body != target)
            {
                Build(col, target, scale);
            }
            else if (scale != col.BuiltScale)
            {
                Rescale(col, target, scale);
            }

            ApplyMaterial(col);
        }
    }

    private ABody FollowStatic(Collider col)
    {
        Pose now = Pose.Of(col.GameObject);
        ABody? body = col.StaticBody;
        if (body is null)
        {
            body = new ABody
            {
                BodyType = ABodyType.Static,
                Position = AetherConvert.ToAether(now.Position),
                Rotation = now.Degrees * AetherConvert.DegreesToRadians,

                // Not swept between steps, like the bodies PhysicsWorld adds, so no step allocates.
                IgnoreCCD = true,
                Tag = col,
            };
            _aether.Add(body);
            col.StaticBody = body;
        }
        else if (!col.StaticSynced.Matches(now.Position, now.Degrees))
        {
            body.SetTransform(AetherConvert.ToAether(now.Position), now.Degrees * AetherConvert.DegreesToRadians);
        }

        col.StaticSynced = now;
        return body;
    }

    private static void Build(Collider col, ABody target, Vector2 scale)
    {
        RemoveFixture(col);
        AFixture f = target.CreateFixture(col.CreateShape(scale));
        f.Tag = col;
        col.BuiltAsTrigger = col.IsTrigger;
        col.Fixture = f;
        col.ShapeChanged = false;
        col.BuiltScale = scale;
        col.AppliedVersion = -1;
        if (col.Attached is not null)
        {
            col.Attached.UpdateMass();
        }
    }

    // A new scale alone changes the shape in place, as a new shape would be built but without
    // one; the body's mass follows, and its place is set again so the broad phase sees the size.
    private static void Rescale(Collider col, ABody target, Vector2 scale)
    {
        if (!col.Reshape(col.Fixture!.Shape, scale))
        {
            Build(col, target, scale);
            return;
        }

        col.BuiltScale = scale;
        col.Attached?.UpdateMass();
        PhysicsWorld.RefreshContacts(target);
    }

    // Triggers are solid shapes to the physics library, whose contacts are switched off before they
    // are solved: its own sensors test their overlaps in a way that allocates on every step.
    private static void KeepTriggersFromPushing(AContact contact, ref AManifold oldManifold)
    {
        if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB))
        {
            contact.Enabled = false;
        }
    }

    private static bool IsTrigger(AFixture f) => f.Tag is Collider { BuiltAsTrigger: true };

    private static void ApplyMaterial(Collider col)
    {
        PhysicsMaterial? m = col.Material ?? col.Attached?.Material;
        int version = m?.Version ?? 0;
        if (ReferenceEquals(m, col.AppliedMaterial) && version == col.AppliedVersion)
        {
            return;
        }

        AFixture f = col.Fixture!;
        f.Friction = m?.Friction ?? PhysicsMaterial.DefaultFriction;
        f.Restitution = m?.Bounciness ?? PhysicsMaterial.DefaultBounciness;
        col.AppliedMaterial = m;
        col.AppliedVersion = version;

        // Contacts mix their surfaces when they begin; ones already touching take the change now.
        for (var edge = f.Body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Contact.FixtureA == f || edge.Contact.FixtureB == f)
            {
                edge.Contact.ResetFriction();
                edge.Contact.ResetRestitution();
            }
        }
    }

    // Takes a destroyed collider out of the physics library.
    internal void Forget(Collider col)
    {
        RemoveFixture(col);
        RemoveStaticBody(col);
    }

    private static void RemoveFixture(Collider col)
    {
        AFixture? f = col.Fixture;
        if (f is null)
        {
            return;
        }

        if (f.Body is not null && f.Body.World is not null)
        {
            f.Body.Remove(f);
        }

        col.Fixture = null;
    }

    private void RemoveStaticBody(Collider col)
    {
        if (col.StaticBody is null)
        {
            return;
        }

        RemoveFixture(col);
        if (col.StaticBody.World is not null)
        {
            _aether.Remove(col.StaticBody);
        }

        col.StaticBody = null;
        col.StaticSynced = default;
    }
}
