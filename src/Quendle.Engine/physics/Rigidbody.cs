namespace Quendle.Engine;

/// <summary>Placeholder for the physics body; the physics layer fills it in.</summary>
public sealed class Rigidbody : Component
{
}
