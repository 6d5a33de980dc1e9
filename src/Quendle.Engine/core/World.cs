using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// The engine: the objects of the active scene and those kept across loads, the clock, tasks,
/// tweens, physics, the pointer and the drawing list. <see cref="Frame"/> runs one frame in a
/// fixed order: input events, fixed steps (per-step calls, physics, contact callbacks) as many
/// as the scaled time holds up to a cap, start steps, per-frame steps, due tasks, tweens,
/// drawing, end-of-frame tasks, deferred destroys, and last a requested scene change.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> _roots = new(64);
    private readonly List<GameObject> _keptRoots = new(8);
    private readonly List<Component> _toCreate = new(64);
    private readonly List<Component> _toStart = new(64);
    private readonly List<IFrameUpdate> _frameUpdates = new(64);
    private readonly List<IFixedStep> _fixedSteps = new(16);
    private readonly List<IHitArea> _hitAreas = new(64);
    private readonly List<Renderer> _renderers = new(128);
    private readonly List<GameObject> _destroyQueue = new(16);
    private bool _building;

    /// <summary>Makes a world that uses the given services.</summary>
    public World(Services services)
    {
        Services = services;
        Time = new GameTime();
        Tasks = new TaskScheduler(this);
        Tweens = new TweenSystem(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Input = new PointerInput();
        Events = new EventSystem(this);
        Screen = new ScreenLayer(this);
        services.AttachTo(this);
    }

    /// <summary>The platform services.</summary>
    public Services Services { get; }

    /// <summary>The clock.</summary>
    public GameTime Time { get; }

    /// <summary>Running tasks.</summary>
    public TaskScheduler Tasks { get; }

    /// <summary>Running tweens and the scene's tween clips.</summary>
    public TweenSystem Tweens { get; }

    /// <summary>Scene registry and loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The 2D physics world.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The pointer.</summary>
    public PointerInput Input { get; }

    /// <summary>The event system and its selected object.</summary>
    public EventSystem Events { get; }

    /// <summary>The screen layer: canvases over the scene, modal panels and the text font's metrics.</summary>
    public ScreenLayer Screen { get; }

    /// <summary>The camera of the active scene, or none.</summary>
    public Camera? MainCamera { get; private set; }

    /// <summary>Root objects of the active scene.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Root objects kept across scene loads.</summary>
    public IReadOnlyList<GameObject> KeptRoots => _keptRoots;

    /// <summary>Number of commands the last drawing pass produced.</summary>
    public int DrawCount => _commandCount;

    /// <summary>The last drawing pass's commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> DrawCommands => _commands.AsSpan(0, _commandCount);

    /// <summary>Set when a quit was asked for.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Creates an object in the active scene, under a parent or at the root.</summary>
    public GameObject Create(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name, parent);
        if (parent is null)
        {
            _roots.Add(o);
        }

        return o;
    }

    /// <summary>Builds a copy of a template at a point; its components are created at once.</summary>
    public GameObject Instantiate(Prefab template, Vector3 position, GameObject? parent = null)
    {
        GameObject o = Create(template.Name, parent);
        o.Position = position;
        template.Build(o);
        if (!_building)
        {
            FlushCreated();
        }

        return o;
    }

    /// <summary>Destroys an object after a number of scaled seconds.</summary>
    public void DestroyAfter(GameObject o, float seconds)
    {
        Component? owner = o.Components.Count > 0 ? o.Components[0] : null;
        if (owner is null)
        {
            owner = o.Add<Marker>();
        }

        // A hidden object is destroyed on time all the same.
        Tasks.After(owner, seconds, o.Destroy, evenWhileDisabled: true);
    }

    /// <summary>Marks an object to survive scene loads; it moves to the kept roots.</summary>
    public void KeepAcrossLoads(GameObject o)
    {
        if (o.Parent is not null)
        {
            o.SetParent(null);
        }

        o.KeptAcrossLoads = true;
        if (_roots.Remove(o))
        {
            _keptRoots.Add(o);
        }
    }

    /// <summary>Asks the application to quit.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Services.Quit.Quit();
    }

    internal void Register(Component c)
    {
        _toCreate.Add(c);
        _toStart.Add(c);
        _startsDue = true;
        if (c is IFrameUpdate u)
        {
            _frameUpdates.Add(u);
        }

        if (c is IFixedStep f)
        {
            _fixedSteps.Add(f);
        }

        if (c is IHitArea h)
        {
            _hitAreas.Add(h);
        }

        if (c is Renderer r)
        {
            _renderers.Add(r);
        }

        if (c is Camera cam && MainCamera is null)
        {
            MainCamera = cam;
        }

        Physics.OnComponentAdded(c);
    }

    internal void OnHierarchyChanged(GameObject o)
    {
        if (o.Parent is null)
        {
            if (!o.KeptAcrossLoads && !_roots.Contains(o))
            {
                _roots.Add(o);
            }
        }
        else
        {
            _roots.Remove(o);
            _keptRoots.Remove(o);
        }
    }

    internal void ClearScene()
    {
        foreach (GameObject root in _roots)
        {
            MarkDestroyed(root);
            _destroyQueue.Add(root);
        }

        FlushDestroyed();
        _roots.Clear();
        if (MainCamera is not null && MainCamera.IsDestroyed)
        {
            MainCamera = null;
        }
    }

    internal void BuildScene(Action<World> builder)
    {
        _building = true;
        try
        {
            builder(this);
        }
        finally
        {
            _building = false;
        }

        MainCamera ??= FindFirst<Camera>();
        FlushCreated();
    }

    internal void FlushCreated()
    {
        // Creation steps may add components; those are created in the same pass.
        for (int i = 0; i < _toCreate.Count; i++)
        {
            Component c = _toCreate[i];
            if (c.Created || c.IsDestroyed)
            {
                continue;
            }

            c.Created = true;
            if (c is ICreated created)
            {
                created.OnCreated();
            }

            c.RefreshLive();
        }

        _toCreate.Clear();
    }
}
