/*
 * Checks the shape of colliders and the way they take up later changes. The first two tests ask
 * Contains about points just inside and just outside a transformed box and circle. The third goes
 * through the world's pointer hit test, and the last runs a physics scene and uses Highest to
 * measure how far balls bounce as their shared material changes.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class ColliderTests
{
    // A 4 × 2 box with offset (1, 0) on an object at (10, 5) scaled by 2 and turned 90°:
    // in the world it is 4 wide and 8 high, centred on (10, 7).
    [Theory]
    [InlineData(10f, 7f, true)]
    [InlineData(11.9f, 10.9f, true)]
    [InlineData(8.1f, 3.1f, true)]
    [InlineData(12.1f, 7f, false)]
    [InlineData(10f, 11.1f, false)]
    [InlineData(14f, 5f, false)]
    public void A_box_collider_is_hit_inside_its_turned_and_scaled_shape(float x, float y, bool inside)
    {
        var world = new World(PhysicsTestServices.Create());
        GameObject o = world.Create("Box");
        o.Position = new Vector3(10f, 5f, 0f);
        o.EulerAngles = new Vector3(0f, 0f, 90f);
        o.LocalScale = new Vector3(2f, 2f, 1f);
        BoxCollider box = o.Add<BoxCollider>();
        box.Size = new Vector2(4f, 2f);
        box.Offset = new Vector2(1f, 0f);

        // The box covers x from 8 to 12 and y from 3 to 11. The point (14, 5) would lie inside if
        // the turn were ignored, since the unturned box reaches from x = 8 to 16.
        Assert.Equal(inside, box.Contains(new Vector2(x, y)));
    }

    /// <summary>
    /// The offset of 1 is scaled to a centre at (3, 0), and the radius follows the larger scale, 3
    /// rather than 2, so (3, 2.9) is inside. The circle spans x from 0 to 6, and its edge at 0
    /// still counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, true)]
    [InlineData(3f, 2.9f, true)]
    [InlineData(6.05f, 0f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(-0.1f, 0f, false)]
    public void A_circle_collider_is_hit_inside_its_scaled_circle(float x, float y, bool inside)
    {
        var world = new World(PhysicsTestServices.Create());
        GameObject o = world.Create("Ball");
        o.LocalScale = new Vector3(3f, 2f, 1f);
        CircleCollider circle = o.Add<CircleCollider>();
        circle.Radius = 1f;
        circle.Offset = new Vector2(1f, 0f);

        Assert.Equal(inside, circle.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void The_pointer_presses_an_enabled_collider_and_passes_a_switched_off_one()
    {
        var world = new World(PhysicsTestServices.Create());
        world.Create("Camera").Add<Camera>();
        GameObject target = world.Create("Target");
        BoxCollider box = target.Add<BoxCollider>();
        box.Size = new Vector2(4f, 4f);
        world.Frame(0.02f);

        // The canvas centre is the world origin.
        Assert.Same(target, world.HitTest(new Vector2(640f, 360f)));
        // No frame runs before the next hit test, so switching off has to count at once.
        box.Enabled = false;
        Assert.Null(world.HitTest(new Vector2(640f, 360f)));
    }

    [Fact]
    public void A_shared_material_change_reaches_every_collider_that_uses_it()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f);
        var bouncy = new PhysicsMaterial { Bounciness = 0f, Friction = 0.4f };
        Rigidbody own = scene.Ball("Own", new Vector2(-5f, 20f), 1f);
        own.GameObject.Get<CircleCollider>()!.Material = bouncy;
        Rigidbody viaBody = scene.Ball("ViaBody", new Vector2(5f, 20f), 1f);
        viaBody.Material = bouncy;
        Rigidbody plain = scene.Ball("Plain", new Vector2(0f, 20f), 1f);

        // Raised only after both balls hold the material, one through its collider and one through
        // its body, so a value copied at assignment would fail.
        bouncy.Bounciness = 0.9f;
        float[] highest = Highest(scene, [own, viaBody, plain], fallSeconds: 1f, watchSeconds: 1.5f);

        // Dropped from 20 onto a floor at 1: a bounce of 0.9 comes back far up, none stays down.
        Assert.True(highest[0] > 10f, $"own material bounced to {highest[0]}");
        Assert.True(highest[1] > 10f, $"body material bounced to {highest[1]}");
        Assert.True(highest[2] < 2.5f, $"plain ball bounced to {highest[2]}");

        bouncy.Bounciness = 0f;
        // Back to the starting height and at rest, so that the second drop does not inherit speed
        // from the last bounce.
        own.GameObject.Position = new Vector3(-5f, 20f, 0f);
        own.Velocity = Vector2.Zero;
        float[] after = Highest(scene, [own], fallSeconds: 1f, watchSeconds: 1.5f);
        Assert.True(after[0] < 2.5f, $"bounced to {after[0]} after the bounce was taken away");
    }

    private static float[] Highest(PhysicsScene scene, Rigidbody[] bodies, float fallSeconds, float watchSeconds)
    {
        // The fall is left out of the measurement, otherwise the starting height would be the
        // highest point.
        scene.Run(fallSeconds);
        // Starts at 0, so a body that stays below 0 is reported as 0.
        float[] highest = new float[bodies.Length];
        for (int step = 0; step < watchSeconds / GameTime.FixedStep; step++)
        {
            scene.Steps(1);
            for (int i = 0; i < bodies.Length; i++)
            {
                highest[i] = Math.Max(highest[i], bodies[i].GameObject.Position.Y);
            }
        }

        return highest;
    }
}
