/*
 * Writes each callback as "label:callback", so probes given the same list show the order in which
 * they ran. Other tests use it as a plain component to own tasks and tweens.
 */
namespace Quendle.Engine.Tests;

/// <summary>Records the callbacks it receives into a shared journal.</summary>
internal sealed class Probe : Component, ICreated, IStarted, IFrameUpdate, IFixedStep, IDestroyed, IPointerDownHandler, IHitArea
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "probe";

    public Action<Probe>? OnEachFrame { get; set; }

    public int Frames { get; private set; }

    public void OnCreated() => Journal.Add(Label + ":created");

    public void OnStart() => Journal.Add(Label + ":start");

    public void OnFrame()
    {
        Frames++;
        Journal.Add(Label + ":frame");
        // Runs after the count and the journal entry, so the action already sees this frame in
        // both.
        OnEachFrame?.Invoke(this);
    }

    public void OnFixedStep() => Journal.Add(Label + ":fixed");

    public void OnDestroyed() => Journal.Add(Label + ":destroyed");

    public void OnPointerDown(PointerEvent e) => Journal.Add(Label + ":pointer-down");

    public bool Contains(System.Numerics.Vector2 worldPoint) => true;
}
