using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// A behaviour attached to a game object. The world calls it at fixed moments, in this order
/// within one frame: input handlers, fixed steps (per-step call, physics, contacts), the start
/// step of components not yet started, the per-frame step, due tasks, tweens, drawing,
/// end-of-frame tasks, deferred destroys and last a requested scene change. The creation step
/// runs once when the component's scene has been built, followed by the enable step if the
/// component starts enabled on an active object; the enable and disable steps then follow each
/// switch of the component, its object or a parent, and a destroy disables first. Input reaches
/// a component only once it has started. A component reacts only to the callback interfaces it
/// implements.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    /// <summary>The world the component lives in.</summary>
    public World World => GameObject.World;

    /// <summary>Whether the component takes part in frames; an off component gets no calls and its tasks wait.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                RefreshLive();
            }
        }
    }

    /// <summary>True once the creation step has run.</summary>
    public bool Created { get; internal set; }

    /// <summary>True once the start step has run.</summary>
    public bool Started { get; internal set; }

    /// <summary>True when the component's object has been destroyed.</summary>
    public bool IsDestroyed => _gameObject is null || _gameObject.IsDestroyed;

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Scaled and unscaled time.</summary>
    protected GameTime Time => World.Time;

    /// <summary>The platform services.</summary>
    protected Services Services => World.Services;

    /// <summary>The developer log.</summary>
    protected ILog Log => World.Services.Log;

    /// <summary>Position of the component's object in the world.</summary>
    public Vector3 Position
    {
        get => GameObject.Position;
        set => GameObject.Position = value;
    }

    /// <summary>Starts a task owned by this component; it runs at once up to its first wait, waits while the component is disabled, and ends with it.</summary>
    public TaskHandle StartTask(IEnumerator<Wait> routine) => World.Tasks.Start(this, routine);

    /// <summary>Runs an action after a number of scaled seconds, owned by this component.</summary>
    public TaskHandle After(float seconds, Action action) => World.Tasks.After(this, seconds, action);

    /// <summary>Ends every task this component started, unfinished.</summary>
    public void StopAllTasks() => World.Tasks.StopAll(this);

    /// <summary>The first component of the type on the same object, or none.</summary>
    public T? Get<T>()
        where T : class => GameObject.Get<T>();

    /// <summary>The first component of the type in the scene (kept objects included), or none.</summary>
    public T? FindFirst<T>()
        where T : class => World.FindFirst<T>();

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);

    /// <inheritdoc/>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Equality where a destroyed component equals none.</summary>
    public static bool operator ==(Component? a, Component? b)
    {
        bool aNone = a is null || a.IsDestroyed;
        bool bNone = b is null || b.IsDestroyed;
        return aNone || bNone ? aNone && bNone : ReferenceEquals(a, b);
    }

    /// <summary>Inequality where a destroyed component equals none.</summary>
    public static bool operator !=(Component? a, Component? b) => !(a == b);

    /// <summary>True while the enable step has run more lately than the disable step.</summary>
    internal bool Live { get; private set; }

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    // Calls the enable or disable step when being active and enabled has changed since the last call.
    internal void RefreshLive()
    {
        bool live = Created && IsActiveAndEnabled;
        if (live == Live)
        {
            return;
        }

        Live = live;
        if (live)
        {
            if (!Started)
            {
                World.StartsDue();
            }

            (this as IEnabled)?.OnEnabled();
        }
        else
        {
            (this as IDisabled)?.OnDisabled();
        }
    }
}
