/*
 * Searches the hierarchy by name or by component type. Each public method walks the kept roots and
 * then the scene roots, handing every root to a recursive helper that looks at an object before
 * its children and the children in list order. The two single searches stop at the first match,
 * while FindAll visits the whole tree. Nothing is cached, so each call pays for its walk.
 */
namespace Quendle.Engine;

/// <summary>Finding objects and components among the live objects, kept objects first.</summary>
public sealed partial class World
{
    /// <summary>The first live object with the name among the kept objects and the active scene, depth first, shown or hidden.</summary>
    public GameObject? Find(string name)
    {
        foreach (GameObject root in _keptRoots)
        {
            GameObject? found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        foreach (GameObject root in _roots)
        {
            GameObject? found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the type among the live objects, kept objects first.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (GameObject root in _keptRoots)
        {
            T? found = FirstIn<T>(root);
            if (found is not null)
            {
                return found;
            }
        }

        foreach (GameObject root in _roots)
        {
            T? found = FirstIn<T>(root);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type among the live objects, kept objects first.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        // A new list for each call, empty rather than null when nothing matches, so the caller may
        // change it freely.
        var all = new List<T>();
        foreach (GameObject root in _keptRoots)
        {
            CollectIn(root, all);
        }

        foreach (GameObject root in _roots)
        {
            CollectIn(root, all);
        }

        return all;
    }

    /// <summary>
    /// Goes down one branch fully before the next: with children B and C under A, and D under B,
    /// the order is A, B, D, C, so a match at D wins over one at C.
    /// </summary>
    private static GameObject? FindIn(GameObject o, string name)
    {
        // Destroyed objects stay linked until the end of the frame. Their children were marked
        // with them, so the whole branch can be skipped.
        if (o.IsDestroyed)
        {
            return null;
        }

        // The match is exact and case-sensitive.
        if (o.Name == name)
        {
            return o;
        }

        for (int kchild = 0; kchild < o.Children.Count; kchild++)
        {
            GameObject child = o.Children[kchild];
            GameObject? found = FindIn(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FirstIn<T>(GameObject o)
        where T : class
    {
        if (o.IsDestroyed)
        {
            return null;
        }

        T? own = o.Get<T>();
        if (own is not null)
        {
            return own;
        }

        for (int kchild = 0; kchild < o.Children.Count; kchild++)
        {
            GameObject child = o.Children[kchild];
            T? found = FirstIn<T>(child);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectIn<T>(GameObject o, List<T> into)
        where T : class
    {
        if (o.IsDestroyed)
        {
            return;
        }

        // Tests every component instead of calling Get, so an object holding several matches adds
        // them all, in component order.
        for (int kc = 0; kc < o.Components.Count; kc++)
        {
            Component c = o.Components[kc];
            // A type test, so T may also be an interface or a base class.
            if (c is T t)
            {
                into.Add(t);
            }
        }

        for (int kchild = 0; kchild < o.Children.Count; kchild++)
        {
            GameObject child = o.Children[kchild];
            CollectIn(child, into);
        }
    }
}
