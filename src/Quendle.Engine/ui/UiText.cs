using System.Numerics;

namespace Quendle.Engine;

/// <summary>A line of interface text, with an optional soft shadow drawn under it.</summary>
public sealed class UiText : Renderer
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units before the object's scale.</summary>
    public float FontSize { get; set; } = 3f;

    /// <summary>Colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>How the text sits on the object's position.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Colour of the shadow; fully transparent draws none.</summary>
    public Rgba ShadowColor { get; set; } = Rgba.Clear;

    /// <summary>Where the shadow sits, as a fraction of the line height (right and down on screen).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0.04f, 0.05f);

    internal override int PartCount => ShadowColor.A > 0 ? 2 : 1;

    internal override bool EmitPart(Camera camera, float alpha, int part, ref DrawCommand command)
    {
        if (!Emit(camera, alpha, ref command))
        {
            return false;
        }

        if (part == 0 && PartCount == 2)
        {
            command.Center += ShadowOffset * command.Size.Y;
            command.Color = ShadowColor.WithAlphaScaled(alpha);
        }

        return true;
    }

    internal override bool Emit(Camera camera, float alpha, ref DrawCommand command)
    {
        if (Text.Length == 0)
        {
            return false;
        }

        command.Kind = DrawKind.Text;
        command.Sprite = null;
        command.Text = Text;
        command.Center = camera.WorldToCanvas(GameObject.Position);
        float scale = MathF.Abs(GameObject.LossyScale.Y);
        command.Size = new Vector2(0f, FontSize * scale * camera.PixelsPerUnit);
        command.Rotation = -GameObject.RotationZ;
        command.Color = Color.WithAlphaScaled(alpha);
        command.Align = Align;
        return true;
    }
}
