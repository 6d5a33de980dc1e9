using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>The quit service: the main loop ends after the frame in which the game asked to quit.</summary>
internal sealed class QuitFlag : IQuit
{
    /// <summary>Whether a quit was asked for.</summary>
    public bool Requested { get; private set; }

    /// <inheritdoc/>
    public void Quit() => Requested = true;
}
