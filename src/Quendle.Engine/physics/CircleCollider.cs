/*
 * Gives ColliderSync the circle it puts into the physics library, and tests points in world units
 * without the library. A new radius only sets a flag, and the next sync builds a fresh shape; a
 * new object scale alone goes through Reshape, which edits the existing one.
 */
using System.Numerics;
using ACircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Quendle.Engine;

/// <summary>A round collider centred on its object (plus the offset); an uneven scale uses its larger side.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>
    /// In world units after scaling, so a zero radius or scale still gives a circle.
    /// </summary>
    private const float MinRadius = 0.005f;

    private float _radius = 0.5f;

    /// <summary>Radius in world units before the object's scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius != value)
            {
                _radius = value;
                ShapeChanged = true;
            }
        }
    }

    /// <inheritdoc/>
    public override bool Contains(Vector2 worldPoint)
    {
        float r = _radius * LargerSide(PlaneScale());
        return Vector2.DistanceSquared(worldPoint, WorldCenter()) <= r * r;
    }

    internal override float Area(Vector2 scale)
    {
        float r = _radius * LargerSide(scale);
        return MathF.PI * r * r;
    }

    internal override AShape CreateShape(Vector2 scale)
    {
        float r = AetherConvert.Length(Math.Max(MinRadius, MathF.Abs(_radius) * LargerSide(scale)));
        // World radius 1 becomes 0.5 here with area π/4; density 4 makes the mass π, the world
        // area.
        return new ACircleShape(r, AetherConvert.UnitDensity) { Position = AetherConvert.ToAether(Offset * scale) };
    }

    /// <inheritdoc/>
    internal override bool Reshape(AShape shape, Vector2 scale)
    {
        if (shape is not ACircleShape circle)
        {
            // ColliderSync then builds a new fixture instead.
            return false;
        }

        circle.Radius = AetherConvert.Length(Math.Max(MinRadius, MathF.Abs(_radius) * LargerSide(scale)));
        circle.Position = AetherConvert.ToAether(Offset * scale);
        circle.Density = circle.Density;
        return true;
    }

    /// <summary>
    /// A mirrored scale of (-3, 2) gives 3.
    /// </summary>
    private static float LargerSide(Vector2 scale) => Math.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
