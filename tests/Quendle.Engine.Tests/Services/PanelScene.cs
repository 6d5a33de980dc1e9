using System.Numerics;

namespace Quendle.Engine.Tests;

/// <summary>
/// A scene under the services' panels: a button "Under" that covers the whole canvas and counts
/// its clicks, a ball that falls, and an owner of a task and a tween; the services are the
/// fakes with whatever panels a test puts in their place.
/// </summary>
internal sealed class PanelScene
{
    public PanelScene(Func<FakeServiceSet, Services>? panels = null)
    {
        Fakes = FakeServices.Create(seed: 3);
        World = new World(panels?.Invoke(Fakes) ?? Fakes.Services);
        World.Physics.Gravity = new Vector2(0f, -10f);
        Host = TestWorld.WithScenes(World, ("Scene", Build));
        Host.Step();
    }

    public FakeServiceSet Fakes { get; }

    public World World { get; }

    public HeadlessHost Host { get; }

    public int Clicks { get; private set; }

    public int TaskSteps { get; private set; }

    public GameObject Ball { get; private set; } = null!;

    public GameObject Slider { get; private set; } = null!;

    /// <summary>Starts a task that counts its frames and a slow tween of the slider.</summary>
    public void StartTaskAndTween()
    {
        Slider.Get<Marker>()!.StartTask(CountFrames());
        World.Tweens.MoveTo(Slider, new Vector3(100f, 0f, 0f), 10f, Ease.Linear);
    }

    /// <summary>Taps the middle of the canvas, where only "Under" lies in the scene.</summary>
    public void TapScene() => Host.Tap(new Vector2(640f, 100f));

    private void Build(World w)
    {
        GameObject under = w.Create("Under");
        under.Add<UiImage>().Size = new Vector2(128f, 72f);
        under.Add<UiButton>().OnClick(() => Clicks++);

        Ball = w.Create("Ball");
        Ball.Position = new Vector3(0f, 20f, 0f);
        Ball.Add<Rigidbody>();
        Ball.Add<CircleCollider>().Radius = 1f;

        Slider = w.Create("Slider");
        Slider.Add<Marker>();
    }

    private IEnumerator<Wait> CountFrames()
    {
        while (true)
        {
            TaskSteps++;
            yield return Wait.NextFrame;
        }
    }
}
