using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>Told by the window after each frame is shown; the desktop benchmark measures through it.</summary>
internal interface IFrameWatcher
{
    /// <summary>A frame was shown; its work took the milliseconds given, from reading input to showing it.</summary>
    void FrameShown(World world, double milliseconds);
}
