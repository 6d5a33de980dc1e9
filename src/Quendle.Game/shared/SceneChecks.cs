using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Wiring checks that make a scene that lacks an object fail loudly when it is built.</summary>
public static class SceneChecks
{
    /// <summary>Throws, naming the component and the list, unless the list has exactly the count of live entries.</summary>
    public static void Require<T>(Component owner, string listName, T?[]? list, int count)
        where T : class
    {
        if (list is null || list.Length != count)
        {
            throw new InvalidOperationException(
                $"{owner.GetType().Name} on '{owner.GameObject.Name}' needs {count} entries in {listName}, but has {list?.Length ?? 0}.");
        }

        for (int i = 0; i < list.Length; i++)
        {
            if (list[i] is null)
            {
                throw new InvalidOperationException(
                    $"{owner.GetType().Name} on '{owner.GameObject.Name}' is missing entry {i} of {listName}.");
            }
        }
    }

    /// <summary>Throws, naming the component and the list, unless the list has at least the count of live entries from its start.</summary>
    public static void RequireAtLeast<T>(Component owner, string listName, T?[]? list, int count)
        where T : class
    {
        if (list is null || list.Length < count)
        {
            throw new InvalidOperationException(
                $"{owner.GetType().Name} on '{owner.GameObject.Name}' needs at least {count} entries in {listName}, but has {list?.Length ?? 0}.");
        }

        Require(owner, listName, list[..count], count);
    }

    /// <summary>Throws, naming the component and the field, when a reference is missing.</summary>
    public static T Require<T>(Component owner, string fieldName, T? value)
        where T : class =>
        value ?? throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.GameObject.Name}' is missing {fieldName}.");
}
