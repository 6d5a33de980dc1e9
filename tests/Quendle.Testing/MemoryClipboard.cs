namespace Quendle.Engine;

/// <summary>A clipboard for tests and headless runs: it keeps the last text, and counts the copies.</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <summary>The text last put on the clipboard, or none.</summary>
    public string? Text { get; private set; }

    /// <summary>How many times text was put on the clipboard.</summary>
    public int Copies { get; private set; }

    /// <inheritdoc/>
    public void SetText(string text)
    {
        Text = text;
        Copies++;
    }
}
