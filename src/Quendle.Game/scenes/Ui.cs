using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Builds interface pieces for scene builders. Positions and sizes are given in canvas pixels
/// (1280 × 720, from the top left) for a camera at the world's origin; one world unit is ten pixels.
/// </summary>
public static class Ui
{
    /// <summary>Canvas pixels per world unit.</summary>
    public const float PixelsPerUnit = 10f;

    /// <summary>Dark outline colour of labels.</summary>
    public static readonly Rgba Ink = new(40, 30, 60);

    /// <summary>The scene's camera at a world point.</summary>
    public static Camera Camera(World world, Rgba background, Vector3 position = default)
    {
        GameObject o = world.Create("Main Camera");
        o.Tag = "MainCamera";
        o.Position = position;
        Camera camera = o.Add<Camera>();
        camera.PixelsPerUnit = PixelsPerUnit;
        camera.Background = background;
        return camera;
    }

    /// <summary>The world point of a canvas pixel for a camera at the origin.</summary>
    public static Vector3 At(float x, float y) => new((x - 640f) / PixelsPerUnit, (360f - y) / PixelsPerUnit, 0f);

    /// <summary>A size in canvas pixels as world units.</summary>
    public static Vector2 Size(float width, float height) => new(width / PixelsPerUnit, height / PixelsPerUnit);

    /// <summary>An empty object at a canvas point.</summary>
    public static GameObject Node(World world, string name, GameObject? parent, float x, float y)
    {
        GameObject o = world.Create(name, parent);
        o.Position = At(x, y);
        return o;
    }

    /// <summary>An image centred on a canvas point.</summary>
    public static UiImage Image(World world, string name, GameObject? parent, float x, float y, float width, float height, Sprite? sprite, int layer, Rgba? color = null)
    {
        GameObject o = Node(world, name, parent, x, y);
        UiImage image = o.Add<UiImage>();
        image.Sprite = sprite;
        image.Size = Size(width, height);
        image.Layer = layer;
        image.Color = color ?? Rgba.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A line of text centred on a canvas point, with a soft shadow.</summary>
    public static UiText Text(World world, string name, GameObject? parent, float x, float y, string text, float height, int layer, Rgba? color = null, bool shadow = true)
    {
        GameObject o = Node(world, name, parent, x, y);
        UiText label = o.Add<UiText>();
        label.Text = text;
        label.FontSize = height / PixelsPerUnit;
        label.Color = color ?? Rgba.White;
        label.Layer = layer;
        if (shadow)
        {
            label.ShadowColor = new Rgba(40, 30, 60, 110);
        }

        return label;
    }

    /// <summary>A button with a label, centred on a canvas point; handlers are bound by the caller.</summary>
    public static UiButton Button(World world, string name, GameObject? parent, float x, float y, float width, float height, Sprite background, string label, int layer)
    {
        UiImage image = Image(world, name, parent, x, y, width, height, background, layer);
        image.RaycastTarget = true;
        if (label.Length > 0)
        {
            Text(world, name + " Label", image.GameObject, x, y - (height * 0.04f), label, height * 0.42f, layer + 1);
        }

        return image.GameObject.Add<UiButton>();
    }

    /// <summary>A round icon button centred on a canvas point.</summary>
    public static UiButton IconButton(World world, string name, GameObject? parent, float x, float y, float size, Rgba color, IconKind icon, int layer)
    {
        UiImage image = Image(world, name, parent, x, y, size, size, Art.RoundButton(color), layer);
        image.RaycastTarget = true;
        Image(world, name + " Icon", image.GameObject, x, y, size * 0.62f, size * 0.62f, Art.Icon(icon), layer + 1);
        return image.GameObject.Add<UiButton>();
    }

    /// <summary>A full-screen backdrop.</summary>
    public static UiImage Backdrop(World world, string name, Sprite sprite) =>
        Image(world, name, null, 640f, 360f, 1280f, 720f, sprite, -100);
}
