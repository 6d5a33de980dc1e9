namespace Quendle.Engine;

/// <summary>
/// An asynchronous scene load. Its progress climbs to 0.9 over a few frames and stays there
/// while activation is held back; once activation is allowed, the scene replaces the current
/// one at the end of a frame and the load is done. A load still under way when another scene
/// is activated ends there, unfinished, and never activates.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, bool known)
    {
        SceneName = sceneName;
        IsKnown = known;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>False for a scene that is not built; such a load never progresses.</summary>
    public bool IsKnown { get; }

    /// <summary>Load progress from 0 to 1; 0.9 while activation is held back.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the scene may replace the current one once loaded.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>True once the scene has been activated.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when another scene came first and ended this load unfinished.</summary>
    public bool IsCancelled { get; internal set; }
}
