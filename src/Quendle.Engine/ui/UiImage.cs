using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// The image component, for sprites of the scene and images of the interface alike: a sprite,
/// or a plain rectangle (or circle) in its colour, with a fill amount, centred on its object or
/// filling its rectangle on the screen layer, and hit by the pointer when it is a raycast target.
/// </summary>
public class UiImage : Renderer, IHitArea
{
    private float _fill = 1f;

    /// <summary>The sprite shown; none draws the colour as a plain shape.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Size in world units (canvas units on the screen layer) before the object's scale; its rectangle's size wins where it has one.</summary>
    public Vector2 Size { get; set; } = new(10f, 10f);

    /// <summary>How much is shown, 0 to 1, as the fill mode says.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How the fill amount hides part of the image.</summary>
    public FillMode FillMode { get; set; } = FillMode.None;

    /// <summary>Draw a circle instead of a rectangle when there is no sprite.</summary>
    public bool Round { get; set; }

    /// <summary>Draws the image unturned whatever its object's turn, as a label that stays readable on a turning parent.</summary>
    public bool Upright { get; set; }

    /// <summary>Whether the pointer can hit the image.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <inheritdoc/>
    public bool Contains(Vector2 worldPoint) =>
        RaycastTarget && InPlacement(worldPoint, Size);

    internal override bool Emit(in View view, float alpha, ref DrawCommand command)
    {
        command.Kind = Sprite is null && Round ? DrawKind.Circle : DrawKind.Sprite;
        command.Sprite = Sprite;
        Placement(GameObject, Size, out Vector3 center, out Vector2 size, out float degrees);
        command.Center = view.ToCanvas(center);
        command.Size = size * view.PixelsPerUnit;
        command.Rotation = Upright ? 0f : -degrees;
        command.Color = Color.WithAlphaScaled(alpha);
        command.Fill = _fill;
        command.FillMode = FillMode;
        command.Text = null;
        return true;
    }
}
