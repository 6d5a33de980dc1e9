namespace Quendle.Engine.Tests;

public class TaskTests
{
    private static (HeadlessHost Host, Probe Owner) Setup()
    {
        World world = TestWorld.Create();
        Probe owner = null!;
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w => owner = w.Create("Owner").Add<Probe>()));
        host.Step();
        return (host, owner);
    }

    [Fact]
    public void A_scaled_wait_holds_while_the_time_scale_is_zero_and_finishes_the_rest_afterwards()
    {
        (HeadlessHost host, Probe owner) = Setup();
        int fired = 0;
        owner.After(1f, () => fired++);
        host.Wait(0.5f);
        host.World.Time.TimeScale = 0f;
        host.Wait(10f);
        Assert.Equal(0, fired);
        host.World.Time.TimeScale = 1f;
        host.Wait(0.4f);
        Assert.Equal(0, fired);
        host.Wait(0.15f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Tasks_end_unfinished_with_their_component()
    {
        (HeadlessHost host, Probe owner) = Setup();
        int fired = 0;
        owner.After(0.5f, () => fired++);
        owner.StartTask(Forever(() => fired++));
        owner.GameObject.Destroy();
        host.Wait(2f);
        Assert.Equal(0, fired);
        Assert.Equal(0, host.World.Tasks.Count);
    }

    [Fact]
    public void A_task_runs_at_once_up_to_its_first_wait_and_next_frame_means_the_next_frame()
    {
        (HeadlessHost host, Probe owner) = Setup();
        var steps = new List<long>();
        owner.StartTask(Steps(host.World, steps));
        Assert.Single(steps);
        long started = steps[0];
        host.Step();
        Assert.Equal([started, started + 1], steps);
    }

    private static IEnumerator<Wait> Steps(World world, List<long> steps)
    {
        steps.Add(world.Time.FrameCount);
        yield return Wait.NextFrame;
        steps.Add(world.Time.FrameCount);
    }

    private static IEnumerator<Wait> Forever(Action tick)
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            tick();
        }
    }
}
