using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The small task with which a screen moves on: wait a number of scaled seconds, then load a
/// scene by name. It belongs to the component that starts it and ends with it, so a scene
/// change that comes first cancels it; a pause holds it.
/// </summary>
public static class Delayed_Scene_Change
{
    /// <summary>Makes the task; the caller starts it on its own component at once.</summary>
    public static IEnumerator<Wait> LoadScene(World world, string _name, float _delay)
    {
        yield return Wait.Seconds(_delay);
        world.Scenes.Load(_name);
    }
}
