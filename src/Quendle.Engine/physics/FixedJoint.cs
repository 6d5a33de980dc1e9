using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Holds the body on its own object rigidly on what it is joined to, at the relative place and
/// turn it had when the joint was switched on. Joined to <see cref="ConnectedBody"/>, or when
/// that is none to the first body up the object's parents, or when there is none to the
/// object's parents themselves. While on, the body rides along (a turning parent carries it),
/// feels no gravity and keeps no velocity of its own, but still meets triggers and pushes
/// other bodies; moving it by code re-joins it where it was put. Switched off, the body moves
/// freely again; switched on again, it is joined at its relative place of that moment.
/// </summary>
public sealed class FixedJoint : Component
{
    private bool _wasOn;
    private bool _carried;
    private Rigidbody? _joinedTo;
    private Vector2 _relativePosition;
    private float _relativeDegrees;

    /// <summary>The body joined to; none joins to the first body up the parents, or to the parents themselves.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>What the joint holds on to right now: the connected body, the first body up the parents, or none.</summary>
    public Rigidbody? JoinedTo => ConnectedBody ?? FirstBodyAbove();

    // Called before the bodies are placed, every physics step: marks the body held and, when it is
    // joined to something outside its parents, carries it along.
    internal void Sync(int step)
    {
        Rigidbody? body = GameObject.Get<Rigidbody>();
        if (!IsActiveAndEnabled || body is null || body.Body is null)
        {
            _wasOn = false;
            _carried = false;
            return;
        }

        body.HeldStep = step;
        Rigidbody? target = JoinedTo;
        if (target is null || target.IsDestroyed || IsAncestor(target.GameObject))
        {
            // Parents carry the object already; the body follows its transform.
            _wasOn = true;
            _carried = false;
            _joinedTo = target;
            return;
        }

        _carried = true;

        Pose own = Pose.Of(GameObject);
        Pose anchor = Pose.Of(target.GameObject);
        bool movedByCode = !body.Synced.Matches(own.Position, own.Degrees);
        if (!_wasOn || !ReferenceEquals(target, _joinedTo) || movedByCode)
        {
            _relativePosition = GameObject.Rotate2(own.Position - anchor.Position, -anchor.Degrees);
            _relativeDegrees = own.Degrees - anchor.Degrees;
            _joinedTo = target;
            _wasOn = true;
            return;
        }

        PlaceOn(anchor);
    }

    // Called after the step has moved the body joined to, so the held object is drawn with it.
    internal void AfterStep()
    {
        if (!_carried || _joinedTo is null || _joinedTo.IsDestroyed || !IsActiveAndEnabled)
        {
            return;
        }

        PlaceOn(Pose.Of(_joinedTo.GameObject));
        Rigidbody? body = GameObject.Get<Rigidbody>();
        if (body is not null)
        {
            body.Synced = Pose.Of(GameObject);
        }
    }

    private void PlaceOn(Pose anchor)
    {
        Vector2 place = anchor.Position + GameObject.Rotate2(_relativePosition, anchor.Degrees);
        float z = GameObject.Position.Z;
        GameObject.Position = new Vector3(place, z);
        Vector3 euler = GameObject.EulerAngles;
        GameObject.EulerAngles = new Vector3(euler.X, euler.Y, anchor.Degrees + _relativeDegrees);
    }

    private Rigidbody? FirstBodyAbove()
    {
        for (GameObject? p = GameObject.Parent; p is not null; p = p.Parent)
        {
            Rigidbody? rb = p.Get<Rigidbody>();
            if (rb is not null)
            {
                return rb;
            }
        }

        return null;
    }

    private bool IsAncestor(GameObject o)
    {
        for (GameObject? p = GameObject.Parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, o))
            {
                return true;
            }
        }

        return false;
    }
}
