using System.Numerics;
using AWheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quendle.Engine;

/// <summary>
/// Attaches a wheel body to a chassis body: the wheel turns freely and springs along the
/// chassis's vertical axis, and a motor may drive it. Motor speed is in degrees per second
/// of the wheel's turn relative to the chassis; a positive speed turns the wheel clockwise
/// on screen, which rolls the vehicle towards +x, a negative one towards -x. Rolling without
/// slipping, the ground speed is speed × π / 180 × wheel radius: 150 with a wheel of radius
/// 1.5 makes about 3.9 world units per second. Torque is in mass × world units² per second²;
/// a body of 12 × 5 units on wheels of radius 1.5 (mass about 75) gets up to speed in about a
/// second with 500. With the motor off, a small rolling resistance brings it to rest.
/// </summary>
public sealed class WheelJoint : Component
{
    private AWheelJoint? _joint;
    private Rigidbody? _builtWheel;
    private Rigidbody? _builtChassis;

    /// <summary>The wheel's body; none uses the body on this component's own object.</summary>
    public Rigidbody? Wheel { get; set; }

    /// <summary>The chassis the wheel is attached to.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>Where the wheel hangs on the chassis: a point of the wheel, in its units before scale; (0, 0) is its centre.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>Target wheel speed in degrees per second; positive drives towards +x.</summary>
    public float MotorSpeed { get; set; }

    /// <summary>The most torque the motor may use to reach its speed.</summary>
    public float MaxMotorTorque { get; set; } = 1000f;

    /// <summary>Whether the motor drives the wheel; off, the wheel rolls freely.</summary>
    public bool UseMotor { get; set; }

    /// <summary>Torque that brakes a wheel whose motor is off, so a coasting vehicle comes to rest; 0 rolls on for ever.</summary>
    public float RollingResistance { get; set; } = 50f;

    /// <summary>Suspension spring frequency in hertz; 0 makes the suspension rigid.</summary>
    public float SuspensionFrequency { get; set; } = 6f;

    /// <summary>Suspension damping: 0 bounces, 1 settles without overshoot.</summary>
    public float SuspensionDamping { get; set; } = 0.7f;

    /// <summary>The wheel's measured speed relative to the chassis, in degrees per second with the motor's sign.</summary>
    public float WheelSpeed => _joint is null ? 0f : -_joint.JointSpeed * AetherConvert.RadiansToDegrees;

    // Called after the bodies are placed, every physics step: builds the joint once both bodies
    // exist and passes the settings on.
    internal void Sync(AWorld world)
    {
        Rigidbody? wheel = Wheel ?? GameObject.Get<Rigidbody>();
        Rigidbody? chassis = ConnectedBody;
        bool usable = wheel is not null && wheel.Body is not null && !wheel.IsDestroyed
            && chassis is not null && chassis.Body is not null && !chassis.IsDestroyed
            && !ReferenceEquals(wheel, chassis);
        if (_joint is not null && (!usable || _joint.World is null
            || !ReferenceEquals(wheel, _builtWheel) || !ReferenceEquals(chassis, _builtChassis)))
        {
            Remove(world);
        }

        if (!usable)
        {
            return;
        }

        if (_joint is null)
        {
            Vector3 anchor = wheel!.GameObject.TransformPoint(new Vector3(Anchor, 0f));
            Vector2 axis = GameObject.Rotate2(Vector2.UnitY, chassis!.GameObject.RotationZ);
            _joint = new AWheelJoint(
                chassis.Body!,
                wheel.Body!,
                AetherConvert.ToAether(new Vector2(anchor.X, anchor.Y)),
                AetherConvert.Direction(axis),
                useWorldCoordinates: true);
            world.Add(_joint);
            _builtWheel = wheel;
            _builtChassis = chassis;
        }

        _joint.Enabled = IsActiveAndEnabled;
        _joint.Frequency = Math.Max(0f, SuspensionFrequency);
        _joint.DampingRatio = Math.Max(0f, SuspensionDamping);
        if (UseMotor)
        {
            _joint.MotorEnabled = true;
            _joint.MaxMotorTorque = AetherConvert.Torque(Math.Max(0f, MaxMotorTorque));

            // The physics library turns positive speeds counter-clockwise, which rolls towards -x.
            _joint.MotorSpeed = -MotorSpeed * AetherConvert.DegreesToRadians;
        }
        else
        {
            // An idle motor that holds speed 0 with a small torque is the wheel's rolling resistance.
            _joint.MotorEnabled = RollingResistance > 0f;
            _joint.MaxMotorTorque = AetherConvert.Torque(Math.Max(0f, RollingResistance));
            _joint.MotorSpeed = 0f;
        }
    }

    internal void Remove(AWorld world)
    {
        if (_joint is not null && _joint.World is not null)
        {
            world.Remove(_joint);
        }

        _joint = null;
        _builtWheel = null;
        _builtChassis = null;
    }
}
