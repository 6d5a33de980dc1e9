/*
 * Checks that the world position, angle and scale of game objects stay right when something above
 * them in the hierarchy changes. The fixed cases build a small tree and call AssertPlace between
 * changes, so each call is both a check and the earlier read that the next change has to make out
 * of date. The UI and tween cases look at the draw commands that a host step leaves behind, and
 * the physics case compares a rider with its body after every run. The random case holds 2000
 * mixed changes against Walk, which uses local values only. Each test builds its own world, so
 * they share no state.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

// Objects keep their pose in the world until they or a parent change. Every read here comes right
// after an earlier read of the same objects, so a change that forgets to mark a subtree shows as
// a stale place.
public class WorldPoseCacheTests
{
    /// <summary>
    /// World units. AssertPlace uses it as it is, while the random test widens it with the size of
    /// the expected vector, because float rounding grows with distance and depth.
    /// </summary>
    private const float Near = 1e-3f;

    [Fact]
    public void A_child_read_before_and_after_each_change_of_its_parents_stands_where_they_put_it()
    {
        World world = TestWorld.Create();
        GameObject grand = world.Create("Grand");
        GameObject parent = world.Create("Parent", grand);
        GameObject child = world.Create("Child", parent);
        // This is the only write to the child itself. From here on its place can change only
        // through its parents.
        child.LocalPosition = new Vector3(2f, 0f, 0f);
        AssertPlace(new Vector3(2f, 0f, 0f), child);

        grand.Position = new Vector3(10f, 5f, 0f);
        AssertPlace(new Vector3(12f, 5f, 0f), child);

        // The child's arm of (2, 0) turns with the parent into (0, 2), so it stands at (10, 5 +
        // 2).
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        AssertPlace(new Vector3(10f, 7f, 0f), child);
        Assert.Equal(90f, child.RotationZ, 3);

        // The scale acts two levels up and stretches the arm to 2 × 3 = 6, which puts the child at
        // 5 + 6 = 11.
        grand.LocalScale = new Vector3(3f, 3f, 1f);
        AssertPlace(new Vector3(10f, 11f, 0f), child);
        Assert.Equal(3f, child.LossyScale.X, 4);

        // Two quarter turns add up to 180°, so the arm of 6 now points left from (10, 5) and ends
        // at x = 4.
        grand.Rotate(new Vector3(0f, 0f, 90f));
        AssertPlace(new Vector3(4f, 5f, 0f), child);
        Assert.Equal(180f, child.EulerAngles.Z, 3);

        // The parent's own offset passes through grand as well: (1, 0) is scaled to (3, 0) and
        // turned 90° into (0, 3), which lifts the child from y = 5 to 8.
        parent.LocalPosition = new Vector3(1f, 0f, 0f);
        AssertPlace(new Vector3(4f, 8f, 0f), child);
    }

    [Fact]
    public void A_reparented_child_follows_its_new_parent_and_no_longer_its_old_one()
    {
        World world = TestWorld.Create();
        GameObject left = world.Create("Left");
        left.Position = new Vector3(-10f, 0f, 0f);
        GameObject right = world.Create("Right");
        right.Position = new Vector3(10f, 0f, 0f);
        right.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        GameObject child = world.Create("Child", left);
        GameObject grandchild = world.Create("Grandchild", child);
        grandchild.LocalPosition = new Vector3(1f, 0f, 0f);
        AssertPlace(new Vector3(-9f, 0f, 0f), grandchild);

        // Reparenting keeps the world pose, so the local one must change. The child is (-20, 0)
        // away from a parent turned 90°, which makes its local place (0, 20) and its local turn
        // -90°.
        child.SetParent(right);
        AssertPlace(new Vector3(-9f, 0f, 0f), grandchild);

        // Both parents move, so following the wrong one shows. The child's local (0, 20) turned
        // 90° is (-20, 0), and from x = 20 that gives 0; the old parent's -50 must not appear.
        left.Position = new Vector3(-50f, 0f, 0f);
        right.Position = new Vector3(20f, 0f, 0f);
        AssertPlace(new Vector3(0f, 0f, 0f), child);
        AssertPlace(new Vector3(1f, 0f, 0f), grandchild);

        // The child kept its turn in the world when it moved, so it stands turned back against its new parent.
        right.Rotate(new Vector3(0f, 0f, -90f));
        AssertPlace(new Vector3(20f, 20f, 0f), child);
        AssertPlace(new Vector3(20f, 19f, 0f), grandchild);

        // Without a parent the child keeps the pose it had, and the later move of right must no
        // longer reach the grandchild, two levels below.
        child.SetParent(null);
        right.Position = new Vector3(100f, 0f, 0f);
        AssertPlace(new Vector3(20f, 19f, 0f), grandchild);
    }

    [Fact]
    public void A_child_moved_under_a_parent_that_stands_at_the_same_place_follows_that_parent_afterwards()
    {
        World world = TestWorld.Create();
        GameObject first = world.Create("First");
        first.Position = new Vector3(5f, 0f, 0f);
        GameObject child = world.Create("Child", first);
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        AssertPlace(new Vector3(6f, 0f, 0f), child);

        // Just moved and not read since, the second parent stands where the first does; the child
        // keeps its local place as it changes parent.
        GameObject second = world.Create("Second");
        second.Position = new Vector3(5f, 0f, 0f);
        // The local place comes from the second parent's world pose, so its move just before must
        // already count: 6 - 5 = 1. Worked out against its old place at 0, the result would be 6.
        child.SetParent(second);
        Assert.Equal(new Vector3(1f, 0f, 0f), child.LocalPosition);
        // The child's world place was (6, 0) both before and after the reparenting, so only this
        // move shows which parent it follows.
        second.Position = new Vector3(50f, 0f, 0f);
        AssertPlace(new Vector3(51f, 0f, 0f), child);
    }

    [Fact]
    public void After_a_sibling_is_destroyed_the_survivors_still_follow_their_parent()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        GameObject holder = world.Create("Holder");
        holder.Position = new Vector3(5f, 0f, 0f);
        GameObject doomed = world.Create("Doomed", holder);
        GameObject keeper = world.Create("Keeper", holder);
        GameObject kept = world.Create("Kept", keeper);
        kept.LocalPosition = new Vector3(0f, 1f, 0f);
        doomed.LocalPosition = new Vector3(2f, 0f, 0f);
        AssertPlace(new Vector3(5f, 1f, 0f), kept);
        AssertPlace(new Vector3(7f, 0f, 0f), doomed);

        // Out of the hierarchy, the destroyed object stands on its own.
        doomed.Destroy();
        host.Step();
        AssertPlace(new Vector3(2f, 0f, 0f), doomed);
        holder.Position = new Vector3(0f, 0f, 0f);
        AssertPlace(new Vector3(0f, 1f, 0f), kept);
        // The children list must have dropped the destroyed object too, not only the pose reads.
        Assert.Same(keeper, Assert.Single(holder.Children));
    }

    [Fact]
    public void A_rectangle_whose_parent_grows_is_drawn_at_its_new_anchored_place_in_the_next_frame()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        UiRect panel = UiElements.Rect(world.Screen.SceneCanvas().GameObject, "Panel", new Vector2(640f, 360f), new Vector2(400f, 200f));
        UiImage corner = UiElements.Image(panel.GameObject, "Corner", new Vector2(820f, 280f), new Vector2(40f, 40f), null, null);
        // Anchoring to the panel's top right corner leaves the image where it is. Canvas y grows
        // downwards, so that corner is at (840, 260) and the image keeps an offset of (-20, 20)
        // from it.
        corner.Get<UiRect>()!.AnchorAt(Vector2.One);
        host.Step();
        Assert.Equal(new Vector2(820f, 280f), world.DrawCommands[corner.LastDrawIndex].Center);

        // The panel grows around its centre, which moves its corner to (940, 210) and the image to
        // (920, 230). CanvasPointOf must give this at once, while the draw command is checked only
        // after the next step.
        panel.SizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new Vector2(920f, 230f), host.CanvasPointOf(corner.GameObject));
        host.Step();
        Assert.Equal(new Vector2(920f, 230f), world.DrawCommands[corner.LastDrawIndex].Center);

        panel.AnchoredPosition = new Vector2(-100f, 0f);
        host.Step();
        Assert.Equal(new Vector2(820f, 230f), world.DrawCommands[corner.LastDrawIndex].Center);
    }

    [Fact]
    public void A_child_of_a_tweened_parent_is_drawn_where_the_tween_has_taken_the_parent_that_frame()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        GameObject mover = world.Create("Mover");
        SpriteRenderer dot = world.Create("Dot", mover).Add<SpriteRenderer>();
        dot.GameObject.LocalPosition = new Vector3(1f, 0f, 0f);
        world.Tweens.MoveTo(mover, new Vector3(0f, 6f, 0f), 1f, Ease.Linear);
        // The frames run on past the end of the one-second tween, so the loop also covers a mover
        // at rest and the last check can expect the exact goal.
        for (int frame = 0; frame < 70; frame++)
        {
            host.Step();
            // The expected place is built from where the mover stands after the step. A dot drawn
            // before the tween moved its parent would lag one frame behind and fail.
            Vector3 expected = mover.Position + new Vector3(1f, 0f, 0f);
            Assert.Equal(world.MainCamera!.WorldToCanvas(expected), world.DrawCommands[dot.LastDrawIndex].Center);
        }

        AssertPlace(new Vector3(1f, 6f, 0f), dot.GameObject);
    }

    [Fact]
    public void A_child_of_a_falling_turning_body_rides_along_with_it()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: -20f);
        Rigidbody box = scene.Box("Box", new Vector2(0f, 10f));
        box.AngularVelocity = 90f;
        GameObject rider = scene.World.Create("Rider", box.GameObject);
        rider.LocalPosition = new Vector3(0f, 3f, 0f);
        for (int frame = 0; frame < 40; frame++)
        {
            scene.Run(1f / 60f);
            Vector3 body = box.GameObject.Position;
            // Turns the rider's local offset by the body's present angle, independently of the
            // rider's own pose.
            Vector2 arm = GameObject.Rotate2(new Vector2(0f, 3f), box.GameObject.RotationZ);
            AssertPlace(body + new Vector3(arm, 0f), rider);
        }

        // A box that never moved would pass every check in the loop, so these two make sure there
        // was a ride to follow.
        Assert.True(box.GameObject.Position.Y < 9f, "the box fell");
        Assert.True(MathF.Abs(box.GameObject.RotationZ) > 10f, "the box turned");
    }

    [Fact]
    public void Random_changes_across_a_small_tree_always_read_as_the_walk_up_the_parents_gives()
    {
        World world = TestWorld.Create();
        // The fixed seed repeats the same tree and changes on each run, so a step number in a
        // failure message can be found again.
        var random = new Random(12);
        var objects = new List<GameObject>();
        for (int i = 0; i < 12; i++)
        {
            // The first object skips the draw because the list is still empty. Later ones pick a
            // parent among those already made, so no loop can arise, and about a quarter are
            // turned into roots on the next line.
            GameObject? parent = i == 0 ? null : objects[random.Next(objects.Count)];
            objects.Add(world.Create("O" + i, random.Next(4) == 0 ? null : parent));
        }

        for (int step = 0; step < 2000; step++)
        {
            GameObject o = objects[random.Next(objects.Count)];
            switch (random.Next(7))
            {
                case 0:
                    o.LocalPosition = RandomVector(random, 10f);
                    break;
                case 1:
                    o.Position = RandomVector(random, 10f);
                    break;
                case 2:
                    o.LocalEulerAngles = new Vector3(0f, 0f, (float)(random.NextDouble() * 360.0));
                    break;
                case 3:
                    o.Rotate(new Vector3(0f, 0f, 15f));
                    break;
                case 4:
                    // Scales stay between 0.5 and 1.5. A zero scale could not be divided out again
                    // when a child is reparented.
                    o.LocalScale = new Vector3(0.5f + (float)random.NextDouble(), 0.5f + (float)random.NextDouble(), 1f);
                    break;
                case 5:
                    GameObject p = objects[random.Next(objects.Count)];
                    // Hanging an object below itself or its own descendant would close a loop, and
                    // the walks up the parents would never end.
                    if (!IsInSubtree(p, o))
                    {
                        o.SetParent(random.Next(5) == 0 ? null : p);
                    }

                    break;
                default:
                    // Writing the same value again changes nothing.
                    o.LocalPosition = o.LocalPosition;
                    break;
            }

            // Read some objects now, so that later changes meet poses already worked out.
            GameObject read = objects[random.Next(objects.Count)];
            (Vector3 position, float degrees, Vector3 scale) = Walk(read);
            // The allowance grows with distance: 0.001 at the origin, 0.1 at a length of 99.
            Assert.True(Vector3.Distance(position, read.Position) < Near * (1f + position.Length()), $"step {step}: {read.Name} at {read.Position}, walk gives {position}");
            // Walk adds angles without wrapping them, so RotationZ has to be the plain sum as
            // well: 200° under 300° reads as 500, not 140.
            Assert.Equal(degrees, read.RotationZ, 2);
            Assert.True(Vector3.Distance(scale, read.LossyScale) < Near * scale.Length(), $"step {step}: {read.Name} scaled {read.LossyScale}, walk gives {scale}");
        }
    }

    /// <summary>
    /// Climbs from the candidate to its root. An object counts as part of its own subtree, so
    /// picking p equal to o is refused too.
    /// </summary>
    private static bool IsInSubtree(GameObject candidate, GameObject root)
    {
        for (GameObject? p = candidate; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Maps [0, 1) onto -range to range: a draw of 0.75 with range 10 gives 5. Z stays 0, which
    /// keeps the tree in the plane.
    /// </summary>
    private static Vector3 RandomVector(Random random, float range) =>
        new((float)((random.NextDouble() * 2.0) - 1.0) * range, (float)((random.NextDouble() * 2.0) - 1.0) * range, 0f);

    // The pose from the local values alone, walking up the parents every time.
    private static (Vector3 Position, float Degrees, Vector3 Scale) Walk(GameObject o)
    {
        if (o.Parent is null)
        {
            return (o.LocalPosition, o.LocalEulerAngles.Z, o.LocalScale);
        }

        (Vector3 parentPosition, float parentDegrees, Vector3 parentScale) = Walk(o.Parent);
        // The order is scale, turn, then move. A local (2, 0) under a parent at (10, 5), turned
        // 90° and scaled by 3, becomes (6, 0), then (0, 6), then (10, 11).
        Vector3 local = o.LocalPosition;
        float r = parentDegrees * MathF.PI / 180f;
        float x = local.X * parentScale.X;
        float y = local.Y * parentScale.Y;
        var turned = new Vector3((x * MathF.Cos(r)) - (y * MathF.Sin(r)), (x * MathF.Sin(r)) + (y * MathF.Cos(r)), local.Z * parentScale.Z);
        // Scales multiply axis by axis whatever the turn, so this is also the rule LossyScale is
        // held to.
        return (parentPosition + turned, parentDegrees + o.LocalEulerAngles.Z, parentScale * o.LocalScale);
    }

    private static void AssertPlace(Vector3 expected, GameObject o)
    {
        Vector3 actual = o.Position;
        Assert.True(Vector3.Distance(expected, actual) < Near, $"{o.Name} stands at {actual}, not at {expected}");
    }
}
