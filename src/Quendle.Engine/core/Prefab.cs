namespace Quendle.Engine;

/// <summary>A template that builds copies of an object: effects placed at a point at run time.</summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    /// <summary>The name each copy gets.</summary>
    public string Name { get; } = name;

    /// <summary>Adds the copy's components and children.</summary>
    public void Build(GameObject target) => build(target);
}
