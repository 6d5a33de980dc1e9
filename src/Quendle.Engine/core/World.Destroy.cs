/*
 * Takes objects out of the world in two steps. Destroy flags the whole subtree at once but queues
 * only its top object; Frame later calls FlushDestroyed, which notifies, unlinks and then purges
 * the component lists. Until that flush a destroyed object still hangs in the hierarchy, so code
 * walking it must check IsDestroyed.
 */
namespace Quendle.Engine;

/// <summary>Destroys: objects marked at once, removed from the hierarchy at the end of the frame.</summary>
public sealed partial class World
{
    /// <summary>Destroys an object and its children: no callbacks reach them from now on, and they leave the hierarchy at the end of the frame.</summary>
    public void Destroy(GameObject o)
    {
        // Also true for a child of an object destroyed earlier in the frame, which keeps it from
        // being queued twice.
        if (o.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(o);
        _destroyQueue.Add(o);
    }

    private void MarkDestroyed(GameObject o)
    {
        o.IsDestroyed = true;
        Events.Forget(o);
        for (int k = 0; k < o.Components.Count; k++)
        {
            o.Components[k].RefreshLive();
        }

        for (int i = 0; i < o.Children.Count; i++)
        {
            MarkDestroyed(o.Children[i]);
        }
    }

    private void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }

        // Count is read again each turn, so an object destroyed from an OnDestroyed callback joins
        // this same flush.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            GameObject o = _destroyQueue[i];
            NotifyDestroyed(o);
            if (o.Parent is not null)
            {
                o.DetachFromParent();
            }
            else
            {
                _roots.Remove(o);
                _keptRoots.Remove(o);
            }
        }

        _destroyQueue.Clear();
        // Purged only here because Frame and FixedStep walk their lists by index up to a count
        // taken beforehand; removal in mid-walk could skip entries or overrun.
        _frameUpdates.RemoveAll(static u => ((Component)u).IsDestroyed);
        _fixedSteps.RemoveAll(static f => ((Component)f).IsDestroyed);
        _hitAreas.RemoveAll(static h => ((Component)h).IsDestroyed);
        _renderers.RemoveAll(static r => r.IsDestroyed);
        _toStart.RemoveAll(static c => c.IsDestroyed);
        Physics.RemoveDestroyed();
    }

    private static void NotifyDestroyed(GameObject o)
    {
        for (int kc = 0; kc < o.Components.Count; kc++)
        {
            Component c = o.Components[kc];
            if (c is IDestroyed d)
            {
                d.OnDestroyed();
            }
        }

        for (int kchild = 0; kchild < o.Children.Count; kchild++)
        {
            GameObject child = o.Children[kchild];
            NotifyDestroyed(child);
        }
    }
}
