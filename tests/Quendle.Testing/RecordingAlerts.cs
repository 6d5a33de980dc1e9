namespace Quendle.Engine;

/// <summary>One alert as the game asked for it.</summary>
public readonly record struct AlertEntry(string Title, string Message);

/// <summary>Alerts for tests: each is kept, in order, and none is shown.</summary>
public sealed class RecordingAlerts : IAlerts
{
    private readonly List<AlertEntry> _shown = [];

    /// <summary>The alerts asked for so far, oldest first.</summary>
    public IReadOnlyList<AlertEntry> Shown => _shown;

    /// <inheritdoc/>
    public void Alert(string title, string message) => _shown.Add(new AlertEntry(title, message));
}
