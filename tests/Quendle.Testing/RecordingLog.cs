namespace Quendle.Engine;

/// <summary>One line of a <see cref="RecordingLog"/>.</summary>
public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>A log for tests that keeps every line, in order, with its level.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<LogLine> _lines = [];

    /// <summary>The lines written so far, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    /// <inheritdoc/>
    public void Info(string message) => _lines.Add(new LogLine(LogLevel.Info, message));

    /// <inheritdoc/>
    public void Warning(string message) => _lines.Add(new LogLine(LogLevel.Warning, message));

    /// <inheritdoc/>
    public void Error(string message) => _lines.Add(new LogLine(LogLevel.Error, message));

    /// <summary>Whether some line, of any level, contains the text.</summary>
    public bool Contains(string text)
    {
        foreach (var line in _lines)
        {
            if (line.Message.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many lines of the level have been written.</summary>
    public int Count(LogLevel level)
    {
        var count = 0;
        foreach (var line in _lines)
        {
            if (line.Level == level)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Forgets every line.</summary>
    public void Clear() => _lines.Clear();
}
