using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The theme decor's words animation; for now only the picture number its driver stands over.</summary>
public sealed class Words_Animation : Component
{
    /// <summary>The picture number the driver stands over.</summary>
    public static int Driver_Position = 1;
}
