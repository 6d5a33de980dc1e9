namespace Quendle.Engine;

/// <summary>
/// A small animation state: named states, each playing a clip on the animated object, boolean
/// parameters, and transitions taken when a parameter has a value or when a clip that does not
/// loop has played to its end. At each named moment of a clip the components of the animator's
/// object that take animation events hear of it. It runs in the per-frame step on scaled time,
/// so a paused game holds it; the first state added is the one it starts in.
/// </summary>
public sealed class Animator : Component, IStarted, IFrameUpdate
{
    private readonly List<AnimationClip> _states = [];
    private readonly List<Transition> _transitions = [];
    private readonly Dictionary<string, bool> _parameters = new(StringComparer.Ordinal);
    private AnimationClip? _current;
    private float _time;
    private bool _entered;

    /// <summary>The object the clips pose; the animator's own object when not set.</summary>
    public GameObject? Target { get; set; }

    /// <summary>The name of the state playing, or empty before the first state is added.</summary>
    public string StateName => _current?.Name ?? "";

    /// <summary>Scaled seconds since the current state was entered (within one play for a loop).</summary>
    public float StateTime => _time;

    /// <summary>Declares a boolean parameter with its first value.</summary>
    public Animator Bool(string name, bool value = false)
    {
        _parameters[name] = value;
        return this;
    }

    /// <summary>Adds a state playing the clip; the first state added is the entry state.</summary>
    public Animator State(AnimationClip clip)
    {
        _states.Add(clip);
        _current ??= clip;
        return this;
    }

    /// <summary>Goes from one state to another as soon as the parameter has the value.</summary>
    public Animator When(string from, string to, string parameter, bool value)
    {
        if (!_parameters.ContainsKey(parameter))
        {
            throw new InvalidOperationException($"The animator on '{GameObject.Name}' has no parameter \"{parameter}\".");
        }

        _transitions.Add(new Transition(Find(from), Find(to), parameter, value));
        return this;
    }

    /// <summary>Goes from one state to another once the first state's clip has played to its end.</summary>
    public Animator Then(string from, string to)
    {
        _transitions.Add(new Transition(Find(from), Find(to), null, false));
        return this;
    }

    /// <summary>Sets a boolean parameter; a name the animator does not declare is a wiring error.</summary>
    public void SetBool(string name, bool value)
    {
        if (!_parameters.ContainsKey(name))
        {
            throw new InvalidOperationException($"The animator on '{GameObject.Name}' has no parameter \"{name}\".");
        }

        _parameters[name] = value;
    }

    /// <summary>The value of a boolean parameter.</summary>
    public bool GetBool(string name) =>
        _parameters.TryGetValue(name, out bool value) ? value : throw new InvalidOperationException($"The animator on '{GameObject.Name}' has no parameter \"{name}\".");

    /// <inheritdoc/>
    public void OnStart()
    {
        _time = 0f;
        _entered = true;
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (_current is null)
        {
            return;
        }

        for (int i = 0; i < _transitions.Count; i++)
        {
            Transition t = _transitions[i];
            if (ReferenceEquals(t.From, _current) && t.Parameter is not null && _parameters[t.Parameter] == t.Value)
            {
                Enter(t.To);
                break;
            }
        }

        AnimationClip clip = _current;
        float before = _entered ? -1f : _time;
        _entered = false;
        float now = _time + Time.DeltaTime;
        bool ended = false;
        if (now >= clip.Seconds)
        {
            if (clip.Loops)
            {
                Tell(clip, before, clip.Seconds);
                before = -1f;
                now %= clip.Seconds;
            }
            else
            {
                now = clip.Seconds;
                ended = true;
            }
        }

        _time = now;
        clip.Pose(Target ?? GameObject, now / clip.Seconds);
        Tell(clip, before, now);
        if (ended && ReferenceEquals(clip, _current))
        {
            for (int i = 0; i < _transitions.Count; i++)
            {
                Transition t = _transitions[i];
                if (ReferenceEquals(t.From, clip) && t.Parameter is null)
                {
                    Enter(t.To);
                    break;
                }
            }
        }
    }

    private void Enter(AnimationClip state)
    {
        _current = state;
        _time = 0f;
        _entered = true;
    }

    // Tells the object's components of the clip's moments after `after` and up to `upTo`.
    private void Tell(AnimationClip clip, float after, float upTo)
    {
        IReadOnlyList<(float Seconds, string Name)> moments = clip.Moments;
        for (int m = 0; m < moments.Count; m++)
        {
            if (moments[m].Seconds <= after || moments[m].Seconds > upTo)
            {
                continue;
            }

            IReadOnlyList<Component> components = GameObject.Components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is IAnimationEvents listener && components[k].IsActiveAndEnabled)
                {
                    listener.OnAnimationEvent(moments[m].Name);
                }
            }
        }
    }

    private AnimationClip Find(string name)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name)
            {
                return _states[i];
            }
        }

        throw new InvalidOperationException($"The animator on '{GameObject.Name}' has no state \"{name}\".");
    }

    private readonly record struct Transition(AnimationClip From, AnimationClip To, string? Parameter, bool Value);
}
