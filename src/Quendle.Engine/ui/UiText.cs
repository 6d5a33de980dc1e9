namespace Quendle.Engine;

/// <summary>A line of interface text.</summary>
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
        command.Size = new System.Numerics.Vector2(0f, FontSize * scale * camera.PixelsPerUnit);
        command.Rotation = -GameObject.RotationZ;
        command.Color = Color.WithAlphaScaled(alpha);
        command.Align = Align;
        return true;
    }
}
