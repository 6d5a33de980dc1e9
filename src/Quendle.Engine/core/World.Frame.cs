namespace Quendle.Engine;

/// <summary>The frame loop: one frame in the engine's fixed order, with its fixed steps and start steps.</summary>
public sealed partial class World
{
    private float _fixedAccumulator;
    private int _holds;
    private bool _startsDue;

    /// <summary>
    /// Whether the scene is held, as while an advertisement covers the window: scaled time,
    /// physics, tasks, tweens and the per-frame steps stand still, except for components that
    /// run while held.
    /// </summary>
    public bool IsSceneHeld => _holds > 0;

    /// <summary>Holds the scene until a matching <see cref="ReleaseScene"/>; holds nest.</summary>
    public void HoldScene() => _holds++;

    /// <summary>Ends one hold; the scene runs again when the last one ends.</summary>
    public void ReleaseScene() => _holds = Math.Max(0, _holds - 1);

    /// <summary>A probe that takes each part's time and allocations while it is set; none in the game.</summary>
    public FrameProbe? Probe { get; set; }

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Frame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, 0.25f);
        bool held = IsSceneHeld;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realDelta;
        Time.DeltaTime = held ? 0f : realDelta * Time.TimeScale;
        Time.RealTime += realDelta;
        Time.ScaledTime += Time.DeltaTime;
        FrameProbe? probe = Probe;
        probe?.Begin();

        // 1. Input events.
        Services.Keyboard.BeginFrame();
        Events.Dispatch(Input);
        if (Services.Keyboard.WasPressed(EventSystem.BackKey))
        {
            Events.Back();
        }

        probe?.End(FramePart.Input);

        // 2. Fixed steps, capped so a long frame cannot spiral.
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < GameTime.MaxStepsPerFrame)
        {
            _fixedAccumulator -= GameTime.FixedStep;
            steps++;
            FixedStep(probe);
        }

        if (steps == GameTime.MaxStepsPerFrame)
        {
            _fixedAccumulator = 0f;
        }

        // 3. Start steps.
        FlushCreated();
        StartPending();
        probe?.End(FramePart.Start);

        // 4. Per-frame steps, in scene order.
        int count = _frameUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            IFrameUpdate u = _frameUpdates[i];
            var c = (Component)u;
            if (c.Started && c.IsActiveAndEnabled && (!held || u is IRunsWhileHeld))
            {
                u.OnFrame();
            }
        }

        probe?.End(FramePart.Update);

        // 5. Tasks that are due, and 6. tweens; a held scene keeps both where they are.
        if (!held)
        {
            Tasks.RunDue(endOfFrame: false);
            Tweens.Advance(Time.DeltaTime);
        }

        probe?.End(FramePart.TasksAndTweens);

        // 7. Drawing.
        BuildDrawList();
        probe?.End(FramePart.Draw);

        // 8. End-of-frame tasks.
        if (!held)
        {
            Tasks.RunDue(endOfFrame: true);
        }

        // 9. Deferred destroys.
        FlushDestroyed();

        // 10. A requested scene change.
        Scenes.EndOfFrame();
        probe?.End(FramePart.EndOfFrame);
    }

    // A component was added, or one not yet started became active and enabled.
    internal void StartsDue() => _startsDue = true;

    private void FixedStep(FrameProbe? probe)
    {
        Time.FixedStepCount++;
        int count = _fixedSteps.Count;
        for (int i = 0; i < count; i++)
        {
            IFixedStep f = _fixedSteps[i];
            var c = (Component)f;
            if (c.Started && c.IsActiveAndEnabled)
            {
                f.OnFixedStep();
            }
        }

        probe?.End(FramePart.FixedSteps);
        Physics.Step(GameTime.FixedStep);
        probe?.End(FramePart.Physics);
    }

    // Components waiting to start are looked at again only after one was added or came alive:
    // one on a hidden panel waits without costing every frame.
    private void StartPending()
    {
        int count = _toStart.Count;
        if (count == 0 || !_startsDue)
        {
            return;
        }

        _startsDue = false;

        for (int i = 0; i < count; i++)
        {
            Component c = _toStart[i];
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }

            c.Started = true;
            if (c is IStarted s)
            {
                s.OnStart();
            }
        }

        _toStart.RemoveAll(static c => c.Started || c.IsDestroyed);
    }
}
