using System.Numerics;

namespace Quendle.Engine.Tests;

public class FixedJointTests
{
    public enum Hanging
    {
        // The letter hangs under a holder on a wheel that code turns, with no body above it.
        UnderTurnedObjects,

        // The letter hangs under a holder on a wheel whose own kinematic body turns it.
        UnderTurningBody,

        // The letter stands apart and is joined to the wheel's body by name.
        JoinedToBody,
    }

    private static readonly Vector2 Hub = new(0f, 10f);

    [Theory]
    [InlineData(Hanging.UnderTurnedObjects)]
    [InlineData(Hanging.UnderTurningBody)]
    [InlineData(Hanging.JoinedToBody)]
    public void A_held_body_rides_the_turning_wheel_rigidly_and_falls_when_released(Hanging hanging)
    {
        var scene = new PhysicsScene();
        (GameObject wheel, Rigidbody letter, FixedJoint joint) = BuildWheel(scene, hanging);

        scene.Run(1f);

        // About 150 degrees in one second, whichever way the wheel is turned.
        Assert.InRange(wheel.RotationZ, 145f, 150.5f);
        Vector2 expected = Hub + Rotate(new Vector2(5f, 0f), wheel.RotationZ);
        Assert.Equal(0f, Vector2.Distance(expected, PhysicsScene.Flat(letter.GameObject)), 0.01f);
        Assert.Equal(wheel.RotationZ, letter.GameObject.RotationZ, 0.01f);
        Assert.True(letter.IsHeld);
        Assert.Equal(Vector2.Zero, letter.Velocity);

        // The release as the game does it: off the wheel, joint off, falling.
        letter.GameObject.SetParent(null);
        joint.Enabled = false;
        Vector3 releasedAt = letter.GameObject.Position;
        scene.Run(0.5f);

        Assert.False(letter.IsHeld);
        Assert.Equal(releasedAt.Y - (0.5f * 60f * 0.25f), letter.GameObject.Position.Y, 0.5f);
    }

    [Fact]
    public void A_joint_switched_on_again_holds_at_the_relative_place_of_that_moment()
    {
        var scene = new PhysicsScene();
        (GameObject wheel, Rigidbody letter, FixedJoint joint) = BuildWheel(scene, Hanging.JoinedToBody);
        scene.Run(0.5f);
        joint.Enabled = false;
        scene.Run(0.3f);

        joint.Enabled = true;
        scene.Steps(1);
        float distance = Vector2.Distance(Hub, PhysicsScene.Flat(letter.GameObject));
        float offset = letter.GameObject.RotationZ - wheel.RotationZ;
        Vector2 local = Rotate(PhysicsScene.Flat(letter.GameObject) - Hub, -wheel.RotationZ);
        scene.Run(1f);

        Assert.Equal(distance, Vector2.Distance(Hub, PhysicsScene.Flat(letter.GameObject)), 0.01f);
        Assert.Equal(offset, letter.GameObject.RotationZ - wheel.RotationZ, 0.1f);
        Vector2 localNow = Rotate(PhysicsScene.Flat(letter.GameObject) - Hub, -wheel.RotationZ);
        Assert.Equal(0f, Vector2.Distance(local, localNow), 0.01f);
    }

    [Fact]
    public void A_held_body_moved_by_code_is_held_where_it_was_put()
    {
        var scene = new PhysicsScene();
        (GameObject wheel, Rigidbody letter, _) = BuildWheel(scene, Hanging.UnderTurnedObjects);
        scene.Run(0.2f);

        letter.GameObject.Position = new Vector3(Hub.X, Hub.Y + 3f, 0f);
        float turned = wheel.RotationZ;
        scene.Run(1f);

        Vector2 expected = Hub + Rotate(new Vector2(0f, 3f), wheel.RotationZ - turned);
        Assert.Equal(0f, Vector2.Distance(expected, PhysicsScene.Flat(letter.GameObject)), 0.01f);
    }

    [Fact]
    public void A_held_body_is_not_knocked_off_by_a_falling_one_and_meets_triggers()
    {
        var scene = new PhysicsScene();
        (GameObject wheel, Rigidbody letter, _) = BuildWheel(scene, Hanging.UnderTurnedObjects);
        wheel.Get<Spinner>()!.DegreesPerStep = 0f;
        BoxCollider zone = scene.Zone("Zone", Hub + new Vector2(5f, 0f), new Vector2(3f, 3f));
        ContactLog zoneLog = zone.GameObject.Add<ContactLog>();
        scene.Box("Rock", Hub + new Vector2(5f, 8f), new Vector2(1f, 1f));

        scene.Run(2f);

        Assert.Equal(Hub.X + 5f, letter.GameObject.Position.X, 0.001f);
        Assert.Equal(Hub.Y, letter.GameObject.Position.Y, 0.001f);
        Assert.Contains(zoneLog.Of("enter"), e => e.Other == "Letter");
        Assert.Equal(scene.Step, zoneLog.Of("stay").Last(e => e.Other == "Letter").Step);
    }

    private static (GameObject Wheel, Rigidbody Letter, FixedJoint Joint) BuildWheel(PhysicsScene scene, Hanging hanging)
    {
        GameObject wheel = scene.World.Create("Wheel");
        wheel.Position = new Vector3(Hub, 0f);
        if (hanging == Hanging.UnderTurnedObjects)
        {
            wheel.Add<Spinner>().DegreesPerStep = 3f;
        }
        else
        {
            Rigidbody wheelBody = wheel.Add<Rigidbody>();
            wheelBody.BodyType = BodyType.Kinematic;
            wheelBody.AngularVelocity = 150f;
        }

        GameObject? parent = null;
        if (hanging != Hanging.JoinedToBody)
        {
            parent = scene.World.Create("Holder", wheel);
            parent.LocalPosition = Vector3.Zero;
            parent.LocalScale = new Vector3(2f, 2f, 1f);
        }

        Rigidbody letter = scene.Box("Letter", Hub + new Vector2(5f, 0f), new Vector2(1f, 1f), parent);
        letter.GravityScale = 1f;
        FixedJoint joint = letter.GameObject.Add<FixedJoint>();
        if (hanging == Hanging.JoinedToBody)
        {
            joint.ConnectedBody = wheel.Get<Rigidbody>();
        }

        return (wheel, letter, joint);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    // Turns its object every physics step, as the game's drag-to-spin wheel does.
    private sealed class Spinner : Component, IFixedStep
    {
        public float DegreesPerStep { get; set; }

        public void OnFixedStep() => GameObject.Rotate(new Vector3(0f, 0f, DegreesPerStep));
    }
}
