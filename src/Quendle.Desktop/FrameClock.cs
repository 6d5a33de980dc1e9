using System.Diagnostics;
using Quendle.Engine;

namespace Quendle.Desktop;

/// <summary>
/// Writes to the log how long after the process started its first frame was shown, and, for each
/// scene, when it was first shown and how long that frame took.
/// </summary>
internal sealed class FrameClock
{
    private readonly ILog _log;
    private readonly DateTime _processStart;
    private string _scene = "";
    private bool _first = true;

    /// <summary>Makes a clock that writes to the log.</summary>
    public FrameClock(ILog log)
    {
        _log = log;
        _processStart = ProcessStart.Utc();
    }

    /// <summary>A frame of the scene, begun at the timestamp, was just shown.</summary>
    public void Shown(string scene, long begun)
    {
        if (_first)
        {
            _first = false;
            _log.Info($"The first frame was shown {Since():F0} ms after the process started.");
        }

        if (!string.Equals(scene, _scene, StringComparison.Ordinal))
        {
            _scene = scene;
            _log.Info($"\"{scene}\" was first shown {Since():F0} ms after the process started; that frame took {Stopwatch.GetElapsedTime(begun).TotalMilliseconds:F1} ms.");
        }
    }

    private double Since() => (DateTime.UtcNow - _processStart).TotalMilliseconds;
}
