using System.Globalization;
using System.Runtime.CompilerServices;

namespace Quendle.Engine;

/// <summary>
/// An informational log line with values in it, such as <c>$"Items loaded: {count}"</c>, built
/// with the invariant culture, and only for a log that keeps such lines: a log that drops them
/// costs the caller no text.
/// </summary>
[InterpolatedStringHandler]
public ref struct InfoLine
{
    private DefaultInterpolatedStringHandler _text;

    /// <summary>Called by the compiler for the line's parts; asks the log whether it keeps the line.</summary>
    public InfoLine(int literalLength, int formattedCount, ILog log, out bool wanted)
    {
        IsWanted = wanted = log.KeepsInfo;
        _text = wanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    /// <summary>Whether the log keeps the line.</summary>
    public bool IsWanted { get; }

    /// <summary>Adds a fixed part of the line.</summary>
    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    /// <summary>Adds a value.</summary>
    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    /// <summary>Adds a value in a format.</summary>
    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    /// <summary>Adds a text.</summary>
    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    /// <summary>The line as built; the handler is spent after.</summary>
    internal string Text() => _text.ToStringAndClear();
}
