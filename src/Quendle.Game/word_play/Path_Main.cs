using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The hint path of the play scene: blue dots light one after another along the way a released
/// letter takes, one every 0.1 s, and the row goes dark and lights again from the first dot when
/// it is full. While a letter falls, and once two letters of the attempt have been played, each
/// step darkens the row instead. The place in the row outlives the scene, so a later visit goes on
/// from where the last one stopped.
/// </summary>
public sealed class Path_Main : Component, IStarted, IFrameUpdate
{
    /// <summary>Dots 0 to 75 light; the list should hold at least this many.</summary>
    public const int LitDots = 76;

    /// <summary>Seconds between two steps of the row, and before a replay.</summary>
    public const float Step = 0.1f;

    /// <summary>A lit dot.</summary>
    public static readonly Rgba Blue = new(0, 0, 255);

    /// <summary>A dark dot: white, fully transparent.</summary>
    public static readonly Rgba ClearColor = new(255, 255, 255, 0);

    /// <summary>The index of the next dot to light.</summary>
    public static int Point_index;

    /// <summary>A replay of the row has been asked for.</summary>
    public static bool CanReplay;

    /// <summary>The dots in lighting order, each with an interface image.</summary>
    public GameObject?[] Path_Points = new GameObject?[LitDots];

    private UiImage?[] _dots = [];
    private Action _colour = null!;
    private Action _replay = null!;
    private bool _replayWaiting;

    /// <inheritdoc/>
    public void OnStart()
    {
        _dots = PathDots.ImagesOf(Path_Points);
        _colour = Animate_Colors;
        _replay = WaitForAMoment;
        After(Step, _colour);
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        // One replay for each time the row reaches its last dot, however many frames it stands there.
        if (Point_index == LitDots - 1 && !_replayWaiting)
        {
            _replayWaiting = true;
            After(Step, _replay);
        }

        ResetAnimation();
    }

    /// <summary>Darkens the row and starts it again from the first dot when a replay was asked for.</summary>
    public void ResetAnimation()
    {
        if (!CanReplay)
        {
            return;
        }

        PathDots.Paint(_dots, ClearColor);
        CanReplay = false;
        Point_index = 0;
    }

    /// <summary>Puts the statics back to their values at process start.</summary>
    public static void RestoreProcessStart()
    {
        Point_index = 0;
        CanReplay = false;
    }

    // One step of the row, then the next one 0.1 s later.
    private void Animate_Colors()
    {
        if (Point_index > LitDots - 1 || GameManager.Playing_Letter == 1 || GameManager.TotalPlayedLetters >= 2)
        {
            PathDots.Paint(_dots, ClearColor);
            Point_index = 0;
        }
        else
        {
            PathDots.Paint(_dots, Point_index, Blue);
            Point_index++;
        }

        After(Step, _colour);
    }

    private void WaitForAMoment()
    {
        _replayWaiting = false;
        CanReplay = true;
    }
}
