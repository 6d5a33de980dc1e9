namespace Quendle.Engine;

/// <summary>Something that knows how many screen pixels one canvas unit covers in the window.</summary>
public interface ICanvasScale
{
    /// <summary>Screen pixels per canvas unit; 0 or less while the window has no size.</summary>
    float ScaleFactor { get; }
}
