namespace Quendle.Engine;

/// <summary>The other side of a physics contact.</summary>
public readonly record struct Contact(GameObject Other, Rigidbody? OtherBody)
{
    /// <summary>The other object's name.</summary>
    public string Name => Other.Name;

    /// <summary>The other object's tag.</summary>
    public string Tag => Other.Tag;

    /// <summary>The other object's own position in the world (not the point of contact).</summary>
    public System.Numerics.Vector3 Position => Other.Position;
}
