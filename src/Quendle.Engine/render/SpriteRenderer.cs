using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// The image component as the scene's sprites start out: a unit square that the pointer does
/// not hit until told. Everything else is <see cref="UiImage"/>'s.
/// </summary>
public sealed class SpriteRenderer : UiImage
{
    /// <summary>Starts as a unit square the pointer passes through.</summary>
    public SpriteRenderer()
    {
        Size = Vector2.One;
        RaycastTarget = false;
    }

    /// <summary>Whether the pointer can hit the drawn area: the image's raycast target.</summary>
    public bool HitTarget
    {
        get => RaycastTarget;
        set => RaycastTarget = value;
    }
}
