/*
 * Checks how a ParticleEmitter sends out, ages, caps and draws its puffs, by looking at AliveCount
 * and at the world's draw commands. Setup builds a world with a camera and one emitter, and Run
 * advances it in frames of 0.02 s, after which a test reads the commands of the last frame. No
 * physics bodies are involved.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class ParticleEmitterTests
{
    [Fact]
    public void Puffs_leave_at_the_rate_drift_up_grow_and_fade()
    {
        (World world, ParticleEmitter smoke) = Setup();
        Run(world, 0.5f);

        // 20 a second for half a second, with a second's life: all still out.
        Assert.InRange(smoke.AliveCount, 9, 10);
        DrawCommand[] puffs = world.DrawCommands.ToArray();
        Assert.Equal(smoke.AliveCount, puffs.Length);
        Assert.All(puffs, p => Assert.Equal(DrawKind.Circle, p.Kind));

        // The emitter stands at (10, 0) with its puffs starting 2 above; canvas y grows downwards.
        Vector2 start = world.MainCamera!.WorldToCanvas(new Vector3(10f, 2f, 0f));
        Assert.All(puffs, p => Assert.True(p.Center.Y <= start.Y));
        // Puffs fade with age, so alpha serves as the age: the faintest is the oldest.
        DrawCommand oldest = puffs.MinBy(p => p.Color.A);
        DrawCommand newest = puffs.MaxBy(p => p.Color.A);
        Assert.True(oldest.Size.X > newest.Size.X);
        Assert.True(oldest.Center.Y < newest.Center.Y);
    }

    [Fact]
    public void A_stopped_emitter_lets_its_puffs_fade_away()
    {
        (World world, ParticleEmitter smoke) = Setup();
        Run(world, 0.5f);

        smoke.Emitting = false;
        // Longer than the 1 s lifetime, so even a puff sent out in the last emitting frame has
        // expired.
        Run(world, 1.1f);

        Assert.Equal(0, smoke.AliveCount);
        Assert.Equal(0, world.DrawCount);
    }

    [Fact]
    public void The_pool_caps_the_puffs_and_a_burst_sends_out_at_once()
    {
        (World world, ParticleEmitter smoke) = Setup();
        // Asks for about 500 puffs in half a second, none old enough to expire, so the pool's size
        // sets the count.
        smoke.Rate = 1000f;
        Run(world, 0.5f);
        Assert.Equal(ParticleEmitter.Capacity, smoke.AliveCount);

        // Empties the full pool to give the burst room; with emission off, the 5 puffs can come
        // from Burst alone.
        smoke.Clear();
        smoke.Emitting = false;
        smoke.Burst(5);
        Assert.Equal(5, smoke.AliveCount);
    }

    [Fact]
    public void Puffs_vary_with_the_worlds_random_numbers()
    {
        (World world, ParticleEmitter smoke) = Setup();
        Run(world, 0.5f);

        DrawCommand[] puffs = world.DrawCommands.ToArray();
        // Rounding to hundredths keeps tiny differences from counting as variety among the 9 or 10
        // puffs.
        Assert.True(puffs.Select(p => MathF.Round(p.Center.X, 2)).Distinct().Count() > 3);
    }

    private static void Run(World world, float seconds)
    {
        // Rounding the quotient keeps float error from adding or losing a frame: 1.1 s gives 55.
        for (int i = 0; i < MathF.Round(seconds / 0.02f); i++)
        {
            world.Frame(0.02f);
        }
    }

    private static (World World, ParticleEmitter Smoke) Setup()
    {
        var world = new World(PhysicsTestServices.Create());
        world.Create("Camera").Add<Camera>();
        GameObject o = world.Create("Exhaust");
        o.Position = new Vector3(10f, 0f, 0f);
        ParticleEmitter smoke = o.Add<ParticleEmitter>();
        smoke.Rate = 20f;
        smoke.Lifetime = 1f;
        smoke.Offset = new Vector2(0f, 2f);
        return (world, smoke);
    }
}
