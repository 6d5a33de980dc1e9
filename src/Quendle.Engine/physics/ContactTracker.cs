using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quendle.Engine;

// Compares the touching collider pairs after each physics step with those of the step before
// and hands out trigger enter, stay, exit and collision enter, in that order, to the
// components of both objects. Handlers run outside the physics library, so they may change
// bodies, colliders and positions; what they change takes effect at the next step.
internal sealed class ContactTracker
{
    private List<Pair> _now = new(64);
    private List<Pair> _before = new(64);
    private HashSet<long> _nowKeys = new(64);
    private HashSet<long> _beforeKeys = new(64);

    private enum Kind
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
    }

    // Pairs touching after the last step.
    internal int TouchingCount => _nowKeys.Count;

    internal void Collect(AWorld world)
    {
        (_now, _before) = (_before, _now);
        (_nowKeys, _beforeKeys) = (_beforeKeys, _nowKeys);
        _now.Clear();
        _nowKeys.Clear();

        AContact head = world.ContactList;
        for (AContact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider a || c.FixtureB.Tag is not Collider b)
            {
                continue;
            }

            bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
            long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
            if (!_nowKeys.Add(key))
            {
                continue;
            }

            // The trigger's side is told first.
            if (trigger && !c.FixtureA.IsSensor)
            {
                (a, b) = (b, a);
            }

            _now.Add(new Pair(a, b, key, trigger));
        }
    }

    internal void Dispatch()
    {
        for (int i = 0; i < _now.Count; i++)
        {
            Pair p = _now[i];
            if (p.Trigger && !_beforeKeys.Contains(p.Key))
            {
                Begin(p, Kind.TriggerEnter);
            }
        }

        for (int i = 0; i < _now.Count; i++)
        {
            Pair p = _now[i];
            if (p.Trigger && _nowKeys.Contains(p.Key) && Live(p))
            {
                Send(p, Kind.TriggerStay);
            }
        }

        for (int i = 0; i < _before.Count; i++)
        {
            Pair p = _before[i];
            if (p.Trigger && _beforeKeys.Contains(p.Key) && !_nowKeys.Contains(p.Key))
            {
                Send(p, Kind.TriggerExit);
            }
        }

        for (int i = 0; i < _now.Count; i++)
        {
            Pair p = _now[i];
            if (!p.Trigger && !_beforeKeys.Contains(p.Key))
            {
                Begin(p, Kind.CollisionEnter);
            }
        }
    }

    // A pair whose collider an earlier handler of this step switched off or destroyed never
    // begins, so it also never ends.
    private void Begin(Pair p, Kind kind)
    {
        if (!Live(p))
        {
            _nowKeys.Remove(p.Key);
            return;
        }

        Send(p, kind);
    }

    private static bool Live(Pair p) => p.A.IsActiveAndEnabled && p.B.IsActiveAndEnabled;

    private static void Send(Pair p, Kind kind)
    {
        GameObject a = p.A.GameObject;
        GameObject b = p.B.GameObject;
        Deliver(a, kind, new Contact(b, p.B.Attached));
        Deliver(b, kind, new Contact(a, p.A.Attached));
    }

    private static void Deliver(GameObject target, Kind kind, Contact contact)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            switch (kind)
            {
                case Kind.TriggerEnter when c is ITriggerEnter enter:
                    enter.OnTriggerEnter(contact);
                    break;
                case Kind.TriggerStay when c is ITriggerStay stay:
                    stay.OnTriggerStay(contact);
                    break;
                case Kind.TriggerExit when c is ITriggerExit exit:
                    exit.OnTriggerExit(contact);
                    break;
                case Kind.CollisionEnter when c is ICollisionEnter collision:
                    collision.OnCollisionEnter(contact);
                    break;
            }
        }
    }

    private readonly record struct Pair(Collider A, Collider B, long Key, bool Trigger);
}
