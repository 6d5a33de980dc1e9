using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>The system clipboard through the window.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc/>
    public void SetText(string text)
    {
        // The clipboard belongs to the window; without one there is nowhere to put the text.
        if (Raylib.IsWindowReady())
        {
            Raylib.SetClipboardText(text);
        }
    }
}
