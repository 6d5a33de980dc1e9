using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Moves, turns and scales objects towards targets over time with an easing curve, on scaled
/// time. Each object has at most one tween of each kind: a request that repeats the running
/// tween's arguments lets it go on; any other request replaces it from where the object stands.
/// Tween clips made with the scene are played and paused by their string id.
/// </summary>
public sealed class TweenSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new(32);
    private readonly List<TweenClip> _clips = new(32);

    internal TweenSystem(World world) => _world = world;

    /// <summary>Number of tweens running.</summary>
    public int RunningCount => _tweens.Count;

    /// <summary>Requests a move of the object's world position to the target over seconds.</summary>
    public void MoveTo(GameObject target, Vector3 position, float seconds, Ease ease) =>
        Request(target, TweenKind.Move, position, seconds, ease);

    /// <summary>Requests a turn of the object's world euler angles to the target over seconds.</summary>
    public void RotateTo(GameObject target, Vector3 eulerDegrees, float seconds, Ease ease) =>
        Request(target, TweenKind.Rotate, eulerDegrees, seconds, ease);

    /// <summary>Whether a tween of the kind is running on the object.</summary>
    public bool IsRunning(GameObject target, TweenKind kind) => IndexOf(target, kind) >= 0;

    /// <summary>Plays every clip with the id; a playing clip goes on, a paused one resumes, a finished one plays again.</summary>
    public void Play(string id)
    {
        foreach (TweenClip clip in _clips)
        {
            if (clip.Id == id && !clip.IsDestroyed)
            {
                clip.Play();
            }
        }
    }

    /// <summary>Pauses every clip with the id where it stands.</summary>
    public void Pause(string id)
    {
        foreach (TweenClip clip in _clips)
        {
            if (clip.Id == id && !clip.IsDestroyed)
            {
                clip.Pause();
            }
        }
    }

    /// <summary>Whether some clip with the id is playing.</summary>
    public bool IsPlaying(string id)
    {
        foreach (TweenClip clip in _clips)
        {
            if (clip.Id == id && !clip.IsDestroyed && clip.IsPlaying)
            {
                return true;
            }
        }

        return false;
    }

    internal void AddClip(TweenClip clip) => _clips.Add(clip);

    internal void Advance(float dt)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween t = _tweens[i];
            if (t.Target.IsDestroyed)
            {
                t.Done = true;
                _tweens[i] = t;
                continue;
            }

            t.Elapsed += dt;
            float progress = t.Duration <= 0f ? 1f : t.Elapsed / t.Duration;
            float k = Easing.Evaluate(t.Ease, progress);
            Apply(t.Target, t.Kind, t.From + ((t.To - t.From) * k));
            t.Done = progress >= 1f;
            _tweens[i] = t;
        }

        _tweens.RemoveAll(static t => t.Done);
        for (int i = 0; i < _clips.Count; i++)
        {
            TweenClip clip = _clips[i];
            if (!clip.IsDestroyed && clip.IsPlaying)
            {
                clip.Advance(dt);
            }
        }

        _clips.RemoveAll(static c => c.IsDestroyed);
    }

    internal static Vector3 Read(GameObject target, TweenKind kind) => kind switch
    {
        TweenKind.Move => target.Position,
        TweenKind.Rotate => target.EulerAngles,
        _ => target.LocalScale,
    };

    internal static void Apply(GameObject target, TweenKind kind, Vector3 value)
    {
        switch (kind)
        {
            case TweenKind.Move:
                target.Position = value;
                break;
            case TweenKind.Rotate:
                target.EulerAngles = value;
                break;
            default:
                target.LocalScale = value;
                break;
        }
    }

    private void Request(GameObject target, TweenKind kind, Vector3 to, float seconds, Ease ease)
    {
        int i = IndexOf(target, kind);
        if (i >= 0)
        {
            Tween running = _tweens[i];
            if (running.To == to && running.Duration == seconds && running.Ease == ease)
            {
                return;
            }

            _tweens.RemoveAt(i);
        }

        _tweens.Add(new Tween
        {
            Target = target,
            Kind = kind,
            From = Read(target, kind),
            To = to,
            Duration = seconds,
            Ease = ease,
        });
    }

    private int IndexOf(GameObject target, TweenKind kind)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (ReferenceEquals(_tweens[i].Target, target) && _tweens[i].Kind == kind)
            {
                return i;
            }
        }

        return -1;
    }

    private struct Tween
    {
        public GameObject Target;
        public TweenKind Kind;
        public Vector3 From;
        public Vector3 To;
        public float Duration;
        public float Elapsed;
        public Ease Ease;
        public bool Done;
    }
}
