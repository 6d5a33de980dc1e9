using System.Numerics;

namespace Quendle.Engine;

/// <summary>Hit testing: which object lies under a canvas point.</summary>
public sealed partial class World
{
    /// <summary>The topmost live object whose hit area holds the canvas point, or none.</summary>
    public GameObject? HitTest(Vector2 canvasPoint, GameObject? ignore = null)
    {
        if (MainCamera is null)
        {
            return null;
        }

        Vector2 world = MainCamera.CanvasToWorld(canvasPoint);
        GameObject? best = null;
        int bestPriority = int.MinValue;
        for (int i = 0; i < _hitAreas.Count; i++)
        {
            var c = (Component)_hitAreas[i];
            if (!c.IsActiveAndEnabled || ReferenceEquals(c.GameObject, ignore) || IsBlocked(c.GameObject, interactableOnly: false))
            {
                continue;
            }

            if (!_hitAreas[i].Contains(world))
            {
                continue;
            }

            int priority = DrawPriority(c);
            if (priority >= bestPriority)
            {
                bestPriority = priority;
                best = c.GameObject;
            }
        }

        return best;
    }

    internal bool IsBlocked(GameObject o, bool interactableOnly)
    {
        for (GameObject? p = o; p is not null; p = p.Parent)
        {
            CanvasGroup? g = p.Get<CanvasGroup>();
            if (g is not null && g.Enabled && (interactableOnly ? !g.Interactable : !g.BlocksRaycasts))
            {
                return true;
            }
        }

        return false;
    }

    private static int DrawPriority(Component c)
    {
        if (c is Renderer own && own.LastDrawIndex >= 0)
        {
            return own.LastDrawIndex;
        }

        int best = -1;
        for (int kother = 0; kother < c.GameObject.Components.Count; kother++)
        {
            Component other = c.GameObject.Components[kother];
            if (other is Renderer r && r.LastDrawIndex > best)
            {
                best = r.LastDrawIndex;
            }
        }

        return best;
    }
}
