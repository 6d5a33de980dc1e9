using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Lets the player pick an interface element up with the pointer and carry it: while carried it
/// shows at alpha 0.6 and lets pointer hits pass to what lies beneath (so a drop target under it
/// receives the drop), and it follows the pointer's movement turned into canvas units. After a
/// drag it is opaque and blocks hits again, and stays where the drag or a drop left it.
/// </summary>
public sealed class Drag : Component, ICreated, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The canvas that holds the element; it gives the scale factor. Set by the scene.</summary>
    public ICanvasScale? canvas;

    private GameObject rectTransform = null!;
    private CanvasGroup canvasGroup = null!;

    /// <inheritdoc/>
    public void OnCreated()
    {
        if (canvas is null)
        {
            throw new InvalidOperationException($"The Drag on '{GameObject.Name}' has no canvas.");
        }

        rectTransform = GameObject;
        canvasGroup = GameObject.Require<CanvasGroup>();
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e) => Log.Info("OnPointerDown");

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent e)
    {
        Log.Info("OnBeginDrag");
        canvasGroup.Alpha = 0.6f;
        canvasGroup.BlocksRaycasts = false;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e)
    {
        Log.Info("OnDrag");
        Vector2 p = Placement.AnchoredPosition(rectTransform);
        Vector2 d = e.ScreenDelta;

        // Read afresh at each event, so a change of the window's scale during a drag is followed.
        float s = canvas!.ScaleFactor;

        // A canvas with no size yet has no canvas units to move by.
        if (!(s > 0f))
        {
            return;
        }

        Placement.SetAnchoredPosition(rectTransform, p + (d / s));
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEvent e)
    {
        Log.Info("OnEndDrag");
        canvasGroup.BlocksRaycasts = true;
        canvasGroup.Alpha = 1f;
    }
}
