namespace Quendle.Engine;

/// <summary>How the physics world treats a body.</summary>
public enum BodyType
{
    /// <summary>Never moved by physics; follows its object's transform.</summary>
    Static,

    /// <summary>Moved by gravity, forces, contacts and joints.</summary>
    Dynamic,

    /// <summary>Moved only by the velocity code gives it; pushes dynamic bodies but is not pushed.</summary>
    Kinematic,
}
