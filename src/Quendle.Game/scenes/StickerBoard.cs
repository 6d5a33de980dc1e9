using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Builds stickers that the player drags with the pointer and frames they drop onto. A sticker
/// and its frame must lie under the same parent for a drop to lay one exactly over the other.
/// The good answer's picture is such a sticker, and its white disc the frame.
/// </summary>
public static class StickerBoard
{
    /// <summary>A sticker centred on a canvas point: an image that blocks hits, its group and its drag.</summary>
    public static Drag Sticker(World world, string name, GameObject? parent, float x, float y, float size, Sprite? sprite, int layer, Rgba? color = null)
    {
        UiImage image = Ui.Image(world, name, parent, x, y, size, size, sprite, layer, color);
        image.RaycastTarget = true;
        image.GameObject.Add<CanvasGroup>();
        Drag drag = image.GameObject.Add<Drag>();
        drag.canvas = world.Input;
        return drag;
    }

    /// <summary>A frame centred on a canvas point that takes the stickers dropped on it.</summary>
    public static Drop Frame(World world, string name, GameObject? parent, float x, float y, float size, Sprite? sprite, int layer, Rgba? color = null)
    {
        UiImage image = Ui.Image(world, name, parent, x, y, size, size, sprite, layer, color);
        image.RaycastTarget = true;
        return image.GameObject.Add<Drop>();
    }
}
