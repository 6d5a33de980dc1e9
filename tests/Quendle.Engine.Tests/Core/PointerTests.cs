/*
 * Sends pointer input through a headless world and checks which component hears of it, in what
 * order and with what values. Each test builds a one-scene world, usually steps it so that the
 * components start, then presses, taps or drags through the host or queues raw actions on
 * world.Input. Handlers and the private recorder components write into lists or counters the test
 * reads, so assertions can compare order as well as number. An object left at the world origin
 * lies under canvas point (640, 360), and canvas Y grows downwards.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class PointerTests
{
    [Fact]
    public void A_click_selects_the_button_before_its_handlers_run_in_the_order_bound()
    {
        World world = TestWorld.Create();
        var calls = new List<string>();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject o = w.Create("Btn_Play");
            o.Add<UiImage>().Size = new Vector2(10f, 10f);
            // Selected is read inside the handler, so the recorded text shows that the selection
            // was already made when the first handler ran. Read after the tap, it would say
            // nothing about the order.
            o.Add<UiButton>()
                .OnClick(() => calls.Add("first, selected " + w.Events.Selected?.Name))
                .OnClick(() => calls.Add("second"));
        }
        ));
        host.Step();
        host.Tap("Btn_Play");
        Assert.Equal(["first, selected Btn_Play", "second"], calls);

        // The count stays at the two calls of the first tap, because a button that is not
        // interactable runs neither handler.
        host.Find("Btn_Play").Get<UiButton>()!.Interactable = false;
        host.Tap("Btn_Play");
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void The_topmost_drawn_area_takes_the_press_and_a_press_elsewhere_misses_it()
    {
        World world = TestWorld.Create();
        var pressed = new List<string>();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            // Both squares cover the canvas centre. Bottom is created later and would take the
            // press if the last one made lay on top; layer 5 against layer 1 keeps Top in front.
            foreach ((string name, int layer) in new[] { ("Top", 5), ("Bottom", 1) })
            {
                GameObject o = w.Create(name);
                UiImage image = o.Add<UiImage>();
                image.Size = new Vector2(10f, 10f);
                image.Layer = layer;
                o.Add<UiButton>().OnClick(() => pressed.Add(name));
            }
        }
        ));
        host.Step();
        host.Tap(new Vector2(640f, 360f));
        // This tap lands outside both squares. If the image did not bound the hit, Top would be
        // listed twice.
        host.Tap(new Vector2(100f, 100f));
        Assert.Equal(["Top"], pressed);
    }

    [Fact]
    public void A_drag_gives_begin_drag_moves_drop_and_end_in_order_and_no_click()
    {
        World world = TestWorld.Create();
        var events = new List<string>();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject source = w.Create("Source");
            source.Position = new Vector3(-20f, 0f, 0f);
            source.Add<UiImage>().Size = new Vector2(8f, 8f);
            // Source and Target write to the same list, which is what lets the test see the
            // target's drop relative to the source's end.
            source.Add<DragRecorder>().Events = events;
            GameObject target = w.Create("Target");
            target.Position = new Vector3(20f, 0f, 0f);
            target.Add<UiImage>().Size = new Vector2(8f, 8f);
            target.Add<DragRecorder>().Events = events;
        }
        ));
        host.Step();
        host.Drag(host.CanvasPointOf(host.Find("Source")), host.CanvasPointOf(host.Find("Target")), frames: 4);

        Assert.Equal("Source:begin", events[0]);
        // The drag is spread over four frames and raises one drag event for each, so this number
        // follows the frames argument above.
        Assert.Equal(4, events.Count(e => e == "Source:drag"));
        Assert.Equal(["Target:drop", "Source:end"], events.TakeLast(2));
        // Both objects also record clicks, so a click raised on either of them by the release
        // would show up here.
        Assert.DoesNotContain(events, e => e.EndsWith(":click", StringComparison.Ordinal));
    }

    [Fact]
    public void The_vertical_axis_follows_upward_pointer_movement_per_frame()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        host.MoveTo(new Vector2(600f, 400f));
        host.MoveTo(new Vector2(600f, 380f));
        // Going up from 400 to 380 is 20 canvas pixels and reads as 2, a tenth for each pixel with
        // up positive. The axis holds one frame's movement and does not add up, so a step without
        // movement brings it back to 0.
        Assert.Equal(2f, world.Input.AxisY, 3);
        host.Step();
        Assert.Equal(0f, world.Input.AxisY);
    }

    [Fact]
    public void A_press_counts_the_vertical_axis_from_where_it_went_down_not_from_where_the_pointer_jumped_from()
    {
        // A touch lands far from where the pointer was last; only the move after the press counts.
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        host.MoveTo(new Vector2(600f, 600f));
        // All three actions are taken in one frame. The jump from 600 to 100 would be worth 50 on
        // the axis; only the 10 pixels from 100 to 90 after the press count, which gives 1.
        world.Input.Queue(PointerAction.Move, new Vector2(600f, 100f));
        world.Input.Queue(PointerAction.Down, new Vector2(600f, 100f));
        world.Input.Queue(PointerAction.Move, new Vector2(600f, 90f));
        host.Step();
        Assert.Equal(1f, world.Input.AxisY, 3);
    }

    [Fact]
    public void Input_reaches_only_components_that_have_started()
    {
        World world = TestWorld.Create();
        var clicks = new List<string>();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject o = w.Create("Btn_Play");
            o.Add<UiImage>().Size = new Vector2(10f, 10f);
            o.Add<UiButton>().OnClick(() => clicks.Add("click"));
        }
        ));

        // The scene's first frame takes its input before any start step.
        world.Input.Queue(PointerAction.Move, new Vector2(640f, 360f));
        world.Input.Queue(PointerAction.Down, new Vector2(640f, 360f));
        host.Step();
        // The press was taken before the button had started, so the button does not hold it and
        // the release that follows has nothing to complete. The tap further down is the same
        // gesture on a started button and gives the one click.
        Assert.False(host.Find("Btn_Play").Get<UiButton>()!.IsHeld);
        host.Release(new Vector2(640f, 360f));
        Assert.Empty(clicks);

        host.Tap(new Vector2(640f, 360f));
        Assert.Equal(["click"], clicks);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_before_the_start_step_click_nothing()
    {
        World world = TestWorld.Create();
        int clicks = 0;
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject o = w.Create("Btn_Play");
            o.Add<UiImage>().Size = new Vector2(10f, 10f);
            o.Add<UiButton>().OnClick(() => clicks++);
        }
        ));
        // Both halves of the click wait in the queue of the first frame, so here the release also
        // comes before the button has started, and not one frame later as in the test above.
        world.Input.Queue(PointerAction.Down, new Vector2(640f, 360f));
        world.Input.Queue(PointerAction.Up, new Vector2(640f, 360f));
        host.Step();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Each row gives the name of the object that is hit, which also decides whether it gets a
    /// recorder, and the expected events joined by spaces.
    /// </summary>
    public static TheoryData<string, string> Bubbling => new()
    {
        // The child has no handler of its own, so every event reaches the parent.
        { "Child", "Parent:down Parent:up Parent:click" },

        // A handler on the object hit keeps the event from its parents.
        { "Owner", "Owner:down Owner:up Owner:click" },
    };

    [Theory]
    [MemberData(nameof(Bubbling))]
    public void Every_pointer_event_goes_to_the_nearest_handler_from_the_hit_towards_the_root(string child, string expected)
    {
        World world = TestWorld.Create();
        var events = new List<string>();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject parent = w.Create("Parent");
            // Parent has no image of its own, so events come to it only by way of its child. In
            // the Owner row it must stay silent although it could handle all three.
            parent.Add<PressRecorder>().Events = events;
            GameObject hit = w.Create(child, parent);
            hit.Add<UiImage>().Size = new Vector2(10f, 10f);
            if (child == "Owner")
            {
                hit.Add<PressRecorder>().Events = events;
            }
        }
        ));
        host.Step();
        host.Tap(new Vector2(640f, 360f));
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void A_press_binding_on_a_parent_runs_for_a_press_on_its_child()
    {
        World world = TestWorld.Create();
        int presses = 0;
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject parent = w.Create("Holder");
            // Holder has no image, so the press has to climb to it from Face. The test never
            // releases the pointer, which shows that the binding runs on the press itself and does
            // not wait for a click.
            parent.Add<PressBinding>().OnPress(() => presses++);
            w.Create("Face", parent).Add<UiImage>().Size = new Vector2(10f, 10f);
        }
        ));
        host.Step();
        host.Press(new Vector2(640f, 360f));
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Drag_events_carry_the_move_in_screen_pixels_and_the_dragged_object()
    {
        World world = TestWorld.Create();
        var seen = new List<PointerEvent>();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject source = w.Create("Source");
            // The recorder sits on Source while the image to hit is on Face, so the dragged object
            // and the pressed object differ and the assertions can tell them apart.
            source.Add<DragRecorder>().Seen = seen;
            GameObject face = w.Create("Face", source);
            face.Add<UiImage>().Size = new Vector2(8f, 8f);
        }
        ));
        world.Input.ScreenScale = 2f;
        host.Step();
        host.Press(new Vector2(640f, 360f));
        host.MoveTo(new Vector2(646f, 360f));
        host.MoveTo(new Vector2(650f, 357f));
        host.Release(new Vector2(650f, 357f));

        GameObject dragged = host.Find("Source");
        // Canvas moves are doubled by the screen scale and Y is turned to point up: 640 to 646
        // gives (12, 0), then 646 to 650 with 360 to 357 gives (8, 6). The zero comes from the end
        // event, as the release is at the place of the last move.
        Assert.Equal([new Vector2(12f, 0f), new Vector2(8f, 6f), Vector2.Zero], seen.Select(e => e.ScreenDelta));
        Assert.All(seen, e => Assert.Same(dragged, e.Dragged));
        Assert.All(seen, e => Assert.Same(host.Find("Face"), e.Pressed));
        // The stored events still name both objects after the drag, while the world's own record
        // of the dragged object is cleared by the release.
        Assert.Null(world.Events.Dragged);
    }

    [Fact]
    public void The_drop_goes_to_what_lies_under_a_carried_object_only_while_it_lets_hits_pass()
    {
        foreach (bool passes in new[] { true, false })
        {
            World world = TestWorld.Create();
            var events = new List<string>();
            HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
            {
                GameObject target = w.Create("Target");
                target.Position = new Vector3(20f, 0f, 0f);
                target.Add<UiImage>().Size = new Vector2(8f, 8f);
                target.Add<DragRecorder>().Events = events;
                GameObject carried = w.Create("Carried");
                carried.Position = new Vector3(-20f, 0f, 0f);
                UiImage image = carried.Add<UiImage>();
                image.Size = new Vector2(8f, 8f);
                // The higher layer puts the carried square above the target, so at the drop point
                // it is hit first unless its group lets hits pass.
                image.Layer = 5;
                carried.Add<CanvasGroup>();
                Follower follower = carried.Add<Follower>();
                follower.Events = events;
                follower.LetsHitsPass = passes;
            }
            ));
            host.Step(2);
            host.Drag(host.CanvasPointOf(host.Find("Carried")), host.CanvasPointOf(host.Find("Target")), frames: 4);

            // Carried must have come to rest over Target, or the drop checked next would prove
            // nothing about hits passing through.
            Assert.True(Vector2.Distance(host.CanvasPointOf(host.Find("Target")), host.CanvasPointOf(host.Find("Carried"))) < 0.01f);
            // Follower handles drops too, so when it blocks hits it receives the drop of its own
            // drag.
            Assert.Equal(passes ? ["Target:drop", "Carried:end"] : ["Carried:drop", "Carried:end"], events.TakeLast(2));
        }
    }

    [Fact]
    public void Pressing_dragging_and_releasing_allocate_nothing_once_warm()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject carried = w.Create("Carried");
            UiImage image = carried.Add<UiImage>();
            image.Size = new Vector2(8f, 8f);
            image.Layer = 5;
            carried.Add<CanvasGroup>();
            // Events stays null here, so the null-conditional calls in Follower skip building
            // their strings, which would otherwise count as allocations.
            carried.Add<Follower>();
            GameObject target = w.Create("Target");
            target.Add<UiImage>().Size = new Vector2(8f, 8f);
            target.Add<DropCounter>();
            GameObject button = w.Create("Button");
            button.Position = new Vector3(30f, 0f, 0f);
            button.Add<UiImage>().Size = new Vector2(8f, 8f);
            button.Add<UiButton>();
            button.Add<PressBinding>().OnPress(static () => { });
        }
        ));
        host.Step(2);
        var from = new Vector2(640f, 360f);
        var to = new Vector2(740f, 420f);
        Vector2 button = host.CanvasPointOf(host.Find("Button"));
        // These rounds let one-time allocations happen before the counter is first read.
        for (int round = 0; round < 3; round++)
        {
            host.Drag(from, to, frames: 8);
            host.Drag(to, from, frames: 8);
            host.Tap(button);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++)
        {
            // The first drag takes Carried 100 pixels right and 60 down, away from the target, and
            // the second brings it back and drops it there. A round ends where it began, so the
            // next can press at the same points.
            host.Drag(from, to, frames: 8);
            host.Drag(to, from, frames: 8);
            host.Tap(button);
        }

        // The counter covers the current thread only. It is read before the lookup and the
        // assertions below, so that whatever they allocate stays out of the sum.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Three warm-up rounds and ten measured ones, with one drop each, make 13. This shows that
        // the rounds really dragged and were not free of allocations merely because nothing was
        // hit.
        Assert.Equal(13, host.Find("Target").Get<DropCounter>()!.Count);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts in an int and not in a list, so that recording a drop allocates nothing inside the
    /// measured rounds.
    /// </summary>
    private sealed class DropCounter : Component, IDropHandler
    {
        public int Count { get; private set; }

        public void OnDrop(PointerEvent e) => Count++;
    }

    // Follows the pointer in canvas pixels, lets hits pass while carried if told to, and records its drag steps.
    private sealed class Follower : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public List<string>? Events { get; set; }

        public bool LetsHitsPass { get; set; } = true;

        public void OnBeginDrag(PointerEvent e)
        {
            Events?.Add(GameObject.Name + ":begin");
            // Hits pass only for the length of the drag; OnEndDrag turns blocking back on, so the
            // next press can take hold of the object again. The drop is raised before the end
            // event, so the object still lets hits pass when the drop target is chosen.
            Get<CanvasGroup>()!.BlocksRaycasts = !LetsHitsPass;
        }

        public void OnDrag(PointerEvent e)
        {
            Camera camera = World.MainCamera!;
            // Screen pixels with up positive become canvas pixels with down positive: at scale 2 a
            // delta of (8, 6) becomes (4, 3) and moves the canvas point by +4 and -3. Moving by
            // the delta, not to the pointer, keeps the offset at which the object was grabbed.
            Vector2 up = e.ScreenDelta / World.Input.ScreenScale;
            Vector2 canvas = camera.WorldToCanvas(Position) + new Vector2(up.X, -up.Y);
            Vector2 world = camera.CanvasToWorld(canvas);
            Position = new Vector3(world, Position.Z);
        }

        public void OnEndDrag(PointerEvent e)
        {
            Events?.Add(GameObject.Name + ":end");
            Get<CanvasGroup>()!.BlocksRaycasts = true;
        }

        public void OnDrop(PointerEvent e) => Events?.Add(GameObject.Name + ":drop");
    }

    /// <summary>
    /// Writes each part of a press under the name of its own object, so one list shared along a
    /// parent chain shows who received what.
    /// </summary>
    private sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnPointerDown(PointerEvent e) => Events.Add(GameObject.Name + ":down");

        public void OnPointerUp(PointerEvent e) => Events.Add(GameObject.Name + ":up");

        public void OnPointerClick(PointerEvent e) => Events.Add(GameObject.Name + ":click");
    }

    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerClickHandler
    {
        public List<string> Events { get; set; } = [];

        /// <summary>
        /// Only moves and the end are kept here, not the begin or the drop, so a drag of two moves
        /// leaves three entries.
        /// </summary>
        public List<PointerEvent>? Seen { get; set; }

        public void OnBeginDrag(PointerEvent e) => Events.Add(GameObject.Name + ":begin");

        public void OnDrag(PointerEvent e)
        {
            Events.Add(GameObject.Name + ":drag");
            Seen?.Add(e);
        }

        public void OnEndDrag(PointerEvent e)
        {
            Events.Add(GameObject.Name + ":end");
            Seen?.Add(e);
        }

        public void OnDrop(PointerEvent e) => Events.Add(GameObject.Name + ":drop");

        public void OnPointerClick(PointerEvent e) => Events.Add(GameObject.Name + ":click");
    }
}
