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
            o.Add<UiButton>()
                .OnClick(() => calls.Add("first, selected " + w.Events.Selected?.Name))
                .OnClick(() => calls.Add("second"));
        }
        ));
        host.Step();
        host.Tap("Btn_Play");
        Assert.Equal(["first, selected Btn_Play", "second"], calls);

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
        Assert.Equal(4, events.Count(e => e == "Source:drag"));
        Assert.Equal(["Target:drop", "Source:end"], events.TakeLast(2));
        Assert.DoesNotContain(events, e => e.EndsWith(":click", StringComparison.Ordinal));
    }

    [Fact]
    public void The_vertical_axis_follows_upward_pointer_movement_per_frame()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        host.MoveTo(new Vector2(600f, 400f));
        host.MoveTo(new Vector2(600f, 380f));
        Assert.Equal(2f, world.Input.AxisY, 3);
        host.Step();
        Assert.Equal(0f, world.Input.AxisY);
    }

    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerClickHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnBeginDrag(PointerEvent e) => Events.Add(GameObject.Name + ":begin");

        public void OnDrag(PointerEvent e) => Events.Add(GameObject.Name + ":drag");

        public void OnEndDrag(PointerEvent e) => Events.Add(GameObject.Name + ":end");

        public void OnDrop(PointerEvent e) => Events.Add(GameObject.Name + ":drop");

        public void OnPointerClick(PointerEvent e) => Events.Add(GameObject.Name + ":click");
    }
}
