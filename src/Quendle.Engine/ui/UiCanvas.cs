namespace Quendle.Engine;

/// <summary>
/// Puts its object's subtree on the screen layer: drawn and hit in canvas units (one unit per
/// pixel of the 1280 × 720 canvas, the origin at its centre, y up) whatever the scene camera
/// does. Canvases of order 0 and up draw above the scene, higher orders over lower ones;
/// negative orders draw behind it.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>The canvas's place among the layers; 0 and up is above the scene, below 0 behind it.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, as the window's letterbox scales the canvas.</summary>
    public float ScaleFactor => World.Screen.ScaleFactor;

    /// <summary>The order of its draw commands among the scene's: the scene is 0.</summary>
    internal int Plane => SortOrder >= 0 ? SortOrder + 1 : SortOrder;
}
