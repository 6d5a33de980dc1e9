/*
 * Checks which trigger and collision callbacks objects receive, in which step, and what happens
 * when a callback changes the scene. Each test builds a PhysicsScene, puts a ContactLog on the
 * objects it watches, runs the scene for a while and then reads the log. Logs go on before the
 * run, because they hold only what arrives while they are attached. The later tests also set React
 * on the log, so that bodies and colliders are changed from inside a callback, and then check both
 * the logged order and where the bodies ended.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class ContactTests
{
    /// <summary>
    /// Ways to end an overlap without moving apart. They differ in whether the object that carries
    /// the log is still there to hear the exit.
    /// </summary>
    public enum Leave
    {
        ZoneColliderOff,
        BodyColliderOff,
        BodyObjectInactive,
        BodyDestroyed,
        ZoneObjectInactive,
    }

    /// <summary>
    /// What the handler does on an enter. Own stands for the zone that carries the log, Other for
    /// the body that came in.
    /// </summary>
    public enum Meddle
    {
        SwitchOwnColliderOff,
        SwitchOtherColliderOff,
        MakeOtherStatic,
        MoveOther,
        ScaleOther,
        DestroyOther,
        DeactivateOther,
        ShootOtherUp,
    }

    [Fact]
    public void A_body_passing_through_a_trigger_gets_enter_a_stay_every_step_and_exit_on_both_sides()
    {
        var scene = new PhysicsScene(gravity: 0f);
        BoxCollider zone = scene.Zone("Zone", Vector2.Zero, new Vector2(4f, 4f));
        ContactLog zoneLog = zone.GameObject.Add<ContactLog>();
        Rigidbody mover = scene.Box("Mover", new Vector2(-10f, 0f));
        ContactLog moverLog = mover.GameObject.Add<ContactLog>();
        mover.Velocity = new Vector2(10f, 0f);

        // The mover touches the zone after about 0.7 s and leaves it after 1.3 s, so the run
        // covers the whole passage.
        scene.Run(2.5f);

        foreach ((ContactLog log, string other) in new[] { (zoneLog, "Mover"), (moverLog, "Zone") })
        {
            Assert.Equal(1, log.Count("enter"));
            Assert.Equal(1, log.Count("exit"));
            Assert.Equal(0, log.Count("collision"));
            Assert.All(log.Entries, e => Assert.Equal(other, e.Other));
            int enter = log.Of("enter")[0].Step;
            int exit = log.Of("exit")[0].Step;

            // Overlapping from x = -3 to 3 at 10 units a second: about 0.6 s, or 30 steps.
            Assert.InRange(exit - enter, 27, 33);
            // Stays begin in the step of the enter and end one step before the exit: an enter at
            // 35 and an exit at 65 give stays from 35 to 64, without a gap.
            Assert.Equal(Enumerable.Range(enter, exit - enter), log.Of("stay").Select(e => e.Step));
        }

        // The zone has no body of its own, so the mover's entries carry null while the zone's
        // carry the mover.
        Assert.All(zoneLog.Entries, e => Assert.Same(mover, e.OtherBody));
        Assert.All(moverLog.Entries, e => Assert.Null(e.OtherBody));
    }

    [Theory]
    [InlineData(Leave.ZoneColliderOff)]
    [InlineData(Leave.BodyColliderOff)]
    [InlineData(Leave.BodyObjectInactive)]
    [InlineData(Leave.BodyDestroyed)]
    [InlineData(Leave.ZoneObjectInactive)]
    public void Leaving_a_trigger_by_switching_off_gives_an_exit_to_whoever_is_still_there(Leave how)
    {
        var scene = new PhysicsScene(gravity: 0f);
        BoxCollider zone = scene.Zone("Zone", Vector2.Zero, new Vector2(4f, 4f));
        ContactLog zoneLog = zone.GameObject.Add<ContactLog>();
        Rigidbody body = scene.Box("Body", Vector2.Zero);
        var bodyCollider = body.GameObject.Get<BoxCollider>()!;
        ContactLog bodyLog = body.GameObject.Add<ContactLog>();
        // Lets the overlap be noticed first, since without an enter there would be no exit to wait
        // for.
        scene.Run(0.2f);
        Assert.Equal(1, zoneLog.Count("enter"));

        switch (how)
        {
            case Leave.ZoneColliderOff:
                zone.Enabled = false;
                break;
            case Leave.BodyColliderOff:
                bodyCollider.Enabled = false;
                break;
            case Leave.BodyObjectInactive:
                body.GameObject.SetActive(false);
                break;
            case Leave.BodyDestroyed:
                body.GameObject.Destroy();
                break;
            case Leave.ZoneObjectInactive:
                zone.GameObject.SetActive(false);
                break;
        }

        scene.Run(0.2f);

        // Switching off a collider leaves its object able to listen, so both sides get the exit.
        // An inactive or destroyed object gets none: with BodyDestroyed the zone logs one exit and
        // the body logs zero.
        bool zoneThere = how != Leave.ZoneObjectInactive;
        bool bodyThere = how is not (Leave.BodyObjectInactive or Leave.BodyDestroyed);
        Assert.Equal(zoneThere ? 1 : 0, zoneLog.Count("exit"));
        Assert.Equal(bodyThere ? 1 : 0, bodyLog.Count("exit"));
        // At least one side remains in each of the five cases, so there is an exit to read here.
        int exitStep = (zoneThere ? zoneLog : bodyLog).Of("exit")[0].Step;
        Assert.DoesNotContain(zoneLog.Entries.Concat(bodyLog.Entries), e => e.Kind == "stay" && e.Step >= exitStep);
    }

    [Fact]
    public void A_collider_switched_on_again_enters_again()
    {
        var scene = new PhysicsScene(gravity: 0f);
        BoxCollider zone = scene.Zone("Zone", Vector2.Zero, new Vector2(4f, 4f));
        ContactLog zoneLog = zone.GameObject.Add<ContactLog>();
        scene.Box("Body", Vector2.Zero);
        scene.Run(0.2f);

        zone.Enabled = false;
        scene.Run(0.2f);
        zone.Enabled = true;
        scene.Run(0.2f);

        Assert.Equal(["enter", "exit", "enter"], zoneLog.Entries.Where(e => e.Kind != "stay").Select(e => e.Kind));
        // The last entry belongs to the newest step, so after the second enter the stays really
        // went on to the end.
        Assert.Equal(scene.Step, zoneLog.Entries[^1].Step);
    }

    [Fact]
    public void Two_bodies_in_one_trigger_are_reported_separately()
    {
        var scene = new PhysicsScene(gravity: 0f);
        BoxCollider zone = scene.Zone("Zone", Vector2.Zero, new Vector2(10f, 4f));
        ContactLog zoneLog = zone.GameObject.Add<ContactLog>();
        scene.Box("A", new Vector2(-3f, 0f));
        Rigidbody b = scene.Box("B", new Vector2(3f, 0f));
        scene.Run(0.2f);

        // In 0.5 s this carries B 10 units, from x = 3 to 13. It is clear of the zone, which ends
        // at 5, once its centre passes 6, while A stays inside.
        b.Velocity = new Vector2(20f, 0f);
        scene.Run(0.5f);

        // Sorted, because both enter together and the test does not depend on which is reported
        // first.
        Assert.Equal(["A", "B"], zoneLog.Of("enter").Select(e => e.Other).Order());
        Assert.Equal(["B"], zoneLog.Of("exit").Select(e => e.Other));
        // With B gone, the newest entry has to be a stay, and the next line checks that it is A's.
        Assert.Equal(zoneLog.Entries[^1], zoneLog.Of("stay").Last());
        Assert.Equal("A", zoneLog.Entries[^1].Other);
    }

    [Fact]
    public void A_collision_enter_names_the_other_object_and_its_body_once()
    {
        var scene = new PhysicsScene();
        BoxCollider ground = scene.Ground("Ground");
        ContactLog groundLog = ground.GameObject.Add<ContactLog>();
        Rigidbody faller = scene.Box("Faller", new Vector2(0f, 10f));
        ContactLog fallerLog = faller.GameObject.Add<ContactLog>();

        scene.Run(3f);

        // Single covers every kind of entry: the box lies on the ground for the rest of the run,
        // yet no stay, exit or second collision may follow. It falls 8 units, from a centre at 10
        // to 2, in about 0.52 s or 26 steps.
        ContactLog.Entry hit = Assert.Single(fallerLog.Entries);
        Assert.Equal(("collision", "Ground", (Rigidbody?)null), (hit.Kind, hit.Other, hit.OtherBody));
        ContactLog.Entry felt = Assert.Single(groundLog.Entries);
        Assert.Equal(("collision", "Faller"), (felt.Kind, felt.Other));
        Assert.Same(faller, felt.OtherBody);

        // About sqrt(2 × 8 / 60) s after the start.
        Assert.InRange(hit.Step, 23, 29);
    }

    [Fact]
    public void Callbacks_skip_switched_off_components()
    {
        var scene = new PhysicsScene(gravity: 0f);
        BoxCollider zone = scene.Zone("Zone", Vector2.Zero, new Vector2(4f, 4f));
        ContactLog quiet = zone.GameObject.Add<ContactLog>();
        ContactLog listening = zone.GameObject.Add<ContactLog>();
        // Both logs sit on the same object and differ only in this switch, so the contact itself
        // cannot explain a silent log.
        quiet.Enabled = false;
        scene.Box("Body", Vector2.Zero);

        scene.Run(0.2f);

        Assert.Empty(quiet.Entries);
        Assert.Equal(1, listening.Count("enter"));
    }

    // Each row: how often each of the three fallers enters the zone in four seconds.
    [Theory]
    [InlineData(Meddle.SwitchOwnColliderOff, 1, 0, 0)]
    [InlineData(Meddle.SwitchOtherColliderOff, 1, 1, 1)]
    [InlineData(Meddle.MakeOtherStatic, 1, 1, 1)]
    [InlineData(Meddle.MoveOther, 1, 1, 1)]
    [InlineData(Meddle.ScaleOther, 1, 1, 1)]
    [InlineData(Meddle.DestroyOther, 1, 1, 1)]
    [InlineData(Meddle.DeactivateOther, 1, 1, 1)]
    [InlineData(Meddle.ShootOtherUp, 3, 3, 3)]
    public void Contact_handlers_may_change_bodies_and_colliders(Meddle meddle, int first, int second, int third)
    {
        var scene = new PhysicsScene();
        scene.Ground("Ground", y: -20f);
        BoxCollider zone = scene.Zone("Zone", Vector2.Zero, new Vector2(6f, 2f));
        ContactLog zoneLog = zone.GameObject.Add<ContactLog>();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 3; i++)
        {
            // The fallers start at x = -2.5, 0 and 2.5 and at heights 6, 7 and 8, so they reach
            // the zone one after another. That is why switching the zone off at the first enter
            // leaves the other two with none.
            bodies.Add(scene.Box($"Faller{i}", new Vector2((i - 1) * 2.5f, 6f + i)));
        }

        zoneLog.React = (kind, other) =>
        {
            // Acting on stays or exits as well would repeat the change. MoveOther, for one, would
            // shift the body by another 20 on its own exit.
            if (kind != "enter")
            {
                return;
            }

            GameObject o = other.Other;
            switch (meddle)
            {
                case Meddle.SwitchOwnColliderOff:
                    zone.Enabled = false;
                    break;
                case Meddle.SwitchOtherColliderOff:
                    o.Get<BoxCollider>()!.Enabled = false;
                    break;
                case Meddle.MakeOtherStatic:
                    // The body stops while it still overlaps the zone, yet the test expects an
                    // exit: turning static ends the contact just as leaving does.
                    other.OtherBody!.BodyType = BodyType.Static;
                    break;
                case Meddle.MoveOther:
                    o.Position = new Vector3(o.Position.X + 20f, o.Position.Y, 0f);
                    break;
                case Meddle.ScaleOther:
                    o.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                    break;
                case Meddle.DestroyOther:
                    o.Destroy();
                    break;
                case Meddle.DeactivateOther:
                    o.SetActive(false);
                    break;
                case Meddle.ShootOtherUp:
                    // At a gravity of 60, a speed of 40 brings the body back after 2 × 40 / 60 =
                    // 1.33 s. The first faller enters at about 0.4, 1.7 and 3.0 s, and a fourth
                    // time would come after the four seconds are over.
                    other.OtherBody!.Velocity = new Vector2(0f, 40f);
                    break;
            }
        };

        scene.Run(4f);

        // Every enter is followed by its own exit, whatever the handler did to either side.
        int[] enters = [first, second, third];
        for (int i = 0; i < bodies.Count; i++)
        {
            string[] kinds = zoneLog.Entries.Where(e => e.Other == $"Faller{i}" && e.Kind != "stay").Select(e => e.Kind).ToArray();
            // Builds the expected list by turns: 3 enters give enter, exit, enter, exit, enter,
            // exit, and 0 gives an empty list, so a missing or doubled callback fails.
            Assert.Equal(Enumerable.Range(0, 2 * enters[i]).Select(k => k % 2 == 0 ? "enter" : "exit"), kinds);
        }

        // Where the bodies ended: the ground's top is at -19 and a whole box rests with its centre at -18.
        switch (meddle)
        {
            case Meddle.SwitchOwnColliderOff:
                Assert.All(bodies, b => Assert.Equal(-18f, b.GameObject.Position.Y, 0.1f));
                break;
            case Meddle.SwitchOtherColliderOff:
                // Without a collider nothing holds them, not even the ground.
                Assert.All(bodies, b => Assert.True(b.GameObject.Position.Y < -100f));
                break;
            case Meddle.MakeOtherStatic:
                // Each stopped where it met the zone and never moved again.
                Assert.All(bodies, b => Assert.InRange(b.GameObject.Position.Y, 0f, 3f));
                break;
            case Meddle.MoveOther:
                Assert.All(bodies, b => Assert.Equal(-18f, b.GameObject.Position.Y, 0.1f));
                // The fallers started between -2.5 and 2.5, so one shift of 20 lands them between
                // 17.5 and 22.5.
                Assert.All(bodies, b => Assert.True(b.GameObject.Position.X > 15f));
                break;
            case Meddle.ScaleOther:
                // The half-sized box rests lower, so its collider shrank with it.
                Assert.All(bodies, b => Assert.Equal(-18.5f, b.GameObject.Position.Y, 0.1f));
                break;
            case Meddle.DestroyOther:
                // A destroyed body's object compares equal to null, so its position cannot be
                // checked here.
                Assert.All(bodies, b => Assert.True(b.GameObject == null));
                break;
            case Meddle.DeactivateOther:
                // Switched off where they met the zone, and held there.
                Assert.All(bodies, b => Assert.False(b.GameObject.ActiveInHierarchy));
                Assert.All(bodies, b => Assert.InRange(b.GameObject.Position.Y, 0f, 3f));
                break;
            case Meddle.ShootOtherUp:
                // Sent up on every enter, so none has reached the ground yet.
                Assert.All(bodies, b => Assert.True(b.GameObject.Position.Y > 1f));
                break;
        }
    }

    [Fact]
    public void A_body_parked_by_a_landing_trigger_stays_exactly_where_the_handler_put_it()
    {
        var scene = new PhysicsScene();
        scene.Ground("Ground", y: -30f);
        BoxCollider landing = scene.Zone("Landing", new Vector2(0f, -10f), new Vector2(20f, 2f));
        ContactLog log = landing.GameObject.Add<ContactLog>();
        // Far from the landing zone, so the parked box cannot enter it again. Both numbers are
        // exact as floats, which suits the comparison without tolerance below.
        var place = new Vector3(12.5f, 7.25f, 0f);
        Rigidbody box = scene.Box("Box", new Vector2(0f, 10f));
        // Starts turned, so that the zero angle at the end can only come from the handler.
        box.GameObject.EulerAngles = new Vector3(0f, 0f, 20f);
        log.React = (kind, other) =>
        {
            if (kind == "enter")
            {
                GameObject o = other.Other;
                o.Position = place;
                o.EulerAngles = Vector3.Zero;
                // Turned static in the middle of a fall, between the move and the scaling. Neither
                // leftover speed nor the rest of the physics step may shift the box afterwards.
                other.OtherBody!.BodyType = BodyType.Static;
                o.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            }
        };

        scene.Run(3f);

        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(place, box.GameObject.Position);
        Assert.Equal(Vector3.Zero, box.GameObject.EulerAngles);
        // Scaled by 1.5, the box reaches 1.5 from its centre, up to (14, 8.75), and holds this
        // point. At its old size it would end at (13.5, 8.25), so the collider must have taken
        // both the new place and the new scale.
        Assert.True(box.GameObject.Get<BoxCollider>()!.Contains(new Vector2(13.9f, 8.6f)));
    }
}
