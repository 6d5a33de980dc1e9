using System.Collections;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The small task with which a screen moves on: wait a number of scaled seconds, then load a
/// scene by name. It belongs to the component that starts it and ends with it, so a scene
/// change that comes first cancels it; a pause holds it.
/// </summary>
public static class DelayedSceneChange
{
    /// <summary>Makes the task; the caller starts it on its own component at once.</summary>
    public static IEnumerator<Wait> LoadScene(World world, string _name, float _delay) => new SceneChange(world, _name, _delay);

    /// <summary>
    /// Starts a scene change on the component unless one of its own is already waiting: the first
    /// press decides where the screen goes, so a second press, or a second answer of the
    /// advertising service to the manager that outlives the scenes, cannot send the game on twice.
    /// </summary>
    public static void Start(Component owner, IEnumerator<Wait> change)
    {
        if (PendingOf(owner) == 0)
        {
            owner.StartTask(change);
        }
    }

    /// <summary>The scene a delayed change waiting anywhere in the world will load, or null when none waits.</summary>
    public static string? Coming(World world) => (world.Tasks.FirstMatching(static r => r is SceneChange) as SceneChange)?.Name;

    /// <summary>How many delayed scene changes of the component are waiting.</summary>
    public static int PendingOf(Component owner) => owner.World.Tasks.CountOwnedBy(owner, static r => r is SceneChange);

    // A routine of its own kind, so that the changes still waiting can be told from a component's other tasks.
    private sealed class SceneChange(World world, string name, float delay) : IEnumerator<Wait>
    {
        private int _step;

        public string Name => name;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    Current = Wait.Seconds(delay);
                    return true;
                case 1:
                    world.Scenes.Load(name);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException("A scene change runs once.");

        public void Dispose()
        {
        }
    }
}
