using System.Numerics;
using APolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using APolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quendle.Engine;

/// <summary>A rectangular collider centred on its object (plus the offset), turned with it.</summary>
public sealed class BoxCollider : Collider
{
    // The physics library cannot build a box thinner than this.
    private const float MinHalfSide = 0.005f;

    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                _size = value;
                ShapeChanged = true;
            }
        }
    }

    /// <inheritdoc/>
    public override bool Contains(Vector2 worldPoint)
    {
        Vector2 scale = PlaneScale();
        Vector2 size = new(_size.X * MathF.Abs(scale.X), _size.Y * MathF.Abs(scale.Y));
        Vector2 c = WorldCenter();
        return Geometry.InRotatedBox(worldPoint, new Vector3(c, 0f), size, GameObject.RotationZ);
    }

    internal override float Area(Vector2 scale) => MathF.Abs(_size.X * scale.X * _size.Y * scale.Y);

    internal override AShape CreateShape(Vector2 scale)
    {
        float hx = AetherConvert.Length(Math.Max(MinHalfSide, MathF.Abs(_size.X * scale.X) / 2f));
        float hy = AetherConvert.Length(Math.Max(MinHalfSide, MathF.Abs(_size.Y * scale.Y) / 2f));
        Vector2 center = Offset * scale;
        var corners = APolygonTools.CreateRectangle(hx, hy, AetherConvert.ToAether(center), 0f);
        return new APolygonShape(corners, AetherConvert.UnitDensity);
    }

    /// <inheritdoc/>
    internal override bool Reshape(AShape shape, Vector2 scale)
    {
        if (shape is not APolygonShape box || box.Vertices.Count != 4)
        {
            return false;
        }

        // Each corner keeps its side of the centre, so the corners keep their order and the
        // sides their normals; setting the density again works out the area and mass anew.
        float hx = AetherConvert.Length(Math.Max(MinHalfSide, MathF.Abs(_size.X * scale.X) / 2f));
        float hy = AetherConvert.Length(Math.Max(MinHalfSide, MathF.Abs(_size.Y * scale.Y) / 2f));
        AVector2 center = AetherConvert.ToAether(Offset * scale);
        AVector2 old = (box.Vertices[0] + box.Vertices[1] + box.Vertices[2] + box.Vertices[3]) * 0.25f;
        for (int i = 0; i < 4; i++)
        {
            AVector2 v = box.Vertices[i];
            box.Vertices[i] = new AVector2(center.X + (v.X >= old.X ? hx : -hx), center.Y + (v.Y >= old.Y ? hy : -hy));
        }

        box.Density = box.Density;
        return true;
    }
}
