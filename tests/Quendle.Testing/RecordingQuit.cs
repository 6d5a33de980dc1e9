namespace Quendle.Engine;

/// <summary>A quit service for tests that counts the requests.</summary>
public sealed class RecordingQuit : IQuit
{
    /// <summary>How many times quitting has been asked for.</summary>
    public int QuitCount { get; private set; }

    /// <inheritdoc/>
    public void Quit() => QuitCount++;
}
