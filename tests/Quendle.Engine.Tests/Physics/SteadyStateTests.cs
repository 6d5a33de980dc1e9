/*
 * Makes sure that a busy scene runs its frames without allocating managed memory. One test fills a
 * world with held boxes, resting boxes, a motor vehicle, trails and particles, runs it for 4 s to
 * warm up, and then measures a further 4 s.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class SteadyStateTests
{
    [Fact]
    public void Physics_steps_allocate_nothing_once_running()
    {
        var scene = new PhysicsScene();
        scene.World.Create("Camera").Add<Camera>();
        scene.Ground(y: -20f, width: 400f);
        BoxCollider zone = scene.Zone("Zone", new Vector2(0f, 10f), new Vector2(30f, 30f));
        zone.GameObject.Add<ContactLog>().Enabled = false;

        // Boxes held on a turntable, a pile resting on the floor, a vehicle driving.
        GameObject turntable = scene.World.Create("Turntable");
        Rigidbody hub = turntable.Add<Rigidbody>();
        hub.BodyType = BodyType.Kinematic;
        hub.AngularVelocity = 40f;
        for (int i = 0; i < 9; i++)
        {
            // Nine boxes 40 degrees apart at radius 8 lie about 5.5 units from their neighbours,
            // so they do not touch each other.
            float a = i * 40f * MathF.PI / 180f;
            Rigidbody held = scene.Box($"Held{i + 1}", new Vector2(8f * MathF.Cos(a), 8f * MathF.Sin(a)), new Vector2(2f, 2f), turntable);
            held.GameObject.Add<FixedJoint>();
            TrailRenderer trail = held.GameObject.Add<TrailRenderer>();
            trail.Emitting = true;
        }

        for (int i = 0; i < 4; i++)
        {
            // Spaced 2.5 apart and 2 wide, the boxes drop 1 unit and rest side by side on the
            // floor's top at -19.
            scene.Box($"Pile{i}", new Vector2(-40f + (i * 2.5f), -17f));
        }

        Rigidbody chassis = scene.Box("Chassis", new Vector2(40f, -13.7f), new Vector2(12f, 5f));
        chassis.GameObject.Add<ParticleEmitter>();
        for (int i = 0; i < 2; i++)
        {
            Rigidbody wheelBody = scene.Ball($"Wheel{i}", new Vector2(i == 0 ? 35.5f : 44.5f, -16.2f), 1.5f);
            WheelJoint joint = wheelBody.GameObject.Add<WheelJoint>();
            joint.ConnectedBody = chassis;
            joint.UseMotor = true;
            joint.MotorSpeed = 150f;
            joint.MaxMotorTorque = 500f;
        }

        // Long enough for every buffer to have grown and every first-call cost to be paid.
        scene.Run(4f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Run(4f);
        // Worked out before the asserts, because their message strings allocate on this thread
        // too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success: zero bytes would mean little if few things touched or
        // were drawn.
        Assert.True(scene.World.Physics.TouchingCount > 10, $"only {scene.World.Physics.TouchingCount} contacts");
        Assert.True(scene.World.DrawCount > 50, $"only {scene.World.DrawCount} draw commands");
        Assert.Equal(0, allocated);
    }
}
