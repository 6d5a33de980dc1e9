/*
 * Pins down the order in which the engine runs the parts of a frame, using Probe components that
 * write their callbacks into a shared journal. The tests queue work, run frames and compare the
 * journal with the expected sequence. They cover one full frame with a scene change, the moment at
 * which components start, and the number of fixed steps a frame takes. OnEachFrame handlers clear
 * themselves first, so their work happens once.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_its_phases_in_the_engine_order()
    {
        World world = TestWorld.Create();
        var journal = new List<string>();
        Probe probe = null!;
        HeadlessHost host = TestWorld.WithScenes(world,
            ("First", w =>
            {
                probe = w.Create("Probe").Add<Probe>();
                probe.Journal = journal;
                w.Create("Moved");
            }
        ),
            ("Second", w =>
            {
                Probe next = w.Create("Next").Add<Probe>();
                next.Label = "next";
                next.Journal = journal;
            }
        ));
        host.Step(3);
        GameObject moved = host.Find("Moved");
        GameObject doomed = world.Create("Doomed");
        Probe doomedProbe = doomed.Add<Probe>();
        doomedProbe.Label = "doomed";
        doomedProbe.Journal = journal;
        host.Step();
        // Drops the entries from creation and start-up, leaving those of the single frame under
        // test.
        journal.Clear();

        probe.OnEachFrame = p =>
        {
            p.OnEachFrame = null;
            // Lasts 0.01 s, less than the 0.02 s frame, so the move is complete once tweens have
            // run: X goes from 0 to 10.
            world.Tweens.MoveTo(moved, new Vector3(10f, 0f, 0f), 0.01f, Ease.Linear);
            p.StartTask(Due(journal, moved));
            // Destroyed inside the probe's per-frame call, the object gets no frame call of its
            // own, yet its destroyed step waits until after the end-of-frame tasks.
            doomed.Destroy();
            // The load is only requested here; the next line records that "First" is still active.
            // The swap follows at the end of the frame.
            world.Scenes.Load("Second");
            journal.Add("scene-still:" + world.Scenes.ActiveSceneName);
        };
        world.Input.Queue(PointerAction.Down, new Vector2(640f, 360f));
        // A fiftieth of a second is one physics step long, so "probe:fixed" appears once.
        world.Frame(1f / 50f);

        string[] expected =
        [
            "doomed:pointer-down",
            "probe:fixed",
            "probe:frame",
            "scene-still:First",
            "task:before-tweens:0",
            "end-of-frame:after-tweens:10",
            "doomed:destroyed",
            "probe:destroyed",
            "next:created",
        ];
        Assert.Equal(expected, journal.Where(e => !e.StartsWith("doomed:fixed", StringComparison.Ordinal)).ToArray());
        Assert.Equal("Second", world.Scenes.ActiveSceneName);
    }

    private static IEnumerator<Wait> Due(List<string> journal, GameObject moved)
    {
        // A wait of zero seconds resumes in the same frame, after the per-frame calls but before
        // the tweens, hence X is still 0.
        yield return Wait.Seconds(0f);
        journal.Add("task:before-tweens:" + moved.Position.X);
        yield return Wait.EndOfFrame;
        journal.Add("end-of-frame:after-tweens:" + moved.Position.X);
    }

    [Fact]
    public void Start_runs_once_before_the_first_per_frame_call_and_late_components_start_next_frame()
    {
        World world = TestWorld.Create();
        var journal = new List<string>();
        HeadlessHost host = TestWorld.WithScenes(world, ("Only", w =>
        {
            Probe p = w.Create("Probe").Add<Probe>();
            p.Journal = journal;
            p.OnEachFrame = self =>
            {
                self.OnEachFrame = null;
                // Added during the first frame's calls, this component is created and started in
                // the second frame, after its physics step and before its per-frame calls.
                Probe late = w.Create("Late").Add<Probe>();
                late.Label = "late";
                late.Journal = journal;
            };
        }
        ));
        host.Step(2);

        // Sixty frames a second: the first frame holds no physics step, the second holds one.
        Assert.Equal(
            ["probe:created", "probe:start", "probe:frame", "probe:fixed", "late:created", "late:start", "probe:frame", "late:frame"],
            journal);
    }

    /// <summary>
    /// The ways in which a waiting component can become live.
    /// </summary>
    public enum Wake
    {
        ShowObject,
        EnableComponent,
        ShowParent,
        MoveFromHiddenParent,
        /// <summary>
        /// Shown from inside another component's per-frame call, when this frame's starts have
        /// already run.
        /// </summary>
        ShowFromAnotherStart,
    }

    [Theory]
    [InlineData(Wake.ShowObject)]
    [InlineData(Wake.EnableComponent)]
    [InlineData(Wake.ShowParent)]
    [InlineData(Wake.MoveFromHiddenParent)]
    [InlineData(Wake.ShowFromAnotherStart)]
    public void A_component_that_waited_many_frames_to_be_live_starts_in_the_first_frame_it_is(Wake wake)
    {
        World world = TestWorld.Create();
        var journal = new List<string>();
        HeadlessHost host = TestWorld.WithScenes(world, ("Only", _ => { }));
        GameObject hiddenParent = world.Create("Hidden parent");
        hiddenParent.SetActive(false);
        // The two parent cases hide the holder through its parent alone; the holder itself stays
        // active.
        GameObject holder = world.Create("Holder", wake is Wake.ShowParent or Wake.MoveFromHiddenParent ? hiddenParent : null);
        Probe waiting = holder.Add<Probe>();
        waiting.Label = "waiting";
        waiting.Journal = journal;
        if (wake is Wake.ShowObject or Wake.ShowFromAnotherStart)
        {
            holder.SetActive(false);
        }
        else if (wake == Wake.EnableComponent)
        {
            waiting.Enabled = false;
        }

        host.Step(30);
        // Being created does not depend on being live, but start, frame and fixed calls do.
        Assert.DoesNotContain(journal, e => e != "waiting:created");

        switch (wake)
        {
            case Wake.ShowObject:
                holder.SetActive(true);
                break;
            case Wake.EnableComponent:
                waiting.Enabled = true;
                break;
            case Wake.ShowParent:
                hiddenParent.SetActive(true);
                break;
            case Wake.MoveFromHiddenParent:
                // Moving to the root takes the holder out from under the hidden parent, which
                // stays hidden.
                holder.SetParent(null);
                break;
            default:
                Probe waker = world.Create("Waker").Add<Probe>();
                waker.Label = "waker";
                waker.Journal = journal;
                waker.OnEachFrame = self =>
                {
                    self.OnEachFrame = null;
                    holder.SetActive(true);
                };
                break;
        }

        host.Step();
        // The waker acts after the start phase, so the waiting component has to start one frame
        // later; in the other cases it is live before the frame begins.
        string[] expected = wake == Wake.ShowFromAnotherStart
            ? ["waker:created", "waker:start", "waker:frame"]
            : ["waiting:start", "waiting:frame"];
        Assert.Equal(expected, journal.Where(e => e != "waiting:created" && !e.EndsWith(":fixed", StringComparison.Ordinal)));
        host.Step();
        Assert.Contains("waiting:start", journal);
        // Covers both paths: the late case has started by now, and the others have not started
        // twice.
        Assert.Single(journal, e => e == "waiting:start");
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_catch_up_no_more_than_the_cap()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("Only", _ => { }));
        // Steps are counted as differences, so those taken earlier do not matter.
        long before = world.Time.FixedStepCount;
        world.Frame(0.1f);
        // 0.1 s holds five steps of 0.02 s.
        Assert.Equal(5, world.Time.FixedStepCount - before);

        before = world.Time.FixedStepCount;
        world.Frame(0.25f);
        // 0.25 s has room for twelve steps of 0.02 s, but the count stops at the cap.
        Assert.Equal(GameTime.MaxStepsPerFrame, world.Time.FixedStepCount - before);

        world.Time.TimeScale = 0f;
        before = world.Time.FixedStepCount;
        host.Step(30);
        // No time left over from the capped frame is caught up while time stands still.
        Assert.Equal(0, world.Time.FixedStepCount - before);
    }
}
