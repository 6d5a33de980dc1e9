namespace Quendle.Engine;

/// <summary>
/// Surface settings shared by any number of colliders (directly, or through their body).
/// A change reaches every collider that uses the material at the next physics step.
/// </summary>
public sealed class PhysicsMaterial
{
    private float _bounciness;
    private float _friction = DefaultFriction;

    /// <summary>Friction of a collider that has no material.</summary>
    public const float DefaultFriction = 0.4f;

    /// <summary>Bounciness of a collider that has no material.</summary>
    public const float DefaultBounciness = 0f;

    /// <summary>How much of the speed a contact gives back: 0 no bounce, 1 a full bounce.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Max(0f, value);
            Version++;
        }
    }

    /// <summary>Friction coefficient, 0 for ice; two touching surfaces combine theirs geometrically.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            Version++;
        }
    }

    // Raised by every change, so colliders notice without a list of users.
    internal int Version { get; private set; }
}
