namespace Quendle.Engine;

/// <summary>
/// Knows the scenes by name and replaces the active scene with another. Loads requested during
/// a frame take effect at its end; objects kept across loads stay.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How much an asynchronous load advances per frame until it reaches 0.9.</summary>
    public const float AsyncProgressPerFrame = 0.3f;

    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> _asyncLoads = [];
    private string? _requested;

    internal SceneManager(World world) => _world = world;

    /// <summary>The name of the active scene; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>How many scenes have been activated since the world began.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised with the scene's name as a scene is about to be built, after the old one is gone.</summary>
    public event Action<string>? Activating;

    /// <summary>Raised with the scene's name once its builder has made its objects, before any of them starts.</summary>
    public event Action<string>? Built;

    /// <summary>The names of every scene that can be loaded.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Makes a scene known by name; its builder creates its objects.</summary>
    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    /// <summary>Whether a scene of the name can be loaded.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame, replacing the active one; an unknown name is logged and changes nothing.</summary>
    public void Load(string name)
    {
        if (!CheckKnown(name))
        {
            return;
        }

        _requested = name;
    }

    /// <summary>Starts loading a scene in the background with activation held back.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name, CheckKnown(name));
        if (load.IsKnown)
        {
            _asyncLoads.Add(load);
        }

        return load;
    }

    /// <summary>Builds a scene at once, outside the frame; used to start the world.</summary>
    public void LoadNow(string name)
    {
        if (!CheckKnown(name))
        {
            return;
        }

        Activate(name);
    }

    internal void EndOfFrame()
    {
        string? next = _requested;
        _requested = null;
        SceneLoad? activated = null;
        for (int i = 0; i < _asyncLoads.Count; i++)
        {
            SceneLoad load = _asyncLoads[i];
            if (load.AllowSceneActivation && load.Progress >= 0.9f && activated is null && next is null)
            {
                activated = load;
                continue;
            }

            load.Progress = Math.Min(0.9f, load.Progress + AsyncProgressPerFrame);
        }

        if (next is not null)
        {
            Activate(next);
        }
        else if (activated is not null)
        {
            _asyncLoads.Remove(activated);
            Activate(activated.SceneName);
            activated.Progress = 1f;
            activated.IsDone = true;
        }
    }

    private bool CheckKnown(string name)
    {
        if (_builders.ContainsKey(name))
        {
            return true;
        }

        _world.Services.Log.Warning($"The scene \"{name}\" is not built yet, so the game stays on \"{ActiveSceneName}\".");
        return false;
    }

    private void Activate(string name)
    {
        // Loads under way belong to the scene being left; those the new scene starts are its own.
        for (int i = 0; i < _asyncLoads.Count; i++)
        {
            _asyncLoads[i].IsCancelled = true;
        }

        _asyncLoads.Clear();
        _world.ClearScene();
        ActiveSceneName = name;
        LoadCount++;
        Activating?.Invoke(name);
        _world.BuildScene(_builders[name]);
        Built?.Invoke(name);
    }
}
