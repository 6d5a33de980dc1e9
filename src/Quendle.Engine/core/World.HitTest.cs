using System.Numerics;

namespace Quendle.Engine;

/// <summary>Hit testing: which object lies under a canvas point, on the screen layer or in the scene.</summary>
public sealed partial class World
{
    /// <summary>
    /// The topmost live object whose hit area holds the canvas point, or none. Areas on a canvas
    /// are tested in canvas units, the others through the scene camera; the one drawn last wins,
    /// so an open modal panel's shade catches every point over what lies beneath.
    /// </summary>
    public GameObject? HitTest(Vector2 canvasPoint, GameObject? ignore = null)
    {
        Vector2 screen = View.Screen.FromCanvas(canvasPoint);
        Vector2 world = MainCamera is null ? default : MainCamera.CanvasToWorld(canvasPoint);
        GameObject? best = null;
        int bestPriority = int.MinValue;
        for (int i = 0; i < _hitAreas.Count; i++)
        {
            var c = (Component)_hitAreas[i];
            if (!c.IsActiveAndEnabled || ReferenceEquals(c.GameObject, ignore) || IsBlocked(c.GameObject, interactableOnly: false))
            {
                continue;
            }

            bool onCanvas = CanvasOf(c.GameObject) is not null;
            if ((!onCanvas && MainCamera is null) || !_hitAreas[i].Contains(onCanvas ? screen : world))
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

    /// <summary>The canvas pixel where an object is drawn: its rectangle's centre on the screen layer, its position through the camera in the scene.</summary>
    public Vector2 CanvasPointOf(GameObject o)
    {
        if (CanvasOf(o) is not null)
        {
            return View.Screen.ToCanvas(o.Rect is UiRect rect ? rect.Center : o.Position);
        }

        return (MainCamera ?? throw new InvalidOperationException($"'{o.Name}' is in the scene, and the scene has no camera.")).WorldToCanvas(o.Position);
    }

    /// <summary>The canvas an object is drawn on: the nearest enabled one among it and its parents, or none for the scene.</summary>
    public static UiCanvas? CanvasOf(GameObject o)
    {
        for (GameObject? p = o; p is not null; p = p.Parent)
        {
            UiCanvas? canvas = p.Get<UiCanvas>();
            if (canvas is not null && canvas.Enabled)
            {
                return canvas;
            }
        }

        return null;
    }

    internal static bool IsBlocked(GameObject o, bool interactableOnly)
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

    // Where an object's hit area came in the last drawing: later is on top.
    internal static int DrawOrderOf(GameObject o)
    {
        int best = -1;
        for (int k = 0; k < o.Components.Count; k++)
        {
            if (o.Components[k] is Renderer r && r.LastDrawIndex > best)
            {
                best = r.LastDrawIndex;
            }
        }

        return best;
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
