/*
 * Covers how a Rigidbody and its colliders behave in a stepped world: falling, body types, forces,
 * mass, moves and scaling by code, and removal. Each test builds a PhysicsScene, whose gravity is
 * -60 unless given, changes something between runs and reads the result from the object or the
 * body. Many expected heights follow from one sum: the ground is 2 high and centred at 0, so its
 * top is at 1, and a resting body's centre stands half its height above that. Tolerances leave
 * room for stepping at 0.02 s and for contact softness.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class RigidbodyTests
{
    [Fact]
    public void A_box_falls_under_gravity_and_comes_to_rest_on_the_ground()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f);
        Rigidbody box = scene.Box("Box", new Vector2(3f, 20f));

        scene.Run(0.5f);
        float fallen = 20f - box.GameObject.Position.Y;
        // Half of 60 × 0.5² is 7.5 units; the 10 percent either way takes in the stepped result of
        // about 7.8.
        Assert.InRange(fallen, 0.5f * 60f * 0.25f * 0.9f, 0.5f * 60f * 0.25f * 1.1f);

        scene.Run(3f);

        // The ground's top is at 1 and the box is 2 high, so it rests with its centre at 2.
        Assert.Equal(2f, box.GameObject.Position.Y, 0.05f);
        Assert.Equal(3f, box.GameObject.Position.X, 0.01f);
        Assert.Equal(0f, box.Velocity.Length(), 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Gravity_pulls_in_proportion_to_the_gravity_scale(float scale)
    {
        var scene = new PhysicsScene();
        Rigidbody body = scene.Ball("Ball", new Vector2(0f, 0f), 0.5f);
        body.GravityScale = scale;

        scene.Run(1f);

        float expectedSpeed = 60f * scale;
        // The tolerance grows with the speed: at scale 3 the speed is 180 and may be off by 4.1.
        Assert.Equal(-expectedSpeed, body.Velocity.Y, 0.5f + (expectedSpeed * 0.02f));
        Assert.Equal(0f, body.Velocity.X, 0.001f);
        if (scale == 0f)
        {
            // Compared exactly, since without gravity nothing may move the ball at all.
            Assert.Equal(Vector3.Zero, body.GameObject.Position);
        }
    }

    [Fact]
    public void Gravity_follows_the_world_setting()
    {
        var scene = new PhysicsScene();
        Rigidbody body = scene.Ball("Ball", Vector2.Zero, 0.5f);
        // Replaces the downward gravity after the ball was made, so the value must be read while
        // stepping; the zero Y speed shows that nothing of the old one is left.
        scene.World.Physics.Gravity = new Vector2(10f, 0f);

        scene.Run(1f);

        Assert.Equal(10f, body.Velocity.X, 0.3f);
        Assert.Equal(0f, body.Velocity.Y, 0.001f);
    }

    [Fact]
    public void Velocity_is_in_world_units_and_turning_speed_in_degrees_per_second()
    {
        var scene = new PhysicsScene(gravity: 0f);
        Rigidbody body = scene.Box("Box", Vector2.Zero);
        body.Velocity = new Vector2(5f, -2f);
        body.AngularVelocity = 90f;

        scene.Run(1f);

        Assert.Equal(5f, body.GameObject.Position.X, 0.01f);
        Assert.Equal(-2f, body.GameObject.Position.Y, 0.01f);
        Assert.Equal(90f, body.GameObject.RotationZ, 0.1f);
        Assert.Equal(90f, body.AngularVelocity, 0.01f);
    }

    [Fact]
    public void Switching_a_falling_body_static_holds_it_and_dynamic_lets_it_fall_again()
    {
        var scene = new PhysicsScene();
        Rigidbody body = scene.Box("Box", new Vector2(0f, 30f));
        scene.Run(0.5f);

        body.BodyType = BodyType.Static;
        // Read after the switch, when the body was falling at about 30 units a second; the exact
        // comparison below allows no drift.
        Vector3 held = body.GameObject.Position;
        scene.Run(1f);
        Assert.Equal(held, body.GameObject.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);

        body.BodyType = BodyType.Dynamic;
        scene.Run(0.5f);
        // A fresh fall of 0.5 s covers about 7.5 units, so 5 leaves a margin and still proves that
        // the body is moving again.
        Assert.True(body.GameObject.Position.Y < held.Y - 5f, $"fell only to {body.GameObject.Position.Y}");
    }

    [Fact]
    public void Setting_the_same_body_type_every_frame_changes_nothing()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Rigidbody body = scene.Box("Box", new Vector2(0f, 2f));
        scene.Run(1f);
        Vector3 rest = body.GameObject.Position;

        for (int i = 0; i < 50; i++)
        {
            // Assigning the type it already has must not disturb the resting contact, even when
            // repeated before each step.
            body.BodyType = BodyType.Dynamic;
            scene.Steps(1);
        }

        Assert.Equal(rest.Y, body.GameObject.Position.Y, 0.01f);
    }

    [Fact]
    public void A_static_body_moved_by_code_carries_its_collider_along()
    {
        var scene = new PhysicsScene();
        Rigidbody floor = scene.Box("Floor", new Vector2(0f, 0f), new Vector2(20f, 2f));
        floor.BodyType = BodyType.Static;
        Rigidbody box = scene.Box("Box", new Vector2(0f, 2f));
        scene.Run(1f);

        // Takes the floor's top from 1 to -9; the box needs about 0.6 s for the 10 units and comes
        // to rest at -8.
        floor.GameObject.Position = new Vector3(0f, -10f, 0f);
        scene.Run(1.5f);

        Assert.Equal(-8f, box.GameObject.Position.Y, 0.05f);
    }

    [Fact]
    public void A_collider_without_a_body_follows_its_object()
    {
        var scene = new PhysicsScene();
        BoxCollider ground = scene.Ground(y: 0f, width: 20f);
        Rigidbody box = scene.Box("Box", new Vector2(0f, 2f));
        scene.Run(1f);

        // Raises the top to 1.8, which overlaps the box by 0.8 and must push its centre to 2.8.
        ground.GameObject.Position = new Vector3(0f, 0.8f, 0f);
        scene.Run(1f);

        // Lifted into the box, the floor pushes it up on top.
        Assert.Equal(2.8f, box.GameObject.Position.Y, 0.05f);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_only()
    {
        var scene = new PhysicsScene();
        Rigidbody body = scene.Box("Lift", Vector2.Zero);
        // The scene keeps its gravity of -60, so a rise of exactly 3 units in 1 s shows that a
        // kinematic body ignores it.
        body.BodyType = BodyType.Kinematic;
        body.Velocity = new Vector2(0f, 3f);

        scene.Run(1f);

        Assert.Equal(3f, body.GameObject.Position.Y, 0.01f);
        Assert.Equal(new Vector2(0f, 3f), body.Velocity);
    }

    [Fact]
    public void A_body_moved_by_code_jumps_there_and_keeps_its_velocity()
    {
        var scene = new PhysicsScene(gravity: 0f);
        Rigidbody body = scene.Box("Box", Vector2.Zero);
        body.Velocity = new Vector2(1f, 0f);
        scene.Run(0.5f);

        // The velocity of 1 along x goes on from the new place, so 1 s later x is 41.
        body.GameObject.Position = new Vector3(40f, 10f, 3f);
        body.GameObject.EulerAngles = new Vector3(0f, 0f, 30f);
        scene.Run(1f);

        Assert.Equal(41f, body.GameObject.Position.X, 0.01f);
        Assert.Equal(10f, body.GameObject.Position.Y, 0.01f);
        // Physics works in the x-y plane, so the depth set by code must come back unchanged.
        Assert.Equal(3f, body.GameObject.Position.Z);
        Assert.Equal(30f, body.GameObject.RotationZ, 0.01f);
    }

    [Fact]
    public void A_body_under_a_parent_moved_by_code_goes_with_the_parent()
    {
        var scene = new PhysicsScene(gravity: 0f);
        GameObject holder = scene.World.Create("Holder");
        Rigidbody body = scene.Box("Box", new Vector2(2f, 0f), parent: holder);
        scene.Run(0.2f);

        // The box sits at local (2, 0); a quarter turn makes that (0, 2), which added to (10, 0)
        // gives (10, 2) in the world.
        holder.Position = new Vector3(10f, 0f, 0f);
        holder.EulerAngles = new Vector3(0f, 0f, 90f);
        scene.Run(0.2f);

        Assert.Equal(10f, body.GameObject.Position.X, 0.001f);
        Assert.Equal(2f, body.GameObject.Position.Y, 0.001f);
        // The local place must not change, otherwise the body would have been written back from
        // its old world place.
        Assert.Equal(new Vector3(2f, 0f, 0f), body.GameObject.LocalPosition, new Vector3Comparer(0.001f));
    }

    /// <summary>
    /// A push along +x above the centre turns clockwise, which is negative; below the centre it
    /// turns the other way, and through the centre not at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 1f, -1)]
    [InlineData(0f, -1f, 1)]
    public void A_force_off_the_centre_turns_the_body(float dx, float dy, int expectedTurn)
    {
        var scene = new PhysicsScene(gravity: 0f);
        Rigidbody body = scene.Box("Box", new Vector2(5f, 5f));
        scene.Steps(1);

        body.AddForceAtPosition(new Vector2(100f, 0f), new Vector2(5f + dx, 5f + dy));
        scene.Steps(1);

        Assert.True(body.Velocity.X > 0f);
        // Rounding to three places first keeps float noise from counting as a turn in the centred
        // case.
        Assert.Equal(expectedTurn, Math.Sign(MathF.Round(body.AngularVelocity, 3)));
    }

    [Fact]
    public void Mass_defaults_to_the_collider_area_and_a_set_mass_resists_forces()
    {
        var scene = new PhysicsScene(gravity: 0f);
        Rigidbody light = scene.Box("Light", new Vector2(0f, 0f));
        Rigidbody heavy = scene.Box("Heavy", new Vector2(0f, 10f));
        heavy.Mass = 40f;
        scene.Steps(1);
        // Without a set mass, a box of 2 by 2 weighs its area, 4.
        Assert.Equal(4f, light.Mass, 0.001f);
        Assert.Equal(40f, heavy.Mass);

        // The same force on both: 40 / 4 × 0.02 gives 0.2 for the light box and 40 / 40 × 0.02
        // gives 0.02 for the heavy one.
        light.AddForce(new Vector2(40f, 0f));
        heavy.AddForce(new Vector2(40f, 0f));
        scene.Steps(1);

        // One step of 0.02 s: the speed gained is force / mass × 0.02.
        Assert.Equal(0.2f, light.Velocity.X, 0.001f);
        Assert.Equal(0.02f, heavy.Velocity.X, 0.0001f);
    }

    [Fact]
    public void Fixed_rotation_keeps_a_body_upright_when_it_is_hit_off_centre()
    {
        var scene = new PhysicsScene(gravity: 0f);
        Rigidbody body = scene.Box("Box", Vector2.Zero);
        body.FixedRotation = true;
        scene.Steps(1);

        // Applied 1 above the centre, so a body free to turn would start to rotate.
        body.AddForceAtPosition(new Vector2(100f, 0f), new Vector2(0f, 1f));
        scene.Run(0.5f);

        Assert.Equal(0f, body.GameObject.RotationZ);
        Assert.True(body.Velocity.X > 0f);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_physics()
    {
        var scene = new PhysicsScene();
        Rigidbody body = scene.Box("Box", new Vector2(0f, 30f));
        scene.Run(0.3f);
        Vector3 at = body.GameObject.Position;
        int steps = scene.Step;

        // Frames still run at scale zero, but StepCount must stand still as well as the body.
        scene.World.Time.TimeScale = 0f;
        scene.Run(1f);
        Assert.Equal(at, body.GameObject.Position);
        Assert.Equal(steps, scene.Step);

        scene.World.Time.TimeScale = 1f;
        scene.Run(0.3f);
        Assert.True(body.GameObject.Position.Y < at.Y);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(0.5f)]
    public void A_collider_takes_its_objects_scale(float scale)
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f);
        GameObject holder = scene.World.Create("Holder");
        // The box gets its scale from the parent, so this also covers inherited scale: at 4 it is
        // 8 high and rests at 1 + 4 = 5.
        holder.LocalScale = new Vector3(scale, scale, 1f);
        Rigidbody box = scene.Box("Box", new Vector2(0f, 10f), new Vector2(2f, 2f), holder);

        scene.Run(2.5f);

        Assert.Equal(1f + scale, box.GameObject.Position.Y, 0.05f);
    }

    [Fact]
    public void A_collider_is_rebuilt_when_its_scale_changes()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f);
        Rigidbody box = scene.Box("Box", new Vector2(0f, 2f));
        scene.Run(1f);

        // The box grows to 6 by 6 while its centre is at 2, so it starts inside the floor and has
        // to be pushed up to 4; the unset mass follows the area to 36.
        box.GameObject.LocalScale = new Vector3(3f, 3f, 1f);
        scene.Run(2f);

        Assert.Equal(4f, box.GameObject.Position.Y, 0.05f);
        Assert.Equal(36f, box.Mass, 0.01f);
    }

    [Theory]
    [InlineData("box", 3f)]
    [InlineData("box", 0.5f)]
    [InlineData("ball", 3f)]
    [InlineData("ball", 0.5f)]
    public void A_collider_follows_its_objects_scale_there_and_back(string shape, float scale)
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f);
        Rigidbody body = shape == "box" ? scene.Box("Body", new Vector2(0f, 2f)) : scene.Ball("Body", new Vector2(0f, 2f), 1f);
        // Box and ball are both 2 high at scale 1, so the heights agree and just the area differs:
        // 4 against π.
        float area = shape == "box" ? 4f : MathF.PI;
        scene.Run(1f);

        // Resting on the ground's top at 1, the centre stands half the body's height above it.
        body.GameObject.LocalScale = new Vector3(scale, scale, 1f);
        scene.Run(2f);
        Assert.Equal(1f + scale, body.GameObject.Position.Y, 0.05f);
        Assert.Equal(area * scale * scale, body.Mass, 0.01f);

        // Back to the first size: the large body drops to 2, the small one is pushed up to it.
        body.GameObject.LocalScale = Vector3.One;
        scene.Run(2f);
        Assert.Equal(2f, body.GameObject.Position.Y, 0.05f);
        Assert.Equal(area, body.Mass, 0.01f);
    }

    [Fact]
    public void A_floor_that_grows_where_it_stands_catches_a_ball_falling_beside_it()
    {
        var scene = new PhysicsScene();
        BoxCollider floor = scene.Ground(y: 0f, width: 4f);
        scene.Run(0.1f);
        // At x = 10 the ball is outside the floor, which ends at 2, and would fall past it.
        Rigidbody ball = scene.Ball("Ball", new Vector2(10f, 8f), 1f);

        // Ten times the width reaches to x = 20 under the ball, while the height and so the top at
        // 1 stay. The position does not change, so the scale alone must be noticed.
        floor.GameObject.LocalScale = new Vector3(10f, 1f, 1f);
        scene.Run(2f);

        Assert.Equal(2f, ball.GameObject.Position.Y, 0.05f);
    }

    [Fact]
    public void A_body_added_after_its_collider_takes_the_collider_along()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f);
        GameObject o = scene.World.Create("Late");
        o.Position = new Vector3(0f, 10f, 0f);
        o.Add<BoxCollider>().Size = new Vector2(2f, 2f);
        scene.Run(0.2f);
        // A collider without a body does not fall, which is what makes the later fall the work of
        // the added body.
        Assert.Equal(10f, o.Position.Y);

        Rigidbody body = o.Add<Rigidbody>();
        scene.Run(2f);

        Assert.Equal(2f, o.Position.Y, 0.05f);
        Assert.Same(body, o.Get<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void Destroyed_objects_leave_the_physics_world()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f);
        scene.Run(0.1f);
        // Taken after the ground is in, so that later counts are compared with this base.
        int bodies = scene.World.Physics.BodyCount;
        Rigidbody chassis = scene.Box("Chassis", new Vector2(0f, 10f), new Vector2(6f, 2f));
        Rigidbody wheel = scene.Ball("Wheel", new Vector2(2f, 8f), 1f);
        wheel.GameObject.Add<WheelJoint>().ConnectedBody = chassis;
        scene.Zone("Zone", new Vector2(0f, 5f), new Vector2(4f, 4f));
        scene.Run(0.5f);
        // Chassis, wheel and zone make three; the zone counts although it has no Rigidbody.
        Assert.Equal(bodies + 3, scene.World.Physics.BodyCount);
        Assert.Equal(1, scene.World.Physics.JointCount);

        // The chassis goes first, while the wheel's joint is still connected to it, so removal
        // must cope with a joint that loses one end.
        chassis.GameObject.Destroy();
        wheel.GameObject.Destroy();
        scene.World.Find("Zone")!.Destroy();
        scene.Run(0.5f);

        Assert.Equal(bodies, scene.World.Physics.BodyCount);
        Assert.Equal(0, scene.World.Physics.JointCount);
        Assert.Equal(0, scene.World.Physics.TouchingCount);
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors that lie within a distance of each other, the limit
    /// included.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal may have different components, so a constant is what keeps
        /// equal values at equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
