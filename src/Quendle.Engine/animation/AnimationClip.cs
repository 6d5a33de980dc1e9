namespace Quendle.Engine;

/// <summary>
/// One state's motion for an <see cref="Animator"/>: a pose function of the progress from 0 to 1
/// over a length of scaled seconds, played once or in a loop, with named moments at which the
/// animator tells its object's components.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(float Seconds, string Name)> _moments = [];

    /// <summary>Makes a clip that poses its object by calling <paramref name="pose"/> with the progress.</summary>
    public AnimationClip(string name, float seconds, bool loops, Action<GameObject, float> pose)
    {
        if (!(seconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"The clip \"{name}\" needs a length above 0 seconds.");
        }

        Name = name;
        Seconds = seconds;
        Loops = loops;
        Pose = pose;
    }

    /// <summary>The clip's name, which is also the name of its state.</summary>
    public string Name { get; }

    /// <summary>Scaled seconds of one play.</summary>
    public float Seconds { get; }

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool Loops { get; }

    /// <summary>Poses the object for a progress from 0 to 1.</summary>
    public Action<GameObject, float> Pose { get; }

    /// <summary>The named moments in the order they were added.</summary>
    public IReadOnlyList<(float Seconds, string Name)> Moments => _moments;

    /// <summary>Adds a named moment, in seconds from the clip's start.</summary>
    public AnimationClip At(float seconds, string name)
    {
        _moments.Add((Math.Clamp(seconds, 0f, Seconds), name));
        return this;
    }
}
