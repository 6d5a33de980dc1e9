namespace Quendle.Engine;

/// <summary>The system clipboard's text.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard, in place of what was there.</summary>
    void SetText(string text);
}
