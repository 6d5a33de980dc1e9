/*
 * Checks when tasks and delayed calls run, wait and end, and how they are tied to the component
 * that owns them. Setup gives a running host and a Probe as owner; the tests start the Steps or
 * Forever routines on it, move time on with Step or Wait, and read counters and the world's task
 * counts. Times are compared with some slack, since waits end on frame boundaries.
 */
namespace Quendle.Engine.Tests;

public class TaskTests
{
    private static (HeadlessHost Host, Probe Owner) Setup()
    {
        World world = TestWorld.Create();
        // Filled in by the build action of scene A, which has run by the time Setup returns.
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
        // Half a second before the halt and 0.4 after it make 0.9, still short of the one second
        // asked for. The next 0.15 brings it to 1.05; the ten seconds at scale zero add nothing.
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
        // Both the delayed call and the endless routine are removed, not just held back.
        Assert.Equal(0, host.World.Tasks.Count);
    }

    [Fact]
    public void A_task_runs_at_once_up_to_its_first_wait_and_next_frame_means_the_next_frame()
    {
        (HeadlessHost host, Probe owner) = Setup();
        var steps = new List<long>();
        owner.StartTask(Steps(host.World, steps));
        // The first entry is there before any step, so StartTask itself ran the routine up to its
        // first wait.
        Assert.Single(steps);
        long started = steps[0];
        host.Step();
        Assert.Equal([started, started + 1], steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tasks_of_a_disabled_owner_wait_until_it_is_enabled_again(bool hideTheObject)
    {
        (HeadlessHost host, Probe owner) = Setup();
        int ticks = 0;
        int late = 0;
        owner.StartTask(Forever(() => ticks++));
        owner.After(0.5f, () => late++);
        host.Wait(0.25f);
        int before = ticks;
        // A tick every 0.1 seconds gives about two in 0.25; the range allows for frame rounding.
        Assert.InRange(before, 1, 3);

        Switch(owner, hideTheObject, on: false);
        host.Wait(1f);
        Assert.Equal((before, 0), (ticks, late));
        Assert.Equal(2, host.World.Tasks.CountOwnedBy(owner));

        Switch(owner, hideTheObject, on: true);
        host.Step();
        // The waits ran out while the owner was off, so both tasks go on in the first frame after.
        // The ticks missed in that second are not made up: there is one more, not ten.
        Assert.Equal((before + 1, 1), (ticks, late));
        host.Wait(0.25f);
        Assert.True(ticks >= before + 3, $"{ticks} ticks after {before}");
    }

    private static void Switch(Component owner, bool hideTheObject, bool on)
    {
        if (hideTheObject)
        {
            owner.GameObject.SetActive(on);
        }
        else
        {
            owner.Enabled = on;
        }
    }

    [Fact]
    public void Stopping_all_tasks_of_an_owner_leaves_other_owners_tasks_running()
    {
        (HeadlessHost host, Probe owner) = Setup();
        Probe other = host.World.Create("Other").Add<Probe>();
        int mine = 0;
        int theirs = 0;
        owner.StartTask(Forever(() => mine++));
        // Adding 100 would tell a delayed call that slipped through from a tick of the routine.
        owner.After(0.3f, () => mine += 100);
        other.StartTask(Forever(() => theirs++));

        owner.StopAllTasks();
        host.Wait(0.5f);

        Assert.Equal(0, mine);
        Assert.True(theirs >= 4, $"{theirs}");
        Assert.Equal(0, host.World.Tasks.CountOwnedBy(owner));
        Assert.Equal(1, host.World.Tasks.CountOwnedBy(other));
    }

    [Fact]
    public void A_hidden_object_is_destroyed_on_time()
    {
        (HeadlessHost host, Probe owner) = Setup();
        GameObject burst = host.World.Create("Burst");
        burst.Add<Probe>();
        host.World.DestroyAfter(burst, 0.5f);
        // Hiding would hold back tasks owned by the object's components, but the timed destruction
        // goes on regardless.
        burst.SetActive(false);
        host.Wait(0.6f);
        Assert.True(burst.IsDestroyed);
        Assert.False(owner.IsDestroyed);
    }

    [Fact]
    public void Tasks_of_an_owner_are_counted_by_their_routine_until_they_end()
    {
        (HeadlessHost host, Probe owner) = Setup();
        Probe other = host.World.Create("Other").Add<Probe>();
        var steps = new List<long>();
        owner.StartTask(Forever(() => { }));
        owner.StartTask(Steps(host.World, steps));
        owner.StartTask(Steps(host.World, steps));
        other.StartTask(Steps(host.World, steps));
        owner.After(0.5f, () => { });

        Assert.Equal(2, host.World.Tasks.CountOwnedBy(owner, IsSteps));
        Assert.Equal(1, host.World.Tasks.CountOwnedBy(other, IsSteps));

        host.Step();
        Assert.Equal(0, host.World.Tasks.CountOwnedBy(owner, IsSteps));
        // Only Forever is counted. The delayed call is still waiting, but it does not show up in a
        // count filtered by routine, though the unfiltered count includes it.
        Assert.Equal(1, host.World.Tasks.CountOwnedBy(owner, static r => !IsSteps(r)));
    }

    [Fact]
    public void The_first_live_task_whose_routine_passes_is_found_whoever_owns_it_until_it_ends()
    {
        (HeadlessHost host, Probe owner) = Setup();
        Probe other = host.World.Create("Other").Add<Probe>();
        var steps = new List<long>();
        owner.StartTask(Forever(() => { }));
        IEnumerator<Wait> theirs = Steps(host.World, steps);
        other.StartTask(theirs);

        // The owner's Forever was started first and is passed over because the filter rejects it;
        // the result is the very enumerator that was handed in.
        Assert.Same(theirs, host.World.Tasks.FirstMatching(IsSteps));

        host.Step();
        Assert.Null(host.World.Tasks.FirstMatching(IsSteps));
        Assert.NotNull(host.World.Tasks.FirstMatching(IsForever));
    }

    /// <summary>
    /// The type of an iterator method's enumerator carries the method's name, so the name is enough
    /// to tell the routines apart.
    /// </summary>
    private static bool IsSteps(IEnumerator<Wait> r) => r.GetType().Name.Contains(nameof(Steps), StringComparison.Ordinal);

    private static bool IsForever(IEnumerator<Wait> r) => r.GetType().Name.Contains(nameof(Forever), StringComparison.Ordinal);

    private static IEnumerator<Wait> Steps(World world, List<long> steps)
    {
        steps.Add(world.Time.FrameCount);
        yield return Wait.NextFrame;
        steps.Add(world.Time.FrameCount);
    }

    /// <summary>
    /// Waits before the first tick, so starting it calls nothing, and it ends only when it is
    /// stopped or its owner is destroyed.
    /// </summary>
    private static IEnumerator<Wait> Forever(Action tick)
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            tick();
        }
    }
}
