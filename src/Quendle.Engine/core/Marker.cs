namespace Quendle.Engine;

/// <summary>A component without behaviour; owns tasks of objects that have no other component.</summary>
public sealed class Marker : Component
{
}
