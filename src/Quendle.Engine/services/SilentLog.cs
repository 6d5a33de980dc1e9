namespace Quendle.Engine;

/// <summary>A log that drops every line, for measurements where keeping lines would count as work.</summary>
public sealed class SilentLog : ILog
{
    /// <inheritdoc/>
    public bool KeepsInfo => false;

    /// <inheritdoc/>
    public void Info(string message)
    {
    }

    /// <inheritdoc/>
    public void Warning(string message)
    {
    }

    /// <inheritdoc/>
    public void Error(string message)
    {
    }
}
