using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Runs a world without a window, as a player would use it: step frames or seconds on a
/// manual clock, tap, press or drag at canvas points or on named objects, and look objects up.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Wraps a world; frames last <paramref name="frameSeconds"/> real seconds.</summary>
    public HeadlessHost(World world, float frameSeconds = 1f / 60f)
    {
        World = world;
        FrameSeconds = frameSeconds;
    }

    /// <summary>The world being run.</summary>
    public World World { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>The active scene's name.</summary>
    public string ActiveScene => World.Scenes.ActiveSceneName;

    /// <summary>Runs a number of frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Frame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until at least the given real seconds have passed.</summary>
    public void Wait(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.Frame(FrameSeconds);
        }

        return condition();
    }

    /// <summary>Runs frames until the named scene is active; throws when it does not come within the limit.</summary>
    public void StepUntilScene(string scene, int maxFrames = 6000)
    {
        if (!StepUntil(() => ActiveScene == scene, maxFrames))
        {
            throw new TimeoutException($"The scene \"{scene}\" did not appear within {maxFrames} frames; the active scene is \"{ActiveScene}\".");
        }
    }

    /// <summary>The object with the name; throws, naming it, when it is not there.</summary>
    public GameObject Find(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"There is no object \"{name}\" in the scene \"{ActiveScene}\".");

    /// <summary>The canvas point where an object is drawn.</summary>
    public Vector2 CanvasPointOf(GameObject o) => World.CanvasPointOf(o);

    /// <summary>Presses and releases at a canvas point, one frame each.</summary>
    public void Tap(Vector2 canvas)
    {
        Press(canvas);
        Release(canvas);
    }

    /// <summary>Taps the named object at its position.</summary>
    public void Tap(string objectName) => Tap(CanvasPointOf(Find(objectName)));

    /// <summary>Moves there and presses the primary button; runs one frame.</summary>
    public void Press(Vector2 canvas)
    {
        World.Input.Queue(PointerAction.Move, canvas);
        World.Input.Queue(PointerAction.Down, canvas);
        Step();
    }

    /// <summary>Presses the named object at its position; runs one frame.</summary>
    public void Press(string objectName) => Press(CanvasPointOf(Find(objectName)));

    /// <summary>Releases the primary button at a canvas point; runs one frame.</summary>
    public void Release(Vector2 canvas)
    {
        World.Input.Queue(PointerAction.Up, canvas);
        Step();
    }

    /// <summary>Moves the pointer (held or not) to a canvas point; runs one frame.</summary>
    public void MoveTo(Vector2 canvas)
    {
        World.Input.Queue(PointerAction.Move, canvas);
        Step();
    }

    /// <summary>Presses at one point, moves in even steps to another over a number of frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        }

        if (release)
        {
            Release(to);
        }
    }
}
