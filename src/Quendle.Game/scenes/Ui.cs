using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Builds interface pieces for scene builders on the screen layer: each piece goes under its
/// parent, or under the scene's canvas, at a canvas pixel (1280 × 720, from the top left) with
/// sizes in canvas pixels, whatever the scene camera does. The scene itself (bodies, sprites of
/// the play field) stays in world units, ten canvas pixels to the unit for a camera at the origin.
/// </summary>
public static class Ui
{
    /// <summary>Canvas pixels per world unit.</summary>
    public const float PixelsPerUnit = 10f;

    /// <summary>The order of the canvas behind the scene, for backdrops.</summary>
    public const int BehindScene = -1;

    /// <summary>Dark outline colour of labels.</summary>
    public static readonly Rgba Ink = UiElements.Ink;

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

    /// <summary>The parent a piece goes under: the one given, or the scene's canvas of the order.</summary>
    public static GameObject On(World world, GameObject? parent, int canvasOrder = 0) =>
        parent ?? world.Screen.SceneCanvas(canvasOrder).GameObject;

    /// <summary>A scene object (not an interface element) at a canvas point, for bodies and sprites that live in the world.</summary>
    public static GameObject Body(World world, string name, float x, float y)
    {
        GameObject o = world.Create(name);
        o.Position = At(x, y);
        return o;
    }

    /// <summary>An empty element at a canvas point.</summary>
    public static GameObject Node(World world, string name, GameObject? parent, float x, float y) =>
        UiElements.Rect(On(world, parent), name, new Vector2(x, y), Vector2.Zero).GameObject;

    /// <summary>An image centred on a canvas point; it catches no hits unless told.</summary>
    public static UiImage Image(World world, string name, GameObject? parent, float x, float y, float width, float height, Sprite? sprite, int layer, Rgba? color = null, int canvasOrder = 0)
    {
        UiImage image = UiElements.Image(On(world, parent, canvasOrder), name, new Vector2(x, y), new Vector2(width, height), sprite, color);
        image.Layer = layer;
        return image;
    }

    /// <summary>
    /// A text centred on a canvas point, with a soft shadow. With a width it wraps to it and
    /// shrinks until it fits; a height bounds it too.
    /// </summary>
    public static UiText Text(World world, string name, GameObject? parent, float x, float y, string text, float height, int layer, Rgba? color = null, bool shadow = true, float width = 0f, float boxHeight = 0f)
    {
        UiText label = UiElements.Text(On(world, parent), name, new Vector2(x, y), new Vector2(width, boxHeight), text, height, color ?? Rgba.White);
        label.Wrap = width > 0f;
        label.ShrinkToFit = width > 0f || boxHeight > 0f;
        label.Layer = layer;
        if (shadow)
        {
            label.ShadowColor = new Rgba(40, 30, 60, 110);
        }

        return label;
    }

    /// <summary>A button of a colour with a label fitted inside, centred on a canvas point; handlers are bound by the caller.</summary>
    public static UiButton Button(World world, string name, GameObject? parent, float x, float y, float width, float height, Rgba color, string label, int layer)
    {
        UiImage image = Image(world, name, parent, x, y, width, height, Art.Button(color), layer);
        image.RaycastTarget = true;
        if (label.Length > 0)
        {
            Rgba ink = Palette.LabelOn(color);
            UiText text = Text(world, name + " Label", image.GameObject, x, y - (height * 0.04f), label, height * 0.42f, layer + 1, ink, shadow: ink != Ink);
            text.Wrap = false;
            text.ShrinkToFit = true;
            text.GameObject.Require<UiRect>().SizeDelta = new Vector2(width * 0.84f, height * 0.7f);
            text.OffColor = Palette.OffLabelOn(color);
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

    /// <summary>A full-screen backdrop, on the canvas behind the scene.</summary>
    public static UiImage Backdrop(World world, string name, Sprite sprite) =>
        Image(world, name, null, 640f, 360f, 1280f, 720f, sprite, -100, canvasOrder: BehindScene);
}
