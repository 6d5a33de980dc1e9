/*
 * Checks that a FrameProbe attached to a world books time and allocated bytes under the right part
 * of the frame. A falling ball keeps physics busy while a component allocates in its per-frame
 * call, so each cost has a known source.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class FrameProbeTests
{
    private sealed class Allocates : Component, IFrameUpdate
    {
        public object? Last { get; private set; }

        public void OnFrame() => Last = new byte[100];
    }

    [Fact]
    public void A_probe_puts_each_parts_time_and_allocations_where_they_happened()
    {
        var scene = new PhysicsScene();
        scene.Ground(y: 0f);
        scene.Ball("Ball", new Vector2(0f, 40f), 1f);
        scene.World.Create("Busy").Add<Allocates>();
        // Runs before the probe is attached, so start-up allocations stay out of the readings and
        // physics can be held to zero bytes.
        scene.Run(0.5f);
        var probe = new FrameProbe();
        scene.World.Probe = probe;

        scene.Run(0.5f);
        // Expects at least 25 frames in half a second, each allocating an array of 100 bytes or
        // more: 2500 bytes.
        Assert.True(probe.Bytes(FramePart.Update) >= 25 * 100, $"{probe.Bytes(FramePart.Update)} B in the per-frame steps");
        Assert.Equal(0, probe.Bytes(FramePart.Physics));
        Assert.True(probe.Ticks(FramePart.Physics) > 0);
        Assert.True(probe.Micros(FramePart.Draw) > 0);

        // Stopped time takes no physics step, and a cleared probe starts from nothing.
        probe.Clear();
        scene.World.Time.TimeScale = 0f;
        scene.Run(0.2f);
        Assert.Equal(0, probe.Ticks(FramePart.Physics));
        Assert.Equal(0, probe.Ticks(FramePart.FixedSteps));
        Assert.True(probe.Ticks(FramePart.Update) > 0);

        // Taken away, the probe takes no more readings.
        scene.World.Probe = null;
        long update = probe.Ticks(FramePart.Update);
        scene.Run(0.2f);
        Assert.Equal(update, probe.Ticks(FramePart.Update));
    }
}
