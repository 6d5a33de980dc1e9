namespace Quendle.Engine;

/// <summary>The frame loop: one frame in the engine's fixed order, with its fixed steps and start steps.</summary>
public sealed partial class World
{
    private float _fixedAccumulator;

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Frame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, 0.25f);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realDelta;
        Time.DeltaTime = realDelta * Time.TimeScale;
        Time.RealTime += realDelta;
        Time.ScaledTime += Time.DeltaTime;

        // 1. Input events.
        Services.Keyboard.BeginFrame();
        Events.Dispatch(Input);

        // 2. Fixed steps, capped so a long frame cannot spiral.
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < GameTime.MaxStepsPerFrame)
        {
            _fixedAccumulator -= GameTime.FixedStep;
            steps++;
            FixedStep();
        }

        if (steps == GameTime.MaxStepsPerFrame)
        {
            _fixedAccumulator = 0f;
        }

        // 3. Start steps.
        FlushCreated();
        StartPending();

        // 4. Per-frame steps, in scene order.
        int count = _frameUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            IFrameUpdate u = _frameUpdates[i];
            var c = (Component)u;
            if (c.Started && c.IsActiveAndEnabled)
            {
                u.OnFrame();
            }
        }

        // 5. Tasks that are due.
        Tasks.RunDue(endOfFrame: false);

        // 6. Tweens.
        Tweens.Advance(Time.DeltaTime);

        // 7. Drawing.
        BuildDrawList();

        // 8. End-of-frame tasks.
        Tasks.RunDue(endOfFrame: true);

        // 9. Deferred destroys.
        FlushDestroyed();

        // 10. A requested scene change.
        Scenes.EndOfFrame();
    }

    private void FixedStep()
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

        Physics.Step(GameTime.FixedStep);
    }

    private void StartPending()
    {
        int count = _toStart.Count;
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
