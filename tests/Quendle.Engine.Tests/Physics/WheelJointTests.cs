/*
 * Builds a two-wheeled vehicle in a physics scene and checks how its wheel joints drive it, let it
 * coast, park it and stop it at an obstacle. BuildVehicle makes the bodies and joints with the
 * motors not yet set, and Drive then gives all joints the same speed and torque. Simulated time
 * passes only in scene.Run, so each test sets the joints, runs some seconds and then reads
 * positions and speeds. The expected values are ranges or tolerances wherever the solver has a say
 * in the result.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class WheelJointTests
{
    /// <summary>
    /// Picks the object that carries the joint component. The driving test puts each layout through
    /// the same numbers, so a vehicle must behave alike however it is put together.
    /// </summary>
    public enum Build
    {
        // Each wheel is a root object carrying its own joint to the chassis.
        JointOnRootWheels,

        // Each wheel is a child of the chassis and carries its own joint.
        JointOnChildWheels,

        // The chassis carries the joints and names its wheels.
        JointsOnChassis,
    }

    [Theory]
    [InlineData(Build.JointOnRootWheels)]
    [InlineData(Build.JointOnChildWheels)]
    [InlineData(Build.JointsOnChassis)]
    public void The_motor_drives_the_vehicle_right_at_plus_150_back_at_minus_150_and_it_stops_with_the_motor_off(Build build)
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f, width: 400f);
        (Rigidbody chassis, WheelJoint[] joints) = BuildVehicle(scene, build);
        // The vehicle is built above its resting height, so it gets a second to settle before the
        // start position is read.
        scene.Run(1f);
        float start = chassis.GameObject.Position.X;
        Assert.InRange(chassis.GameObject.Position.Y, 4.6f, 5.1f);
        Assert.Equal(0f, chassis.Velocity.X, 0.05f);

        Drive(joints, 150f);
        scene.Run(3f);
        // With 1.5 as the wheel radius and 150 degrees a second, the rim moves at 150 × π / 180 ×
        // 1.5, about 3.9 units a second. The range lies around that.
        Assert.InRange(chassis.Velocity.X, 3.3f, 4.3f);
        Assert.True(chassis.GameObject.Position.X > start + 8f, $"only reached {chassis.GameObject.Position.X}");
        Assert.All(joints, j => Assert.Equal(150f, j.WheelSpeed, 5f));

        Drive(joints, -150f);
        scene.Run(3f);
        Assert.InRange(chassis.Velocity.X, -4.3f, -3.3f);

        foreach (WheelJoint j in joints)
        {
            j.UseMotor = false;
        }

        // Taken while the vehicle still rolls left, so coasting has to end at a smaller X than
        // this.
        float cut = chassis.GameObject.Position.X;
        scene.Run(6f);
        Assert.Equal(0f, chassis.Velocity.X, 0.05f);
        Assert.True(chassis.GameObject.Position.X < cut, "it should coast on backwards for a while");
        Assert.InRange(chassis.GameObject.RotationZ, -5f, 5f);
    }

    [Fact]
    public void A_parked_vehicle_with_a_static_chassis_stays_where_it_is_put()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f, width: 400f);
        (Rigidbody chassis, WheelJoint[] joints) = BuildVehicle(scene, Build.JointOnRootWheels);
        Drive(joints, 150f);
        scene.Run(2f);

        foreach (WheelJoint j in joints)
        {
            j.UseMotor = false;
        }

        chassis.BodyType = BodyType.Static;
        Vector3 p = chassis.GameObject.Position;
        // The small shift comes after the body turned static. The wheels are still joined to it,
        // and the exact comparison below shows that they do not pull it back.
        chassis.GameObject.Position = new Vector3(p.X - 0.1f, p.Y, 0f);
        Vector3 parked = chassis.GameObject.Position;
        scene.Run(2f);

        Assert.Equal(parked, chassis.GameObject.Position);
        Assert.All(joints, j => Assert.Equal(0f, j.WheelSpeed, 1f));

        // Back to dynamic, it drives off again.
        chassis.BodyType = BodyType.Dynamic;
        Drive(joints, 150f);
        scene.Run(2f);
        Assert.True(chassis.Velocity.X > 3f);
    }

    [Fact]
    public void The_vehicle_collides_with_a_buffer_and_enters_a_stop()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f, width: 400f);
        (Rigidbody chassis, WheelJoint[] joints) = BuildVehicle(scene, Build.JointOnRootWheels);
        ContactLog log = chassis.GameObject.Add<ContactLog>();
        // The zone's left edge is at 20 - 0.5 = 19.5, so the chassis, 6 wide on each side, reaches
        // it with its centre near 13.5.
        BoxCollider stop = scene.Zone("Stop", new Vector2(20f, 5f), new Vector2(1f, 10f));
        GameObject buffer = scene.World.Create("Buffer");
        buffer.Position = new Vector3(-12f, 4f, 0f);
        buffer.Add<BoxCollider>().Size = new Vector2(1f, 6f);
        // Runs from inside the simulation as contacts are logged, so the vehicle turns round and
        // parks during the single long run below.
        log.React = (kind, other) =>
        {
            if (kind == "enter" && other.Name == "Stop")
            {
                // Switched off at the first touch, which leaves one enter in the log.
                stop.Enabled = false;
                Drive(joints, -150f);
            }

            if (kind == "collision" && other.Name == "Buffer")
            {
                chassis.BodyType = BodyType.Static;
                foreach (WheelJoint j in joints)
                {
                    j.UseMotor = false;
                }
            }
        };

        Drive(joints, 150f);
        scene.Run(20f);

        Assert.Equal(["Stop"], log.Of("enter").Select(e => e.Other));
        Assert.Contains(log.Of("collision"), e => e.Other == "Buffer");
        Assert.Equal(BodyType.Static, chassis.BodyType);

        // The chassis's left side (6 from its centre) rests against the buffer's right side at -11.5.
        Assert.Equal(-5.5f, chassis.GameObject.Position.X, 0.3f);
    }

    /// <summary>
    /// Sets UseMotor each time, so it also restarts joints whose motor was switched off.
    /// </summary>
    private static void Drive(WheelJoint[] joints, float speed)
    {
        foreach (WheelJoint j in joints)
        {
            j.UseMotor = true;
            j.MotorSpeed = speed;
            j.MaxMotorTorque = 500f;
        }
    }

    private static (Rigidbody Chassis, WheelJoint[] Joints) BuildVehicle(PhysicsScene scene, Build build)
    {
        Rigidbody chassis = scene.Box("Chassis", new Vector2(0f, 5.3f), new Vector2(12f, 5f));
        var joints = new WheelJoint[2];
        for (int i = 0; i < 2; i++)
        {
            GameObject? parent = build == Build.JointOnChildWheels ? chassis.GameObject : null;
            Rigidbody wheel = scene.Ball($"Wheel{i}", new Vector2(i == 0 ? -4.5f : 4.5f, 2.8f), 1.5f, parent);
            WheelJoint joint = build == Build.JointsOnChassis
                ? chassis.GameObject.Add<WheelJoint>()
                : wheel.GameObject.Add<WheelJoint>();
            // Both joints sit on the chassis here, so neither can tell its wheel from its own
            // object and each must be given one.
            if (build == Build.JointsOnChassis)
            {
                joint.Wheel = wheel;
            }

            joint.ConnectedBody = chassis;
            joints[i] = joint;
        }

        return (chassis, joints);
    }
}
