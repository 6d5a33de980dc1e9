/*
 * Checks how a TrailRenderer lays points behind a moving object, joins them into drawn segments
 * and drops them by age or when its ring is full. Setup gives a world with a camera and a trail of
 * 0.5 s lifetime; tests move the object, run a frame of 0.02 s and read PointCount and the draw
 * commands. Moving comes before the frame, so each frame sees the new place.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class TrailRendererTests
{
    [Fact]
    public void A_moving_object_leaves_a_band_that_is_widest_and_most_opaque_at_the_object()
    {
        (World world, GameObject o, TrailRenderer trail) = Setup();
        // Twenty frames last 0.4 s, less than the lifetime, and each move after the first exceeds
        // the minimum distance: 20 points, joined by 19 segments.
        for (int i = 0; i < 20; i++)
        {
            o.Position = new Vector3(i * 0.5f, 0f, 0f);
            world.Frame(0.02f);
        }

        Assert.Equal(20, trail.PointCount);
        DrawCommand[] segments = world.DrawCommands.ToArray();
        Assert.Equal(19, segments.Length);
        Assert.All(segments, s => Assert.Equal(DrawKind.Sprite, s.Kind));

        // Oldest first; each segment of 0.5 units lies flat along +x.
        for (int i = 1; i < segments.Length; i++)
        {
            Assert.True(segments[i].Center.X > segments[i - 1].Center.X);
            Assert.True(segments[i].Color.A >= segments[i - 1].Color.A);
            Assert.True(segments[i].Size.Y >= segments[i - 1].Size.Y);
        }

        // A segment of 0.5 world units is 5 long on the canvas, 10 to the unit with this camera.
        Assert.Equal(5f, segments[^1].Size.X, 0.001f);
        Assert.Equal(0f, segments[^1].Rotation, 0.001f);
        Assert.True(segments[^1].Size.Y > segments[0].Size.Y * 2f);
    }

    [Fact]
    public void A_still_or_idle_trail_adds_nothing_and_fades_out()
    {
        (World world, GameObject o, TrailRenderer trail) = Setup();
        for (int i = 0; i < 5; i++)
        {
            o.Position = new Vector3(i, 0f, 0f);
            world.Frame(0.02f);
        }

        for (int i = 0; i < 5; i++)
        {
            world.Frame(0.02f);
        }

        // After 0.2 s no point has expired, and the still frames have added none.
        Assert.Equal(5, trail.PointCount);

        trail.Emitting = false;
        // A jump this long would add a point if the trail were still emitting; 0.6 s then outlasts
        // the old points.
        o.Position = new Vector3(50f, 0f, 0f);
        for (int i = 0; i < 30; i++)
        {
            world.Frame(0.02f);
        }

        Assert.Equal(0, trail.PointCount);
        Assert.Equal(0, world.DrawCount);
    }

    [Fact]
    public void The_ring_keeps_only_the_newest_points_and_clear_forgets_them()
    {
        (World world, GameObject o, TrailRenderer trail) = Setup();
        // Long enough to keep age out of it, so points are dropped for lack of room.
        trail.Lifetime = 100f;
        for (int i = 0; i < TrailRenderer.Capacity + 30; i++)
        {
            o.Position = new Vector3(i, 0f, 0f);
            world.Frame(0.02f);
        }

        Assert.Equal(TrailRenderer.Capacity, trail.PointCount);
        DrawCommand oldest = world.DrawCommands[0];
        Camera camera = world.MainCamera!;
        // The first 30 points, x = 0 to 29, were overwritten, so the oldest segment runs from 30
        // to 31 with its centre at 30.5.
        Assert.Equal(camera.WorldToCanvas(new Vector3(30.5f, 0f, 0f)).X, oldest.Center.X, 0.01f);

        trail.Clear();
        world.Frame(0.02f);
        // The object has not moved, yet a cleared trail starts again with a point where it stands;
        // one point alone makes no segment.
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(0, world.DrawCount);
    }

    [Fact]
    public void A_paused_game_holds_the_trail()
    {
        (World world, GameObject o, TrailRenderer trail) = Setup();
        for (int i = 0; i < 10; i++)
        {
            o.Position = new Vector3(i, 0f, 0f);
            world.Frame(0.02f);
        }

        world.Time.TimeScale = 0f;
        // These frames would last 2 s, four times the lifetime, if time were running.
        for (int i = 0; i < 100; i++)
        {
            world.Frame(0.02f);
        }

        Assert.Equal(10, trail.PointCount);
    }

    private static (World World, GameObject Object, TrailRenderer Trail) Setup()
    {
        var world = new World(PhysicsTestServices.Create());
        world.Create("Camera").Add<Camera>();
        GameObject o = world.Create("Mover");
        TrailRenderer trail = o.Add<TrailRenderer>();
        trail.Lifetime = 0.5f;
        trail.Width = 2f;
        trail.MinVertexDistance = 0.25f;
        return (world, o, trail);
    }
}
