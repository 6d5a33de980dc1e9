/*
 * Checks how direct and background scene loads progress, give way to each other and activate.
 * Scenes are registered as a name with a build action, the first one becomes active, and loads
 * take effect as the host steps frames.
 */
namespace Quendle.Engine.Tests;

public class SceneLoadTests
{
    [Fact]
    public void An_async_load_stops_at_nine_tenths_while_held_and_activates_at_the_end_of_the_frame_it_is_allowed()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }), ("B", w => w.Create("In B")));
        SceneLoad load = world.Scenes.LoadAsync("B");
        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            host.Step();
            progress.Add(load.Progress);
        }

        // Comparing with a sorted copy shows that progress never falls; equal neighbours are
        // allowed, as it rests at 0.9 while activation is held.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(0.9f, progress[^1], 3);
        Assert.Equal("A", host.ActiveScene);
        Assert.False(load.IsDone);

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("B", host.ActiveScene);
        Assert.NotNull(world.Find("In B"));
    }

    [Fact]
    public void A_background_load_under_way_ends_when_another_scene_comes_first_and_never_activates()
    {
        World world = TestWorld.Create();
        SceneLoad? ownLoad = null;
        HeadlessHost host = TestWorld.WithScenes(world,
            ("Preloader", _ => { }
        ),
            ("Home", _ => { }
        ),
            ("About", w => ownLoad = w.Scenes.LoadAsync("Home")));
        // This load is asked for from outside while the first scene is current, whereas ownLoad is
        // started by the build action of About.
        SceneLoad load = world.Scenes.LoadAsync("Home");
        host.Step(5);
        Assert.Equal(0.9f, load.Progress, 3);

        world.Scenes.Load("About");
        host.Step();
        Assert.Equal("About", host.ActiveScene);
        Assert.True(load.IsCancelled);
        // Allowing activation on a cancelled load has no effect: five more frames leave About
        // active.
        load.AllowSceneActivation = true;
        host.Step(5);
        Assert.Equal("About", host.ActiveScene);
        Assert.False(load.IsDone);

        // The load that the new scene started is its own and goes on.
        Assert.False(ownLoad!.IsCancelled);
        ownLoad.AllowSceneActivation = true;
        host.Step();
        Assert.Equal("Home", host.ActiveScene);
        Assert.True(ownLoad.IsDone);
    }

    [Fact]
    public void Activating_is_raised_once_per_load_after_the_old_scene_is_gone_and_before_the_new_one_is_built()
    {
        World world = TestWorld.Create();
        var journal = new List<string>();
        // Subscribed before the scenes are set up, so the activation of the first scene is
        // journalled too. For A the object is not built yet; for B it is already gone.
        world.Scenes.Activating += name => journal.Add($"activating {name}, old there: {world.Find("In A") is not null}");
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w => w.Create("In A")), ("B", w => journal.Add("building B")));

        world.Scenes.Load("B");
        host.Step();

        Assert.Equal(["activating A, old there: False", "activating B, old there: False", "building B"], journal);
    }
}
