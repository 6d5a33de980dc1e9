using System.Numerics;

namespace Quendle.Engine;

/// <summary>What a draw command draws.</summary>
public enum DrawKind
{
    /// <summary>A sprite, or a plain rectangle when it has no sprite.</summary>
    Sprite,

    /// <summary>A line of text.</summary>
    Text,

    /// <summary>A filled circle.</summary>
    Circle,

    /// <summary>The outline of a rectangle: a character the font lacks.</summary>
    Box,
}

/// <summary>How an image's fill amount hides part of it.</summary>
public enum FillMode
{
    /// <summary>The fill amount is ignored.</summary>
    None,

    /// <summary>Filled from the left edge.</summary>
    Horizontal,

    /// <summary>Filled clockwise from the top.</summary>
    Radial,
}

/// <summary>How text sits on its point.</summary>
public enum TextAlign
{
    /// <summary>Centred on the point.</summary>
    Center,

    /// <summary>Starting at the point.</summary>
    Left,

    /// <summary>Ending at the point.</summary>
    Right,
}

/// <summary>One thing to draw, in canvas pixels (1280 × 720, y down), in drawing order.</summary>
public struct DrawCommand
{
    /// <summary>
    /// How far, in canvas pixels, a sprite may lie past the canvas's edge and still count as on
    /// it: a window that is not a whole multiple of the canvas rounds its edge out by a pixel or so.
    /// </summary>
    public const float EdgeMargin = 4f;

    /// <summary>What to draw.</summary>
    public DrawKind Kind { get; set; }

    /// <summary>The sprite, or none for a plain shape.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Centre on the canvas.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Size on the canvas; for text, the height of a line.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Clockwise turn on the canvas in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Tint, alpha included.</summary>
    public Rgba Color { get; set; }

    /// <summary>How much of an image is shown.</summary>
    public float Fill { get; set; }

    /// <summary>How the fill hides the rest.</summary>
    public FillMode FillMode { get; set; }

    /// <summary>The text of a text command.</summary>
    public string? Text { get; set; }

    /// <summary>Text alignment.</summary>
    public TextAlign Align { get; set; }

    /// <summary>
    /// Whether a sprite or rectangle lies wholly off the canvas, turned and flipped as it is drawn:
    /// it shows nothing, so it need be neither painted nor drawn yet. Texts, circles and outlines
    /// always count as on the canvas.
    /// </summary>
    public readonly bool IsOffCanvas
    {
        get
        {
            if (Kind != DrawKind.Sprite)
            {
                return false;
            }

            // Half the width and height of the box that holds the turned rectangle.
            (float sin, float cos) = MathF.SinCos(Rotation * (MathF.PI / 180f));
            float halfWidth = MathF.Abs(Size.X) / 2f;
            float halfHeight = MathF.Abs(Size.Y) / 2f;
            float reachX = (halfWidth * MathF.Abs(cos)) + (halfHeight * MathF.Abs(sin)) + EdgeMargin;
            float reachY = (halfWidth * MathF.Abs(sin)) + (halfHeight * MathF.Abs(cos)) + EdgeMargin;
            return Center.X + reachX < 0f || Center.X - reachX > Camera.CanvasWidth
                || Center.Y + reachY < 0f || Center.Y - reachY > Camera.CanvasHeight;
        }
    }
}
