using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// The engine: the objects of the active scene and those kept across loads, the clock, tasks,
/// tweens, physics, the pointer and the drawing list. <see cref="Frame"/> runs one frame in a
/// fixed order: input events, fixed steps (per-step calls, physics, contact callbacks) as many
/// as the scaled time holds up to a cap, start steps, per-frame steps, due tasks, tweens,
/// drawing, end-of-frame tasks, deferred destroys, and last a requested scene change.
/// </summary>
public sealed class World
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
    private DrawCommand[] _commands = new DrawCommand[256];
    private long[] _drawKeys = new long[256];
    private Renderer?[] _drawnBy = new Renderer?[256];
    private int _commandCount;
    private float _fixedAccumulator;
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

        Tasks.After(owner, seconds, o.Destroy);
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

    /// <summary>Destroys an object and its children: no callbacks reach them from now on, and they leave the hierarchy at the end of the frame.</summary>
    public void Destroy(GameObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(o);
        _destroyQueue.Add(o);
    }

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

    /// <summary>Asks the application to quit.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Services.Quit.Quit();
    }

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Frame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, 0.25f);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realDelta;
        Time.DeltaTime = realDelta * Time.TimeScale;
        Time.RealTime += realDelta;
        Time.ScaledTime += Time.DeltaTime;

        // 1. Input events.
        Events.Dispatch(Input);

        // 2. Fixed steps, capped so a long frame cannot spiral.
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < GameTime.MaxStepsPerFrame)
        {
            _fixedAccumulator -= GameTime.FixedStep;
            steps++;
            FixedStep();
        }

        if (steps == GameTime.MaxStepsPerFrame)
        {
            _fixedAccumulator = 0f;
        }

        // 3. Start steps.
        FlushCreated();
        StartPending();

        // 4. Per-frame steps, in scene order.
        int count = _frameUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            IFrameUpdate u = _frameUpdates[i];
            var c = (Component)u;
            if (c.Started && c.IsActiveAndEnabled)
            {
                u.OnFrame();
            }
        }

        // 5. Tasks that are due.
        Tasks.RunDue(endOfFrame: false);

        // 6. Tweens.
        Tweens.Advance(Time.DeltaTime);

        // 7. Drawing.
        BuildDrawList();

        // 8. End-of-frame tasks.
        Tasks.RunDue(endOfFrame: true);

        // 9. Deferred destroys.
        FlushDestroyed();

        // 10. A requested scene change.
        Scenes.EndOfFrame();
    }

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

    internal void Register(Component c)
    {
        _toCreate.Add(c);
        _toStart.Add(c);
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
        }

        _toCreate.Clear();
    }

    private void FixedStep()
    {
        Time.FixedStepCount++;
        int count = _fixedSteps.Count;
        for (int i = 0; i < count; i++)
        {
            IFixedStep f = _fixedSteps[i];
            var c = (Component)f;
            if (c.Started && c.IsActiveAndEnabled)
            {
                f.OnFixedStep();
            }
        }

        Physics.Step(GameTime.FixedStep);
    }

    private void StartPending()
    {
        int count = _toStart.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _toStart[i];
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }

            c.Started = true;
            if (c is IStarted s)
            {
                s.OnStart();
            }
        }

        _toStart.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    private void BuildDrawList()
    {
        _commandCount = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            _renderers[i].LastDrawIndex = -1;
        }

        if (MainCamera is null)
        {
            return;
        }

        foreach (GameObject root in _roots)
        {
            Collect(root, 1f);
        }

        foreach (GameObject root in _keptRoots)
        {
            Collect(root, 1f);
        }

        Array.Sort(_drawKeys, _commands, 0, _commandCount);
        for (int i = 0; i < _commandCount; i++)
        {
            int emitted = (int)(_drawKeys[i] & 0xFFFFFFFF);
            _drawnBy[emitted]!.LastDrawIndex = i;
        }
    }

    private void Collect(GameObject o, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        for (int i = 0; i < o.Components.Count; i++)
        {
            Component c = o.Components[i];
            if (c is CanvasGroup g && g.Enabled)
            {
                alpha *= g.Alpha;
            }
        }

        for (int i = 0; i < o.Components.Count; i++)
        {
            if (o.Components[i] is Renderer r && r.Enabled)
            {
                int parts = r.PartCount;
                for (int part = 0; part < parts; part++)
                {
                    if (_commandCount == _commands.Length)
                    {
                        Array.Resize(ref _commands, _commands.Length * 2);
                        Array.Resize(ref _drawKeys, _drawKeys.Length * 2);
                        Array.Resize(ref _drawnBy, _drawnBy.Length * 2);
                    }

                    ref DrawCommand cmd = ref _commands[_commandCount];
                    if (r.EmitPart(MainCamera!, alpha, part, ref cmd))
                    {
                        _drawKeys[_commandCount] = ((long)(r.Layer + 32768) << 32) | (uint)_commandCount;
                        _drawnBy[_commandCount] = r;
                        _commandCount++;
                    }
                }
            }
        }

        for (int i = 0; i < o.Children.Count; i++)
        {
            Collect(o.Children[i], alpha);
        }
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

    private void MarkDestroyed(GameObject o)
    {
        o.IsDestroyed = true;
        Events.Forget(o);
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

    private static GameObject? FindIn(GameObject o, string name)
    {
        if (o.IsDestroyed)
        {
            return null;
        }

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

        for (int kc = 0; kc < o.Components.Count; kc++)
        {
            Component c = o.Components[kc];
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
