namespace Quendle.Engine;

/// <summary>What a task waits for before it goes on.</summary>
public enum WaitKind
{
    /// <summary>A number of scaled seconds.</summary>
    Seconds,

    /// <summary>The next frame's task phase.</summary>
    NextFrame,

    /// <summary>The end of the current frame, after drawing.</summary>
    EndOfFrame,

    /// <summary>A condition checked once per frame.</summary>
    Until,
}

/// <summary>One wait of a task; tasks are iterators that yield these.</summary>
public readonly record struct Wait(WaitKind Kind, float Duration, Func<bool>? Condition)
{
    /// <summary>Waits scaled seconds; at time scale 0 the wait holds.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Waits for the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, null);

    /// <summary>Waits for the end of this frame.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f, null);

    /// <summary>Waits until the condition holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);
}
