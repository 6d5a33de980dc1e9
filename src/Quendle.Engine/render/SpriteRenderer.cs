using System.Numerics;

namespace Quendle.Engine;

/// <summary>Draws a sprite (or a plain rectangle or circle) centred on its object.</summary>
public sealed class SpriteRenderer : Renderer, IHitArea
{
    /// <summary>The sprite shown; none draws a plain shape in the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Draw a circle instead of a rectangle when there is no sprite.</summary>
    public bool Round { get; set; }

    /// <summary>Draws the sprite unturned whatever its object's turn, as a label that stays readable on a turning wheel.</summary>
    public bool Upright { get; set; }

    /// <summary>Whether the pointer can hit the drawn area.</summary>
    public bool HitTarget { get; set; }

    /// <inheritdoc/>
    public bool Contains(Vector2 worldPoint) =>
        HitTarget && InPlacement(worldPoint, Size);

    internal override bool Emit(in View view, float alpha, ref DrawCommand command)
    {
        command.Kind = Sprite is null && Round ? DrawKind.Circle : DrawKind.Sprite;
        command.Sprite = Sprite;
        Placement(GameObject, Size, out Vector3 center, out Vector2 size);
        command.Center = view.ToCanvas(center);
        command.Size = size * view.PixelsPerUnit;
        command.Rotation = Upright ? 0f : -GameObject.RotationZ;
        command.Color = Color.WithAlphaScaled(alpha);
        command.Fill = 1f;
        command.FillMode = FillMode.None;
        return true;
    }
}
