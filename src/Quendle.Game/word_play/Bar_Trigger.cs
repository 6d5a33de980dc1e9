using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Marks a bar of the play scene; it has no behaviour.</summary>
public sealed class Bar_Trigger : Component
{
}
