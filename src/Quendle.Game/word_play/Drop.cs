using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Makes an interface element a drop target: an element dropped on it is set onto the target's own anchored position.</summary>
public sealed class Drop : Component, IDropHandler
{
    /// <inheritdoc/>
    public void OnDrop(PointerEvent e)
    {
        Log.Info("OnDrop");
        GameObject? dragged = e.Dragged;
        if (dragged is null || dragged == null || !Placement.IsElement(dragged))
        {
            return;
        }

        // The target's placement is read at each drop; nothing is kept.
        Placement.SetAnchoredPosition(dragged, Placement.AnchoredPosition(GameObject));
    }
}
