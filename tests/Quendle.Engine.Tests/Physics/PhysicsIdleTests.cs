/*
 * Compares a world that stepped 50 times while empty with a new one: both get the same ground and
 * turning box through BounceAndRecord, and the recorded paths must match exactly.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

// A scene without bodies or colliders (a menu) steps nothing; physics added afterwards runs as in a fresh world.
public class PhysicsIdleTests
{
    [Fact]
    public void Bodies_added_after_steps_with_nothing_in_the_world_move_exactly_as_in_a_fresh_world()
    {
        var idle = new PhysicsScene();
        idle.Steps(50);
        Assert.Equal(50, idle.Step);
        var fresh = new PhysicsScene();
        List<Vector2> idlePath = BounceAndRecord(idle);
        List<Vector2> freshPath = BounceAndRecord(fresh);

        Assert.Equal(freshPath, idlePath);
        // Empty steps count too: 50 of them and 150 recorded ones make 200.
        Assert.Equal(50 + freshPath.Count, idle.Step);
        Assert.True(freshPath[^1].Y < 19f, "the box fell");
    }

    private static List<Vector2> BounceAndRecord(PhysicsScene scene)
    {
        scene.Ground(y: 0f);
        Rigidbody box = scene.Box("Box", new Vector2(0.5f, 20f));
        // The spin makes the box land tilted, so the path also depends on contact and turning.
        box.AngularVelocity = 45f;
        var path = new List<Vector2>();
        for (int i = 0; i < 150; i++)
        {
            scene.Steps(1);
            path.Add(PhysicsScene.Flat(box.GameObject));
        }

        return path;
    }
}
