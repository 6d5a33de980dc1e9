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
            world.Tweens.MoveTo(marker, target, 1f, Ease.Linear);
            host.Step();
        }

        Assert.InRange(marker.Position.X, 4.8f, 5.2f);
        Vector3 midway = marker.Position;
        world.Tweens.MoveTo(marker, new Vector3(0f, 10f, 0f), 1f, Ease.Linear);
        host.Step();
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
            spin.Id = "Wing_Rotation";
            spin.SpinDegreesPerSecond = 90f;
        }
        ));
        GameObject wing = host.Find("Wing");
        world.Tweens.Play("Wing_Rotation");
        host.Wait(1f);
        float turned = wing.EulerAngles.Z;
        Assert.InRange(turned, 85f, 95f);
        world.Tweens.Play("Wing_Rotation");
        world.Time.TimeScale = 0f;
        host.Wait(1f);
        Assert.Equal(turned, wing.EulerAngles.Z);
        world.Time.TimeScale = 1f;
        world.Tweens.Pause("Wing_Rotation");
        host.Wait(1f);
        Assert.Equal(turned, wing.EulerAngles.Z);
    }
}
