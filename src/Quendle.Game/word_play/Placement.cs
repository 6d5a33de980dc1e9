using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// An interface element's anchored position as the drag and drop components read and write it:
/// where the element's centre is drawn (on the screen layer for an element of a canvas, through
/// the scene's camera for one in the scene), in canvas units from the canvas's centre (one unit a
/// pixel of the 1280 × 720 canvas, y up, as pointer movements run).
/// Two elements under one parent share a frame of reference, so copying one's anchored position
/// to the other lays it exactly over it. Only x and y change; depth, turn and size stay.
/// </summary>
internal static class Placement
{
    /// <summary>Whether the object is an interface element with a placement of its own.</summary>
    public static bool IsElement(GameObject o) => o.Get<UiImage>() is not null;

    /// <summary>The element's anchored position in canvas units.</summary>
    public static Vector2 AnchoredPosition(GameObject element)
    {
        Vector2 canvas = ViewOf(element).ToCanvas(element.Position);
        return new Vector2(canvas.X - (Camera.CanvasWidth / 2f), (Camera.CanvasHeight / 2f) - canvas.Y);
    }

    /// <summary>Moves the element so that its anchored position is the given one.</summary>
    public static void SetAnchoredPosition(GameObject element, Vector2 anchored)
    {
        var canvas = new Vector2(anchored.X + (Camera.CanvasWidth / 2f), (Camera.CanvasHeight / 2f) - anchored.Y);
        Vector2 world = ViewOf(element).FromCanvas(canvas);
        element.Position = new Vector3(world, element.Position.Z);
    }

    private static View ViewOf(GameObject element) =>
        World.CanvasOf(element) is not null ? View.Screen
        : element.World.MainCamera?.View ?? throw new InvalidOperationException($"The element '{element.Name}' is placed on a scene without a camera.");
}
