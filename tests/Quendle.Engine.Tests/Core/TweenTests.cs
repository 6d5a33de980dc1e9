/*
 * Checks the tween system: moves, fades, tints, fills and spinning clips, with their timing,
 * replacement, pausing and callbacks. A tween may be given an owner component, with which it ends,
 * and an object or image that it changes. Panel builds the scene shared by the later tests, which
 * ask for tweens, let the host wait, and compare values midway and at the end. Midway values are
 * checked as ranges because time moves in whole frames.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_request_repeated_every_frame_lets_the_move_go_on_and_a_different_one_replaces_it_from_where_it_stands()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w => w.Create("Marker")));
        GameObject marker = host.Find("Marker");
        var target = new Vector3(10f, 0f, 0f);
        for (int i = 0; i < 30; i++)
        {
            // The same request in each frame must not restart the move. Thirty frames are about
            // half of its second, so X is near 5.
            world.Tweens.MoveTo(marker, target, 1f, Ease.Linear);
            host.Step();
        }

        Assert.InRange(marker.Position.X, 4.8f, 5.2f);
        Vector3 midway = marker.Position;
        world.Tweens.MoveTo(marker, new Vector3(0f, 10f, 0f), 1f, Ease.Linear);
        host.Step();
        // One frame of the new move covers about 0.2 units, so the marker must still be close to
        // where the first move left it.
        Assert.True(Vector3.Distance(midway, marker.Position) < 0.5f);
        host.Wait(1.1f);
        Assert.True(Geometry.SameVector(new Vector3(0f, 10f, 0f), marker.Position));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.ElasticOut)]
    [InlineData(Ease.QuintOut)]
    [InlineData(Ease.SineInOut)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Tweens_hold_at_time_scale_zero_and_clips_play_and_pause_by_id()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            TweenClip spin = w.Create("Wing").Add<TweenClip>();
            spin.Id = "Wing_Spin";
            spin.SpinDegreesPerSecond = 90f;
        }
        ));
        GameObject wing = host.Find("Wing");
        world.Tweens.Play("Wing_Spin");
        host.Wait(1f);
        float turned = wing.EulerAngles.Z;
        Assert.InRange(turned, 85f, 95f);
        // Playing a clip that already plays must not set the wing back; its angle is compared with
        // the one reached before.
        world.Tweens.Play("Wing_Spin");
        world.Time.TimeScale = 0f;
        host.Wait(1f);
        // Exact equality is right here, since no turning at all may be applied while time stands
        // still.
        Assert.Equal(turned, wing.EulerAngles.Z);
        world.Time.TimeScale = 1f;
        world.Tweens.Pause("Wing_Spin");
        host.Wait(1f);
        Assert.Equal(turned, wing.EulerAngles.Z);
    }

    private static (HeadlessHost Host, Probe Owner, GameObject Panel) Panel()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            w.Create("Owner").Add<Probe>();
            GameObject panel = w.Create("Panel");
            UiImage image = panel.Add<UiImage>();
            // Black and an empty fill give both tweens a start of zero, so halfway values are
            // simply half the target.
            image.Color = new Rgba(0, 0, 0, 255);
            image.FillAmount = 0f;
            panel.Add<CanvasGroup>();
            w.Create("Label").Add<UiText>().Color = Rgba.White;
        }
        ));
        host.Step();
        return (host, host.Find("Owner").Get<Probe>()!, host.Find("Panel"));
    }

    [Fact]
    public void Alpha_colour_and_fill_reach_their_targets_and_call_back_once_each()
    {
        (HeadlessHost host, Probe owner, GameObject panel) = Panel();
        TweenSystem tweens = host.World.Tweens;
        var done = new List<string>();
        tweens.FadeTo(owner, panel, 0.25f, 0.5f, Ease.Linear, () => done.Add("alpha"));
        tweens.ColorTo(owner, panel, new Rgba(200, 100, 50, 255), 0.5f, Ease.Linear, () => done.Add("colour"));
        tweens.FillTo(owner, panel.Get<UiImage>()!, 1f, 1f, Ease.Linear, () => done.Add("fill"));
        // Panel fades through its CanvasGroup, while Label has none and fades through the alpha of
        // its text colour.
        tweens.FadeTo(owner, host.Find("Label"), 0f, 0.5f, Ease.Linear, () => done.Add("text alpha"));

        host.Wait(0.25f);
        // After half of 0.5 seconds, alpha has gone from 1 to about 0.625 on its way to 0.25, and
        // red from 0 to about 100. The fill takes a full second and is at about 0.25.
        Assert.InRange(panel.Get<CanvasGroup>()!.Alpha, 0.55f, 0.7f);
        Assert.InRange(panel.Get<UiImage>()!.Color.R, 90, 110);
        Assert.InRange(panel.Get<UiImage>()!.FillAmount, 0.2f, 0.3f);
        Assert.Empty(done);

        host.Wait(1.5f);
        Assert.Equal(0.25f, panel.Get<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(new Rgba(200, 100, 50, 255), panel.Get<UiImage>()!.Color);
        Assert.Equal(1f, panel.Get<UiImage>()!.FillAmount);
        Assert.Equal(0, host.Find("Label").Get<UiText>()!.Color.A);
        // The three tweens of half a second end in the order they were asked for; the fill, asked
        // for third, ends last.
        Assert.Equal(["alpha", "colour", "text alpha", "fill"], done);
        Assert.Equal(0, tweens.RunningCount);
    }

    [Fact]
    public void A_tween_ends_with_the_component_that_asked_for_it_and_never_calls_back()
    {
        (HeadlessHost host, Probe owner, GameObject panel) = Panel();
        int done = 0;
        host.World.Tweens.FillTo(owner, panel.Get<UiImage>()!, 1f, 1f, Ease.Linear, () => done++);
        host.Wait(0.5f);
        float reached = panel.Get<UiImage>()!.FillAmount;

        // Only the owner is destroyed. The panel lives on and its fill stays at the value it had
        // reached.
        owner.GameObject.Destroy();
        host.Wait(1f);

        Assert.Equal(reached, panel.Get<UiImage>()!.FillAmount);
        Assert.Equal(0, done);
        Assert.False(host.World.Tweens.IsRunning(panel, TweenKind.Fill));
    }

    [Fact]
    public void A_tween_holds_while_its_object_is_hidden_and_goes_on_from_there_when_shown()
    {
        (HeadlessHost host, Probe owner, GameObject panel) = Panel();
        host.World.Tweens.MoveTo(owner, panel, new Vector3(10f, 0f, 0f), 1f, Ease.Linear);
        host.Wait(0.5f);
        Vector3 held = panel.Position;

        panel.SetActive(false);
        host.Wait(2f);
        Assert.Equal(held, panel.Position);
        Assert.True(host.World.Tweens.IsRunning(panel, TweenKind.Move));

        panel.SetActive(true);
        host.Wait(0.25f);
        // The two hidden seconds do not count towards the move: 0.25 seconds more add about 2.5
        // units, where a clock that ran on would have put the panel at 10.
        Assert.InRange(panel.Position.X, held.X + 1.5f, held.X + 3.5f);
        host.Wait(0.5f);
        Assert.Equal(10f, panel.Position.X, 3);
    }

    [Fact]
    public void A_fade_asked_for_every_frame_goes_on_and_a_different_one_replaces_it_without_the_first_call_back()
    {
        (HeadlessHost host, Probe owner, GameObject panel) = Panel();
        var done = new List<string>();
        // Kept in a variable so that the repeated requests pass the same callback.
        Action first = () => done.Add("first");
        for (int i = 0; i < 30; i++)
        {
            host.World.Tweens.FadeTo(owner, panel, 0f, 1f, Ease.Linear, first);
            host.Step();
        }

        Assert.InRange(panel.Get<CanvasGroup>()!.Alpha, 0.45f, 0.55f);
        host.World.Tweens.FadeTo(owner, panel, 1f, 0.5f, Ease.Linear, () => done.Add("second"));
        host.Wait(1f);

        Assert.Equal(1f, panel.Get<CanvasGroup>()!.Alpha);
        // The replaced fade never reached its target, so its callback must not run, neither at the
        // replacement nor later.
        Assert.Equal(["second"], done);
    }

    [Fact]
    public void Asking_to_tint_an_object_with_nothing_to_tint_names_the_object()
    {
        (HeadlessHost host, Probe owner, _) = Panel();
        // Owner carries only a Probe, with neither image nor text to colour. The call itself
        // throws, not a later frame.
        var e = Assert.Throws<InvalidOperationException>(() => host.World.Tweens.ColorTo(owner, owner.GameObject, Rgba.Black, 1f, Ease.Linear));
        Assert.Contains("Owner", e.Message);
    }
}
