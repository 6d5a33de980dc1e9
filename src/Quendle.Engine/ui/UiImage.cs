using System.Numerics;

namespace Quendle.Engine;

/// <summary>An interface image: a sprite or plain colour with a fill amount, hit by the pointer when it is a raycast target.</summary>
public sealed class UiImage : Renderer, IHitArea
{
    private float _fill = 1f;

    /// <summary>The sprite shown; none draws the colour as a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = new(10f, 10f);

    /// <summary>How much is shown, 0 to 1, as the fill mode says.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How the fill amount hides part of the image.</summary>
    public FillMode FillMode { get; set; } = FillMode.None;

    /// <summary>Whether the pointer can hit the image.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <inheritdoc/>
    public bool Contains(Vector2 worldPoint) =>
        RaycastTarget && InPlacement(worldPoint, Size);

    internal override bool Emit(in View view, float alpha, ref DrawCommand command)
    {
        command.Kind = DrawKind.Sprite;
        command.Sprite = Sprite;
        Placement(GameObject, Size, out Vector3 center, out Vector2 size);
        command.Center = view.ToCanvas(center);
        command.Size = size * view.PixelsPerUnit;
        command.Rotation = -GameObject.RotationZ;
        command.Color = Color.WithAlphaScaled(alpha);
        command.Fill = _fill;
        command.FillMode = FillMode;
        return true;
    }
}
