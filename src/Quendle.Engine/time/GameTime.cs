namespace Quendle.Engine;

/// <summary>The world's clock: real and scaled frame time, the fixed step and the global time scale.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>The length of one physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The most physics steps one frame may run before the rest of the backlog is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Seconds of one physics step as physics code sees it.</summary>
    public static float FixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds since the world began.</summary>
    public double ScaledTime { get; internal set; }

    /// <summary>Real seconds since the world began.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Frames begun since the world began.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Physics steps run since the world began.</summary>
    public long FixedStepCount { get; internal set; }

    /// <summary>The global time scale: 0 holds every scaled wait, tween and physics step; it outlives scene changes.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}
