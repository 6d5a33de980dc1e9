using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Moves, turns, scales, fades, tints and fills objects towards targets over time with an easing
/// curve, on scaled time. Each object has at most one tween of each kind: a request that repeats
/// the running tween's arguments lets it go on; any other request replaces it from where the
/// object stands. A tween belongs to the component that asked for it and ends, unfinished and
/// without its completion call, when that component or the target is destroyed; it holds while
/// its object is inactive. Tween clips made with the scene are played and paused by string id.
/// </summary>
public sealed class TweenSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new(32);
    private readonly List<TweenClip> _clips = new(32);

    // Set when a tween has ended, so that the list is swept; most frames nothing ends.
    private bool _anyDone;

    internal TweenSystem(World world) => _world = world;

    /// <summary>Number of tweens running.</summary>
    public int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                n += _tweens[i].Done ? 0 : 1;
            }

            return n;
        }
    }

    /// <summary>Requests a move of the object's world position; it ends only with the object.</summary>
    public void MoveTo(GameObject target, Vector3 position, float seconds, Ease ease) =>
        Request(null, target, TweenKind.Move, new Vector4(position, 0f), seconds, ease, null);

    /// <summary>Requests a turn of the object's world euler angles; it ends only with the object.</summary>
    public void RotateTo(GameObject target, Vector3 eulerDegrees, float seconds, Ease ease) =>
        Request(null, target, TweenKind.Rotate, new Vector4(eulerDegrees, 0f), seconds, ease, null);

    /// <summary>Requests, for the owner, a move of the object's world position; the completion call runs once it arrives.</summary>
    public void MoveTo(Component owner, GameObject target, Vector3 position, float seconds, Ease ease, Action? onComplete = null) =>
        Request(owner, target, TweenKind.Move, new Vector4(position, 0f), seconds, ease, onComplete);

    /// <summary>Requests, for the owner, a turn of the object's world euler angles.</summary>
    public void RotateTo(Component owner, GameObject target, Vector3 eulerDegrees, float seconds, Ease ease, Action? onComplete = null) =>
        Request(owner, target, TweenKind.Rotate, new Vector4(eulerDegrees, 0f), seconds, ease, onComplete);

    /// <summary>Requests, for the owner, a change of the object's local scale.</summary>
    public void ScaleTo(Component owner, GameObject target, Vector3 scale, float seconds, Ease ease, Action? onComplete = null) =>
        Request(owner, target, TweenKind.Scale, new Vector4(scale, 0f), seconds, ease, onComplete);

    /// <summary>Requests, for the owner, a fade of the object's canvas group (or tint, without a group) to an alpha from 0 to 1.</summary>
    public void FadeTo(Component owner, GameObject target, float alpha, float seconds, Ease ease, Action? onComplete = null) =>
        Request(owner, target, TweenKind.Alpha, new Vector4(Math.Clamp(alpha, 0f, 1f), 0f, 0f, 0f), seconds, ease, onComplete);

    /// <summary>Requests, for the owner, a change of the tint of the object's image, sprite or text.</summary>
    public void ColorTo(Component owner, GameObject target, Rgba color, float seconds, Ease ease, Action? onComplete = null) =>
        Request(owner, target, TweenKind.Color, ToVector(color), seconds, ease, onComplete);

    /// <summary>Requests, for the owner, a change of an interface image's fill amount, from 0 to 1.</summary>
    public void FillTo(Component owner, UiImage image, float fill, float seconds, Ease ease, Action? onComplete = null) =>
        Request(owner, image.GameObject, TweenKind.Fill, new Vector4(Math.Clamp(fill, 0f, 1f), 0f, 0f, 0f), seconds, ease, onComplete);

    /// <summary>Whether a tween of the kind is running on the object.</summary>
    public bool IsRunning(GameObject target, TweenKind kind) => IndexOf(target, kind) >= 0;

    /// <summary>Ends every tween the owner asked for where its objects stand, without their completion calls.</summary>
    public void StopAll(Component owner)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (ReferenceEquals(_tweens[i].Owner, owner))
            {
                Tween t = _tweens[i];
                t.Done = true;
                _tweens[i] = t;
                _anyDone = true;
            }
        }
    }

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
        // Tweens requested by completion calls join the list behind this pass and start next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = _tweens[i];
            if (t.Done)
            {
                continue;
            }

            if (t.Target.IsDestroyed || (t.Owner is not null && t.Owner.IsDestroyed))
            {
                t.Done = true;
                _tweens[i] = t;
                _anyDone = true;
                continue;
            }

            if (!t.Target.ActiveInHierarchy)
            {
                continue;
            }

            t.Elapsed += dt;
            float progress = t.Duration <= 0f ? 1f : t.Elapsed / t.Duration;
            float k = Easing.Evaluate(t.Ease, progress);
            // From plus a share of the way, so a coordinate that does not change stays exactly where it was.
            Apply(t.Target, t.Kind, t.From + ((t.To - t.From) * k));
            t.Done = progress >= 1f;
            _tweens[i] = t;
            if (t.Done)
            {
                _anyDone = true;
                t.OnComplete?.Invoke();
            }
        }

        if (_anyDone)
        {
            _anyDone = false;
            _tweens.RemoveAll(static t => t.Done);
        }

        bool clipGone = false;
        for (int i = 0; i < _clips.Count; i++)
        {
            TweenClip clip = _clips[i];
            if (clip.IsDestroyed)
            {
                clipGone = true;
            }
            else if (clip.IsPlaying && clip.IsActiveAndEnabled)
            {
                clip.Advance(dt);
            }
        }

        if (clipGone)
        {
            _clips.RemoveAll(static c => c.IsDestroyed);
        }
    }

    internal static Vector3 Read(GameObject target, TweenKind kind) => ReadValue(target, kind).AsVector3();

    internal static void Apply(GameObject target, TweenKind kind, Vector3 value) => Apply(target, kind, new Vector4(value, 0f));

    private static Vector4 ReadValue(GameObject target, TweenKind kind) => kind switch
    {
        TweenKind.Move => new Vector4(target.Position, 0f),
        TweenKind.Rotate => new Vector4(target.EulerAngles, 0f),
        TweenKind.Scale => new Vector4(target.LocalScale, 0f),
        TweenKind.Alpha => new Vector4(target.Get<CanvasGroup>()?.Alpha ?? (Tint(target).A / 255f), 0f, 0f, 0f),
        TweenKind.Color => ToVector(Tint(target)),
        _ => new Vector4(Image(target).FillAmount, 0f, 0f, 0f),
    };

    private static void Apply(GameObject target, TweenKind kind, Vector4 value)
    {
        switch (kind)
        {
            case TweenKind.Move:
                target.Position = value.AsVector3();
                break;
            case TweenKind.Rotate:
                target.EulerAngles = value.AsVector3();
                break;
            case TweenKind.Scale:
                target.LocalScale = value.AsVector3();
                break;
            case TweenKind.Alpha:
                CanvasGroup? group = target.Get<CanvasGroup>();
                if (group is not null)
                {
                    group.Alpha = value.X;
                }
                else
                {
                    SetTint(target, Tint(target) with { A = ToByte(value.X) });
                }

                break;
            case TweenKind.Color:
                SetTint(target, new Rgba(ToByte(value.X), ToByte(value.Y), ToByte(value.Z), ToByte(value.W)));
                break;
            default:
                Image(target).FillAmount = value.X;
                break;
        }
    }

    private static Rgba Tint(GameObject o) =>
        o.Get<UiImage>()?.Color ?? o.Get<UiText>()?.Color
        ?? throw new InvalidOperationException($"Object '{o.Name}' has no image, sprite or text to tint.");

    private static void SetTint(GameObject o, Rgba color)
    {
        if (o.Get<UiImage>() is { } image)
        {
            image.Color = color;
        }
        else
        {
            o.Require<UiText>().Color = color;
        }
    }

    private static UiImage Image(GameObject o) => o.Require<UiImage>();

    private static Vector4 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private void Request(Component? owner, GameObject target, TweenKind kind, Vector4 to, float seconds, Ease ease, Action? onComplete)
    {
        int i = IndexOf(target, kind);
        if (i >= 0)
        {
            Tween running = _tweens[i];
            if (running.To == to && running.Duration == seconds && running.Ease == ease
                && ReferenceEquals(running.Owner, owner) && Equals(running.OnComplete, onComplete))
            {
                return;
            }

            running.Done = true;
            _tweens[i] = running;
            _anyDone = true;
        }

        // Reading the start also checks, at the request, that the object has what the kind changes.
        _tweens.Add(new Tween
        {
            Owner = owner,
            Target = target,
            Kind = kind,
            From = ReadValue(target, kind),
            To = to,
            Duration = seconds,
            Ease = ease,
            OnComplete = onComplete,
        });
    }

    private int IndexOf(GameObject target, TweenKind kind)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (!_tweens[i].Done && ReferenceEquals(_tweens[i].Target, target) && _tweens[i].Kind == kind)
            {
                return i;
            }
        }

        return -1;
    }

    private struct Tween
    {
        public Component? Owner;
        public GameObject Target;
        public TweenKind Kind;
        public Vector4 From;
        public Vector4 To;
        public float Duration;
        public float Elapsed;
        public Ease Ease;
        public Action? OnComplete;
        public bool Done;
    }
}
