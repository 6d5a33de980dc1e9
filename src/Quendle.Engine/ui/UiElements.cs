using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Builds interface elements on the screen layer under a parent (a canvas, a modal panel or
/// another element). Places are canvas pixels from the top left; each element gets a rectangle
/// anchored at the middle of its parent, so its anchored position can be read and set.
/// </summary>
public static class UiElements
{
    /// <summary>Text drawn on light panels and buttons: a dark ink.</summary>
    public static readonly Rgba Ink = new(40, 30, 60);

    /// <summary>An empty element of a size centred on a canvas pixel.</summary>
    public static UiRect Rect(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        GameObject o = parent.World.Create(name, parent);
        UiRect rect = o.Add<UiRect>();
        rect.SizeDelta = size;
        o.Position = ScreenLayer.FromPixel(center.X, center.Y);
        return rect;
    }

    /// <summary>An image (a sprite, or a plain rectangle in the colour) centred on a canvas pixel; it catches hits when told.</summary>
    public static UiImage Image(GameObject parent, string name, Vector2 center, Vector2 size, Sprite? sprite, Rgba? color = null, bool hit = false)
    {
        UiImage image = Rect(parent, name, center, size).GameObject.Add<UiImage>();
        image.Sprite = sprite;
        image.Color = color ?? Rgba.White;
        image.RaycastTarget = hit;
        return image;
    }

    /// <summary>A text centred on a canvas pixel, wrapped to the box's width and shrunk to fit its height.</summary>
    public static UiText Text(GameObject parent, string name, Vector2 center, Vector2 box, string text, float fontSize, Rgba? color = null)
    {
        UiText label = Rect(parent, name, center, box).GameObject.Add<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Ink;
        label.Wrap = true;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>
    /// A one-line text input field centred on a canvas pixel: a background image that takes the
    /// click, a left-aligned text that shrinks to fit, and a greyed placeholder while it is empty.
    /// </summary>
    public static UiInputField InputField(GameObject parent, string name, Vector2 center, Vector2 size, Sprite? sprite, Rgba color, float fontSize, string placeholder = "")
    {
        UiImage back = Image(parent, name, center, size, sprite, color, hit: true);
        var box = new Vector2(size.X - (fontSize * 0.8f), size.Y * 0.86f);
        UiText text = Text(back.GameObject, "Text", center, box, "", fontSize);
        text.Wrap = false;
        text.Align = TextAlign.Left;
        text.Layer = back.Layer + 1;
        // The hint starts a little to the right, so the caret of the empty field stands clear of its first letter.
        float indent = fontSize * 0.25f;
        UiText hint = Text(back.GameObject, "Placeholder", center + new Vector2(indent / 2f, 0f), box - new Vector2(indent, 0f), placeholder, fontSize, new Rgba(110, 100, 130));
        hint.Wrap = false;
        hint.Align = TextAlign.Left;
        hint.Layer = back.Layer + 1;
        UiInputField field = back.GameObject.Add<UiInputField>();
        field.Label = text;
        field.Placeholder = hint;
        field.Layer = back.Layer + 2;
        return field;
    }

    /// <summary>A button: an image that catches hits, with a label fitted inside; bind handlers to the result.</summary>
    public static UiButton Button(GameObject parent, string name, Vector2 center, Vector2 size, Sprite? sprite, Rgba color, string label, Rgba labelColor)
    {
        UiImage image = Image(parent, name, center, size, sprite, color, hit: true);
        if (label.Length > 0)
        {
            Text(image.GameObject, name + " Label", center, size * new Vector2(0.86f, 0.8f), label, size.Y * 0.42f, labelColor);
        }

        return image.GameObject.Add<UiButton>();
    }
}
