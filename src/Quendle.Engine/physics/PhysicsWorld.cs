namespace Quendle.Engine;

/// <summary>The 2D physics world stepped by the engine in fixed steps.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>The world this physics belongs to.</summary>
    public World Owner => _world;

    internal void OnComponentAdded(Component c)
    {
    }

    internal void Step(float dt)
    {
    }

    internal void RemoveDestroyed()
    {
    }
}
