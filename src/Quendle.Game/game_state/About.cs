using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Marks the about screen; it has no behaviour.</summary>
public sealed class About : Component
{
}
