using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class PuffPoolTests
{
    [Fact]
    public void A_puff_shows_for_its_time_and_its_copy_is_shown_again_from_its_start()
    {
        var world = new World(GameServices.Fakes(seed: 1).Services);
        var host = new HeadlessHost(world);
        var template = new Prefab("Smoke", o =>
        {
            o.LocalScale = new Vector3(2f, 2f, 1f);
            o.Add<SpriteRenderer>();
            o.Add<Puff>();
        });
        var pool = new PuffPool(world, template, shownFor: 3f);
        host.Step();
        GameObject made = Assert.Single(world.Roots, o => o.Name == "Smoke");
        Assert.False(made.ActiveSelf);

        // The copy made with the pool shows, swells and rises, and hides after three seconds.
        GameObject first = pool.Place(new Vector3(5f, 0f, 0f));
        Assert.Same(made, first);
        host.Wait(1f);
        Assert.True(first.ActiveSelf);
        Assert.True(first.LocalScale.X > 2f && first.Position.Y > 0f);
        host.Wait(2.1f);
        Assert.False(first.ActiveSelf);

        // Placed again, the same copy starts over where it is put; a second puff while it shows is a new copy.
        GameObject again = pool.Place(new Vector3(-5f, 1f, 0f));
        Assert.Same(first, again);
        Assert.Equal(new Vector3(-5f, 1f, 0f), again.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), again.LocalScale);
        Assert.Equal(Rgba.White, again.Require<SpriteRenderer>().Color);
        GameObject second = pool.Place(Vector3.Zero);
        Assert.NotSame(first, second);
        Assert.Equal(2, world.Roots.Count(o => o.Name == "Smoke"));
    }
}
