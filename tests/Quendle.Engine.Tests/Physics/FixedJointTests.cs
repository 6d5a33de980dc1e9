/*
 * Checks that a body held by a FixedJoint moves with a turning carrier, can be let go, caught
 * again, moved by code and hit without losing its place. BuildTurntable makes the turntable, the
 * box 5 units to its right and the joint, in one of the arrangements of Hanging, and each test
 * then steps the scene and compares places. The expected place comes from turning a known offset
 * about Hub with Rotate, by the angle the turntable really reached, so a step more or less does
 * not matter. Steps are fixed, so results depend on the order in which a test changes parent,
 * joint and position between runs.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class FixedJointTests
{
    /// <summary>
    /// Selects what BuildTurntable makes: the first two put the box under a scaled holder, the last
    /// leaves it without a parent and sets ConnectedBody.
    /// </summary>
    public enum Hanging
    {
        // The box hangs under a holder on a turntable that code turns, with no body above it.
        UnderTurnedObjects,

        // The box hangs under a holder on a turntable whose own kinematic body turns it.
        UnderTurningBody,

        // The box stands apart and is joined to the turntable's body by name.
        JoinedToBody,
    }

    /// <summary>
    /// The turntable's centre in world units, and the point about which expected places are turned.
    /// </summary>
    private static readonly Vector2 Hub = new(0f, 10f);

    [Theory]
    [InlineData(Hanging.UnderTurnedObjects)]
    [InlineData(Hanging.UnderTurningBody)]
    [InlineData(Hanging.JoinedToBody)]
    public void A_held_body_rides_the_turntable_rigidly_and_falls_when_released(Hanging hanging)
    {
        var scene = new PhysicsScene();
        (GameObject turntable, Rigidbody box, FixedJoint joint) = BuildTurntable(scene, hanging);

        scene.Run(1f);

        // About 150 degrees in one second, whichever way the turntable is turned.
        Assert.InRange(turntable.RotationZ, 145f, 150.5f);
        // The box started 5 units along +x, so after 150 degrees it should be near (-4.33, 12.5).
        Vector2 expected = Hub + Rotate(new Vector2(5f, 0f), turntable.RotationZ);
        Assert.Equal(0f, Vector2.Distance(expected, PhysicsScene.Flat(box.GameObject)), 0.01f);
        Assert.Equal(turntable.RotationZ, box.GameObject.RotationZ, 0.01f);
        Assert.True(box.IsHeld);
        // While held, the box reports no velocity although it is being carried round, so the fall
        // checked below starts without speed.
        Assert.Equal(Vector2.Zero, box.Velocity);

        // The release: off the turntable, joint off, falling.
        box.GameObject.SetParent(null);
        joint.Enabled = false;
        // Read after the box has left its parent, so the fall is measured from the place where it
        // was let go.
        Vector3 releasedAt = box.GameObject.Position;
        scene.Run(0.5f);

        Assert.False(box.IsHeld);
        // Falling from rest for 0.5 s gives 0.5 × 60 × 0.25 = 7.5 units; stepping at 0.02 s gives
        // about 7.8, which the tolerance covers.
        Assert.Equal(releasedAt.Y - (0.5f * 60f * 0.25f), box.GameObject.Position.Y, 0.5f);
    }

    [Fact]
    public void A_joint_switched_on_again_holds_at_the_relative_place_of_that_moment()
    {
        var scene = new PhysicsScene();
        (GameObject turntable, Rigidbody box, FixedJoint joint) = BuildTurntable(scene, Hanging.JoinedToBody);
        scene.Run(0.5f);
        // For the next 0.3 s the box falls freely while the turntable turns another 45 degrees, so
        // their relative place differs from the first one.
        joint.Enabled = false;
        scene.Run(0.3f);

        joint.Enabled = true;
        // One step lets the joint take hold before the reference values are read.
        scene.Steps(1);
        float distance = Vector2.Distance(Hub, PhysicsScene.Flat(box.GameObject));
        float offset = box.GameObject.RotationZ - turntable.RotationZ;
        // Turning back by the turntable's angle gives the box's place as seen from the turntable,
        // which must stay the same however far it turns.
        Vector2 local = Rotate(PhysicsScene.Flat(box.GameObject) - Hub, -turntable.RotationZ);
        scene.Run(1f);

        Assert.Equal(distance, Vector2.Distance(Hub, PhysicsScene.Flat(box.GameObject)), 0.01f);
        Assert.Equal(offset, box.GameObject.RotationZ - turntable.RotationZ, 0.1f);
        Vector2 localNow = Rotate(PhysicsScene.Flat(box.GameObject) - Hub, -turntable.RotationZ);
        Assert.Equal(0f, Vector2.Distance(local, localNow), 0.01f);
    }

    [Fact]
    public void A_held_body_moved_by_code_is_held_where_it_was_put()
    {
        var scene = new PhysicsScene();
        (GameObject turntable, Rigidbody box, _) = BuildTurntable(scene, Hanging.UnderTurnedObjects);
        scene.Run(0.2f);

        box.GameObject.Position = new Vector3(Hub.X, Hub.Y + 3f, 0f);
        // The angle at the moment of the move; turning from here on is what carries the new
        // offset.
        float turned = turntable.RotationZ;
        scene.Run(1f);

        // Some 150 degrees more bring the offset (0, 3) to about (-1.5, -2.6), so the box ends
        // near (-1.5, 7.4).
        Vector2 expected = Hub + Rotate(new Vector2(0f, 3f), turntable.RotationZ - turned);
        Assert.Equal(0f, Vector2.Distance(expected, PhysicsScene.Flat(box.GameObject)), 0.01f);
    }

    [Fact]
    public void A_held_body_is_not_knocked_off_by_a_falling_one_and_meets_triggers()
    {
        var scene = new PhysicsScene();
        (GameObject turntable, Rigidbody box, _) = BuildTurntable(scene, Hanging.UnderTurnedObjects);
        // With the turntable standing still, a shift of the box could come from the rock alone.
        turntable.Get<Spinner>()!.DegreesPerStep = 0f;
        BoxCollider zone = scene.Zone("Zone", Hub + new Vector2(5f, 0f), new Vector2(3f, 3f));
        ContactLog zoneLog = zone.GameObject.Add<ContactLog>();
        scene.Box("Rock", Hub + new Vector2(5f, 8f), new Vector2(1f, 1f));

        scene.Run(2f);

        Assert.Equal(Hub.X + 5f, box.GameObject.Position.X, 0.001f);
        Assert.Equal(Hub.Y, box.GameObject.Position.Y, 0.001f);
        Assert.Contains(zoneLog.Of("enter"), e => e.Other == "Box");
        // The rock may enter the zone too, hence the filter by name; the last "stay" must belong
        // to the latest step, so the box is still being reported.
        Assert.Equal(scene.Step, zoneLog.Of("stay").Last(e => e.Other == "Box").Step);
    }

    [Fact]
    public void A_released_body_falls_through_a_passing_trigger_and_is_put_in_place_by_a_landing_one()
    {
        var scene = new PhysicsScene();
        (GameObject turntable, Rigidbody box, FixedJoint joint) = BuildTurntable(scene, Hanging.UnderTurnedObjects);
        box.GravityScale = 0f;
        GameObject canvas = scene.World.Create("Canvas");
        ContactLog counting = scene.Zone("Passing", new Vector2(0f, -10f), new Vector2(60f, 2f)).GameObject.Add<ContactLog>();
        ContactLog landing = scene.Zone("Landing", new Vector2(0f, -25f), new Vector2(60f, 2f)).GameObject.Add<ContactLog>();
        // Lies 3 below the landing zone's centre, clear of the zone, so the box leaves it when put
        // here.
        var place = new Vector3(-20f, -28f, 0f);
        landing.React = (kind, other) =>
        {
            // Reacts to the entry alone; the move out of the zone must not run this again.
            if (kind == "enter")
            {
                other.Other.Position = place;
                other.Other.EulerAngles = Vector3.Zero;
                other.OtherBody!.BodyType = BodyType.Static;
            }
        };
        scene.Run(0.5f);

        // The release onto another parent, joint off, from a new place.
        box.GravityScale = 1f;
        box.GameObject.SetParent(canvas);
        joint.Enabled = false;
        // Set after the release, so that the box falls from here through both zones, at -10 and
        // then at -25.
        box.GameObject.Position = new Vector3(0f, 0f, 0f);
        scene.Run(2f);

        Assert.Equal(1, counting.Count("enter"));
        Assert.Equal(1, counting.Count("exit"));
        Assert.Equal(1, landing.Count("enter"));
        Assert.True(counting.Of("enter")[0].Step < landing.Of("enter")[0].Step);
        // Free fall for 2 s would end far below, so an exact match shows that the switch to static
        // held.
        Assert.Equal(place, box.GameObject.Position);
        Assert.Equal(BodyType.Static, box.BodyType);
        // By now about 125 steps of 3 degrees add up to 375, so this relies on RotationZ not
        // wrapping at 360, which would leave 15.
        Assert.True(turntable.RotationZ > 50f);
    }

    private static (GameObject Turntable, Rigidbody Box, FixedJoint Joint) BuildTurntable(PhysicsScene scene, Hanging hanging)
    {
        GameObject turntable = scene.World.Create("Turntable");
        turntable.Position = new Vector3(Hub, 0f);
        if (hanging == Hanging.UnderTurnedObjects)
        {
            // At 50 steps a second this is 150 degrees a second, the same speed as the kinematic
            // body below.
            turntable.Add<Spinner>().DegreesPerStep = 3f;
        }
        else
        {
            Rigidbody turntableBody = turntable.Add<Rigidbody>();
            turntableBody.BodyType = BodyType.Kinematic;
            turntableBody.AngularVelocity = 150f;
        }

        GameObject? parent = null;
        if (hanging != Hanging.JoinedToBody)
        {
            parent = scene.World.Create("Holder", turntable);
            parent.LocalPosition = Vector3.Zero;
            // The scale makes local and world lengths differ: 5 world units from the hub are 2.5
            // in the holder's space.
            parent.LocalScale = new Vector3(2f, 2f, 1f);
        }

        Rigidbody box = scene.Box("Box", Hub + new Vector2(5f, 0f), new Vector2(1f, 1f), parent);
        box.GravityScale = 1f;
        FixedJoint joint = box.GameObject.Add<FixedJoint>();
        if (hanging == Hanging.JoinedToBody)
        {
            joint.ConnectedBody = turntable.Get<Rigidbody>();
        }

        return (turntable, box, joint);
    }

    /// <summary>
    /// Turns v counterclockwise about the origin for positive degrees; (5, 0) by 90 becomes (0, 5).
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    // Turns its object every physics step, as a component driven by code does.
    private sealed class Spinner : Component, IFixedStep
    {
        public float DegreesPerStep { get; set; }

        public void OnFixedStep() => GameObject.Rotate(new Vector3(0f, 0f, DegreesPerStep));
    }
}
